// The board's finish after a win: found bombs turn to gold, spare moves become coins, the board falls apart
// and the coins fly to the gold counter. The HUD may skip the finishing effects.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    /// <summary>
    /// Kept so that a skip can stop the running effects, and so that the win sequence can tell
    /// afterwards whether they were stopped or ran to their end.
    /// </summary>
    private RoutineHandle? mFinishingEffects;

    private void StartSuccessSequence() => StartRoutine(CoSuccessGame(), nameof(CoSuccessGame));

    public IEnumerator CoSuccessGame()
    {
        InGameUIManager.LockAllButton();
        yield return Wait.Seconds(0.5f);
        InGameUIManager.ShowSuccessAnimation();
        yield return Wait.Seconds(2.5f);
        // A missing level record counts as level 0, so outside challenge mode the skip button
        // shows only from level 3 on.
        if ((mCurrentLevelInfo?.i_levelNo ?? 0) > 2 || IsChallengeMode()) InGameUIManager.TurnOnSkipOverlayButton();

        mFinishingEffects = StartRoutine(StartFinishingEffects(), nameof(StartFinishingEffects));
        yield return mFinishingEffects;
        // a skip has already shown the popup
        if (mFinishingEffects.WasStopped) yield break;
        InGameUIManager.TurnOffSkipOverlayButton();
        InGameUIManager.ShowInGameCompletePopup();
    }

    /// <summary>
    /// Does nothing before the effects have started or once they are done. It shows the popup
    /// itself because the waiting win sequence leaves without one after a stop.
    /// </summary>
    public void SkipInGameFinishingEffect()
    {
        if (mFinishingEffects is null || mFinishingEffects.IsDone) return;
        mFinishingEffects.Stop();
        InGameUIManager.HideMagicCircle(0, false);
        InGameUIManager.ShowInGameCompletePopup();
    }

    public IEnumerator StartFinishingEffects()
    {
        // One cell of margin on each side, but at least 7 cells: 9 columns give 11, while 4
        // columns give 7 rather than 6.
        var size = new Vector2(MathF.Max(7, CountX + 2) * GridSize, MathF.Max(7, CountY + 2) * GridSize);
        CameraSetLimitArea(Rect.FromCenter(Vector2.Zero, size));
        CameraFitSmoothly(0.5f);
        InGameUIManager.ShowMagicCircle(0.5f, true);
        yield return Wait.Seconds(0.5f);

        var golds = new List<GameObject>();
        // Each found bomb starts 0.3 s after the one before. Three bombs start at 0.5, 0.8 and 1.1
        // s and leave delay at 1.4, so the wait below lasts 2.9 s, 1.8 s past the last start.
        var delay = 0.5f;
        foreach (var b in Blocks())
        {
            if (!b.IsBomb || !b.IsFlagged) continue;
            var block = b;
            // The coin is made only when the block calls back, so the list fills during the wait
            // below and must not be read before it.
            block.StartChangingBombToGold2(delay, () =>
            {
                var coin = MakeCoin(block.gameObject.Position);
                if (coin is not null) golds.Add(coin);
            });
            delay += 0.3f;
        }
        InGameUIManager.RotateMagicCircle(delay + 1.5f);
        yield return Wait.Seconds(delay + 1.5f);

        InGameUIManager.HideMagicCircle(0.5f, true);
        yield return Wait.Seconds(0.5f);

        if (!IsChallengeMode())
        {
            yield return ChangeRemainMovesToGold(golds);
            // The last trail may still be in flight when the moves run out; this pause lets its
            // coin join the list before the loops below walk it.
            yield return Wait.Seconds(1f);
        }

        GameRoot.Audio.PlaySFX("19_ingame_success_board_breaking");
        var random = Device.Random;
        // Blocks are children of their frames, so they fall and go with them. Coins hang under the
        // manager's own object and stay.
        foreach (var f in Frames())
        {
            f.HideFrameSprites();
            var frame = f.gameObject;
            Scheduler.Start(BoardMotion.Gravity(frame, new Vector2(random.Range(-7, 7), random.Range(5, 15)), -50, 2f));
            GameObject.Destroy(frame, 2f);
        }
        foreach (var coin in golds)
        {
            var to = coin.Position + new Vector3(random.Range(-2, 2), random.Range(-2, 2), 0);
            Scheduler.Start(BoardMotion.Move(coin, to, 1f));
            coin.GetComponentInChildren<Effects.RotateSprites>()?.SetDegreePerSecond(360);
        }
        yield return Wait.Seconds(0.5f);

        yield return GatheringGold(golds);

        CameraSetLimitArea(Rect.FromCenter(Vector2.Zero, new Vector2(7, 7)));
        CameraFit();
    }

    private GameObject? MakeCoin(Vector3 at)
    {
        var coin = Engine.Scene.Templates.Instantiate(FlyingStarsTemplate, gameObject);
        if (coin is null) return null;
        coin.Position = at;
        // a coin lands still and flashes white before it takes its own colours
        if (coin.GetComponentInChildren<Effects.RotateSprites>() is { } spin)
        {
            spin.SetDegreePerSecond(0);
            spin.SetWhiteToNormal(0.5f);
        }
        return coin;
    }

    /// <summary>
    /// Turns spare moves into coins, each on a different unflagged block. The smaller number wins:
    /// 12 moves with 9 such blocks make 9 coins and take 9 moves off the counter.
    /// </summary>
    public IEnumerator ChangeRemainMovesToGold(List<GameObject> goldObjects)
    {
        var start = InGameUIManager.GetMovesNumberPosition();
        var moves = InGameUIManager.GetCurrnetMovesCount();
        if (moves <= 0) yield break;

        var candidates = new List<BlockUnit>();
        foreach (var b in Blocks()) if (!b.IsFlagged) candidates.Add(b);
        var random = Device.Random;
        // Shuffles by swapping a random pick into the last open place, then shrinking the range.
        // With 5 candidates the first pass draws 0 to 4, so Range must leave out its upper bound.
        for (var n = candidates.Count; n >= 2; n--)
        {
            var k = random.Range(0, n);
            (candidates[k], candidates[n - 1]) = (candidates[n - 1], candidates[k]);
        }
        var c = Math.Min(moves, candidates.Count);
        for (var i = 0; i < c; i++)
        {
            InGameUIManager.RemoveMovesCount();
            GameRoot.Audio.PlaySFX("17_ingame_success_coin_flying_to_board");
            var target = candidates[i].gameObject.Position;
            var trail = Engine.Scene.Templates.Instantiate(SimpleTrailTemplate, gameObject);
            if (trail is not null)
            {
                trail.Position = start;
                Scheduler.Start(FlyTrail(trail, target, goldObjects));
            }
            else LandTrail(target, goldObjects);
            // As long as a trail's flight, so the coins land one after another at the pace the
            // trails leave.
            yield return Wait.Seconds(0.25f);
        }
    }

    private IEnumerator FlyTrail(GameObject trail, Vector3 target, List<GameObject> goldObjects)
    {
        yield return BoardMotion.Move(trail, target, 0.25f);
        GameObject.Destroy(trail, 1f);
        LandTrail(target, goldObjects);
    }

    private void LandTrail(Vector3 target, List<GameObject> goldObjects)
    {
        GameRoot.Audio.PlaySFX("18_ingame_success_coin_reaching_board");
        var coin = MakeCoin(target);
        if (coin is not null) goldObjects.Add(coin);
    }

    /// <summary>
    /// Sends the coins off one by one and ends when the last one sent has been destroyed, about a
    /// second after it lands. With no coins it ends at once. The list must not change meanwhile,
    /// since adding to it would break the loop that waits between coins.
    /// </summary>
    public IEnumerator GatheringGold(List<GameObject> goldObjects)
    {
        var target = InGameUIManager.GetGoldIconPosition();
        var s = InGameUIManager.GetRateWorldToUISpace();
        // Spreads the starts within 0.8 s however many coins there are: 3 coins leave 0.2 s apart,
        // 7 leave 0.1 s apart.
        var step = 0.8f / (goldObjects.Count + 1);
        // The counter is switched and reset before the first coin leaves, because each landing
        // adds to it.
        InGameUIManager.ChangeTargetBombToGold();
        InGameUIManager.ResetGoldValue();
        GameObject? last = null;
        foreach (var coin in goldObjects)
        {
            last = coin;
            Scheduler.Start(FlyCoin(coin, target, s));
            yield return Wait.Seconds(step);
        }
        while (last is { IsDestroyed: false }) yield return null;
    }

    private static IEnumerator FlyCoin(GameObject coin, Vector3 target, float scale)
    {
        var from = coin.Position;
        var fromScale = coin.LocalScale;
        for (float t = 0; t < 0.7f; t += Time.DeltaTime)
        {
            // Clearing the level destroys the manager's children, coins included, so this is
            // checked again after each frame's wait.
            if (coin.IsDestroyed) yield break;
            var k = t / 0.7f;
            // Squaring makes the coin start slowly and speed up: at 0.35 s, half the time, it has
            // covered a quarter of the way.
            k *= k; // InQuad
            coin.Position = Vector3.Lerp(from, target, k);
            coin.LocalScale = Vector3.Lerp(fromScale, new Vector3(scale, scale, 1), k);
            yield return null;
        }
        if (coin.IsDestroyed) yield break;
        // The loop stops before k is set to 1, so the coin is put exactly on the target here.
        coin.Position = target;
        GameRoot.Audio.PlaySFX("20_1_ingame_success_coin_reaching_target");
        InGameUIManager.AcquireGoldValue();
        // The picture goes at once, while the object lives one more second; the gathering routine
        // waits for that end on its last coin.
        if (coin.ChildCount > 0) coin.GetChild(0).SetActive(false);
        GameObject.Destroy(coin, 1f);
    }
}
