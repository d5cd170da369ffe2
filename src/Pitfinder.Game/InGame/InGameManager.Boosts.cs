// The boosts chosen before a level, applied as it starts: a fourth heart, the largest empty area opened, one bomb flagged.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Effects;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    public const float BOOST_START_SEC = 0.1f;
    public const float BOOST_STAGGER_SEC = 0.5f;
    public const float BOOST_APPEAR_SEC = 1f;
    public const float EASY_POINT_SHAKE = 0.05f;

    /// <summary>Level 5's tutorial keeps the bomb at this position for the player to find.</summary>
    public const int EASY_START_TUTORIAL_LEVEL = 5;
    public const int EASY_START_TUTORIAL_X = 4, EASY_START_TUTORIAL_Y = 0;

    private RoutineHandle? mShakeField;
    private Vector3 mShakeFieldRest;

    public static void SetBoostInfo(bool heartPlus, bool easyPoint, bool easyStart) => newInstance._SetBoostInfo(heartPlus, easyPoint, easyStart);

    public void _SetBoostInfo(bool heartPlus, bool easyPoint, bool easyStart)
    {
        IsBoosted[0] = heartPlus;
        IsBoosted[1] = easyPoint;
        IsBoosted[2] = easyStart;
    }

    /// <summary>Lands every chosen boost in turn and holds the input lock until the last has landed.</summary>
    public IEnumerator ApplyBoost()
    {
        mWorkingCount++;
        yield return Wait.Seconds(BOOST_START_SEC);

        RoutineHandle? heartPlus = null, easyPoint = null, easyStart = null;
        if (IsBoosted[0])
        {
            mInGameData.BoostItemHeartPlus = true;
            CountItemUse(CData.EventTargetType.use_heart_plus_item);
            heartPlus = StartRoutine(ApplyBoostHeartPlus());
            yield return Wait.Seconds(BOOST_STAGGER_SEC);
        }
        if (IsBoosted[1])
        {
            mInGameData.BoostItemEasyPoint = true;
            CountItemUse(CData.EventTargetType.use_easy_point_item);
            easyPoint = StartRoutine(ApplyBoostEasyPoint());
            yield return Wait.Seconds(BOOST_STAGGER_SEC);
        }
        if (IsBoosted[2])
        {
            mInGameData.BoostItemEasyStart = true;
            CountItemUse(CData.EventTargetType.use_easy_start_item);
            easyStart = StartRoutine(ApplyBoostEasyStart());
            yield return Wait.Seconds(BOOST_STAGGER_SEC);
        }
        if (heartPlus is not null) yield return heartPlus;
        if (easyPoint is not null) yield return easyPoint;
        if (easyStart is not null) yield return easyStart;
        mWorkingCount--;
    }

    private static void CountItemUse(CData.EventTargetType item)
    {
        GameRoot.Economy.AddTargetValue(1, item);
        GameRoot.Economy.AddTargetValue(1, CData.EventTargetType.use_any_item);
    }

    public IEnumerator ApplyBoostHeartPlus()
    {
        var dest = InGameUIManager.GetCurrnetHearts();
        yield return FlyBoost(0, new Vector3(0, -1, 0), dest, "07_1_ingame_boost_heartplus_appear", "07_2_ingame_boost_heartplus_flying");

        var burst = GameRoot.Effects.UseAPooledObject(HeartPlusParticleTemplate, dest, EffectRoot);
        if (burst is not null) GameRoot.Effects.InactivateAnObjectInPool(burst, 1f);
        InGameUIManager.UseHeartPlusItem();
        GameRoot.Audio.PlaySFX("10_ingame_heart_generation");
    }

    public IEnumerator ApplyBoostEasyPoint()
    {
        if (FindEasyPointBlock() is not { } block) yield break;
        yield return FlyBoost(1, new Vector3(0, -1, -0.1f), block.gameObject.Position, "09_1_ingame_boost_easypoint_appear", "09_2_ingame_boost_easypoint_flying");

        ShakeField(EASY_POINT_SHAKE);
        BreakNormalBlock(block);
        GameRoot.Audio.ExcuteVibrate(VIBRATE_SELECTION);
        GameRoot.Audio.PlaySFX("05_ingame_block_destroy");
        // no move is spent, so the win check that follows a move does not run: a board this opened is won here
        CheckGameSuccess();
    }

    public IEnumerator ApplyBoostEasyStart()
    {
        if (FindEasyStartBlock() is not { } block) yield break;
        yield return FlyBoost(2, new Vector3(0, -1, -0.2f), block.gameObject.Position, "08_1_ingame_boost_easystart_appear", "08_2_ingame_boost_easystart_flying");

        // an earlier boost may have won the level, and the win flags every bomb: a flag action now would take it off
        if (!IsPlaying || block.IsFlagged) yield break;
        OnClickBlock(block, BlockEventType.Flag);
    }

    // the boost picture appears, and a second later sets off for where the boost lands; ends on its arrival
    private IEnumerator FlyBoost(int imgIndex, Vector3 localStart, Vector3 destination, string appearSound, string flyingSound)
    {
        GameRoot.Audio.PlaySFX(appearSound);
        var flight = new BoostFlight(this, localStart, imgIndex, destination);
        yield return Wait.Seconds(BOOST_APPEAR_SEC);
        GameRoot.Audio.PlaySFX(flyingSound);
        yield return flight.Arrival;
    }

    /// <summary>The first block of the largest closed empty area; without one, the first closed safe block.</summary>
    public BlockUnit? FindEasyPointBlock()
    {
        var best = -1;
        var bestSize = 0;
        BlockUnit? fallback = null;
        var passed = new HashSet<int>();
        var items = GridFrames.mItems;
        for (var idx = 0; idx < items.Length; idx++)
        {
            if (items[idx] is not { IsEmpty: false } frame || passed.Contains(idx)) continue;
            if (fallback is null && frame.ChildBlock is { IsBomb: false, IsBroken: false, IsUnBreakable: false } b) fallback = b;
            var size = CalcExpandableBlockCount(idx, passed);
            if (size <= bestSize) continue;
            best = idx;
            bestSize = size;
        }
        return best >= 0 ? items[best]!.ChildBlock : fallback;
    }

    /// <summary>A bomb to flag, looked for from a random place in a random direction.</summary>
    public BlockUnit? FindEasyStartBlock()
    {
        var n = GridFrames.Count;
        if (n <= 0) return null;
        var random = Device.Random;
        // a one-frame board leaves no range to draw from: start at its only frame
        var r = n >= 2 ? random.Range(0, n - 1) : 0;
        var d = random.Range(0, 2) == 0 ? -1 : 1;
        var tutorial = !IsChallengeMode() && mCurrentLevelInfo?.i_levelNo == EASY_START_TUTORIAL_LEVEL;
        var skip = tutorial ? GridFrames.ToIndex(EASY_START_TUTORIAL_X, EASY_START_TUTORIAL_Y) : -1;
        if (tutorial && (EASY_START_TUTORIAL_X >= GridFrames.CountX || EASY_START_TUTORIAL_Y >= GridFrames.CountY)) skip = -1;
        for (var k = 0; k < n; k++)
        {
            var idx = ((r + d + k * d) % n + n) % n;
            if (idx == skip) continue;
            if (GridFrames.mItems[idx] is not { IsEmpty: false, ChildBlock: { } b }) continue;
            if (b.IsBomb && !b.IsUnBreakable && !b.IsJelly) return b;
        }
        return null;
    }

    /// <summary>Shake the whole board diagonally, shrinking each step; a new shake starts from the board's rest.</summary>
    public void ShakeField(float intensity)
    {
        if (mShakeField is { IsDone: false })
        {
            mShakeField.Stop();
            gameObject.LocalPosition = mShakeFieldRest;
        }
        mShakeFieldRest = gameObject.LocalPosition;
        mShakeField = MyUtils.ShakeObject(this, gameObject, intensity);
    }

    /// <summary>
    /// A level reset mid-shake leaves the board off its rest (the shake stops with the level's routines):
    /// the next board would sit a little off centre.
    /// </summary>
    private void ResetShakeField()
    {
        if (mShakeField is { WasStopped: true }) gameObject.LocalPosition = mShakeFieldRest;
        mShakeField = null;
    }

    /// <summary>One boost picture on its way, made from the boost effect template under the controller.</summary>
    private sealed class BoostFlight
    {
        private readonly GameObject? mEffect;
        private bool mArrived;

        public BoostFlight(InGameManager owner, Vector3 localStart, int imgIndex, Vector3 destination)
        {
            mEffect = Templates.Instantiate(owner.BoostEffectTemplate, owner.gameObject);
            if (mEffect?.GetComponent<InGameBoostEffect>() is not { } effect)
            {
                // without its picture the boost still lands, at once
                LOG.warn("no boost effect template : " + owner.BoostEffectTemplate);
                if (mEffect is not null) GameObject.Destroy(mEffect);
                mArrived = true;
                Arrival = Wait.Frame;
                return;
            }
            mEffect.LocalPosition = localStart;
            effect.Init(imgIndex, new Vector2(destination.X, destination.Y), () => mArrived = true);
            // an effect taken away before it arrives must not hold the boost for ever
            Arrival = Wait.Until(() => mArrived || mEffect.IsDestroyed);
        }

        public IWait Arrival { get; }
    }
}
