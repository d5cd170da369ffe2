// The level-clear directions the main scene runs on its return: the star flight into the star counter and
// the coin shower into the gold counter, with the "+" text. The main UI controller starts them and waits
// for its flight count to reach 0.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Pooling;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Reward;

public static class LevelClearDirections
{
    /// <summary>Canvas units in one world unit of the design's layout (a 1920-unit screen is ten world units tall).</summary>
    public const float WORLD_UNIT = 192f;

    public const float STAR_WAIT_SECONDS = 1f;
    public const float COIN_DELAY_STEP = 0.1f;

    /// <summary>
    /// The worth of each coin of a shower: one coin per gold below 15; otherwise 15 coins, the first
    /// carrying the remainder, so the worths always add up to the gold earned.
    /// </summary>
    public static int[] SplitGold(long earnedGold)
    {
        var d = (int)Math.Clamp(earnedGold, 0, int.MaxValue);
        var max = CDefine.EARNING_GOLD_MAX;
        if (d < max)
        {
            var ones = new int[d];
            Array.Fill(ones, 1);
            return ones;
        }
        var worths = new int[max];
        Array.Fill(worths, d / max);
        worths[0] += d % max;
        return worths;
    }

    /// <summary>Wait a second, then send one star from the middle of the screen to the star counter.</summary>
    public static IEnumerator CoShowLevelClearDirection(MainUIManager host, CData.GameMode gameMode)
    {
        yield return Wait.Seconds(STAR_WAIT_SECONDS);
        var canvas = host._GetMainDirectionCanvas();
        var go = ObjectPoolingManager.UseAPooledObject(CDefine.LEVEL_CLEAR_STAR, Vector3.Zero, 0f, canvas);
        var star = go?.GetComponent<LevelClearStarDirectionManager>();
        if (star is null)
        {
            LOG.warn("LevelClearDirections : no star to fly; the coins fly alone");
            host._CreateGoldsAndStartMovingUp(gameMode, LevelClearStarDirectionManager.START_Y);
            yield break;
        }
        star.InitObjectForGettingStar();
        go!.Position = new Vector3(go.Position.X, go.Position.Y, 0);
        var icon = MainSceneLinks.GetStarImagePosition();
        var path = new[]
        {
            new Vector3(icon.X + 0.5f * WORLD_UNIT, go.Position.Y + 0.5f * WORLD_UNIT, 0),
            new Vector3(icon.X, icon.Y, 0),
        };
        star.StartLevelUpMovingUpSequence(path, gameMode);
    }

    /// <summary>The coin shower: every coin is made, given its worth, path and turn at once, then the gain text shows.</summary>
    public static IEnumerator CoCreateGoldsAndStartMovingUp(MainUIManager host, CData.GameMode gameMode, float positionY)
    {
        Vector3 target;
        if (gameMode == CData.GameMode.Challenge)
        {
            MainSceneLinks.ShowChallengeGold();
            target = MainSceneLinks.GetChallengeGoldImagePosition();
        }
        else
        {
            target = MainSceneLinks.GetGoldImagePosition();
        }
        var canvas = host._GetMainDirectionCanvas();
        var worths = SplitGold(MainUIManager.GetEarnedGold());
        var few = worths.Length < CDefine.EARNING_GOLD_MAX;
        var random = Device.Random;
        for (var i = 0; i < worths.Length; i++)
        {
            var go = ObjectPoolingManager.UseAPooledObject(CDefine.EARNING_GOLD, Vector3.Zero, 0f, canvas);
            var coin = go?.GetComponent<EarningGoldDirectionManager>();
            if (coin is null)
            {
                // the counter still has to show the whole amount
                LOG.warn("LevelClearDirections : no coin to fly; the gold counter is refreshed instead");
                MainSceneLinks.UpdateGoldValue();
                break;
            }
            go!.LocalScale = Vector3.One;
            go.LocalPosition = new Vector3(random.Range(-10f, 10f), random.Range(-10f, 10f) + positionY, 0);
            var y = go.Position.Y;
            var first = few
                ? new Vector3(target.X + WORLD_UNIT, y + 0.5f * WORLD_UNIT, 0)
                : new Vector3(target.X + random.Range(0f, 0.5f) * WORLD_UNIT, y + random.Range(0f, 0.5f) * WORLD_UNIT, 0);
            coin.StartMovingUpSequence(new[] { first, new Vector3(target.X, target.Y, 0) }, worths[i], COIN_DELAY_STEP * i);
        }
        ShowEarningGoldText(host, positionY);
        if (gameMode == CData.GameMode.Challenge) MainSceneLinks.HideChallengeGold();
        MainUIManager.earnedGoldOnInGame = System.Numerics.BigInteger.Zero;
        yield return Wait.Frame;
    }

    /// <summary>"+" and the gold earned, rising a little and fading out over the shower.</summary>
    public static void ShowEarningGoldText(MainUIManager host, float positionY)
    {
        var canvas = host._GetMainDirectionCanvas();
        var go = ObjectPoolingManager.UseAPooledObject(CDefine.EARNING_GOLD_TEXT, Vector3.Zero, 0f, canvas);
        var text = go?.GetComponent<EarningGoldTextManager>();
        if (text is null)
        {
            LOG.warn("LevelClearDirections : no gain text to show");
            return;
        }
        text.InitObject();
        go!.LocalPosition = new Vector3(0, positionY, 0);
        text.ShowEarningGoldValueText(MainUIManager.GetEarnedGold());
        var s = new Sequence();
        s.SetTarget(go);
        s.AppendInterval(0.2f);
        s.Append(Tween.MoveY(go, go.Position.Y + 0.25f * WORLD_UNIT, 1f));
        if (text.earningGoldTextValue is { } label) s.Append(Tween.Fade(label, 0f, 1f));
        s.OnComplete(() =>
        {
            go.LocalPosition = Vector3.Zero;
            ObjectPoolingManager.InactivateAnObjectInPool(go);
        });
    }
}
