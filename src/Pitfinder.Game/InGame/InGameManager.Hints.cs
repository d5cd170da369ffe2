// Idle help during play: a wrong flag is pointed out after a quiet spell, and the belt arrows flash along their belts.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    public const float HINT_IDLE_SEC = 3f;
    public const float HINT_EFFECT_SEC = 0.6f;
    public const float ARROW_FIRST_IDLE_SEC = 0.5f;
    public const float ARROW_IDLE_SEC = 3f;
    public const float HINT_CRYSTAL_SCALE = 0.7f;

    private IWait? mHintIdle;
    private float mArrowThreshold;
    /// <summary>
    /// Made once and waited on again each round; its condition reads the threshold field at every
    /// check, so changing that field changes the next wait without a new object.
    /// </summary>
    private IWait? mArrowIdle;
    private readonly List<BlockFrame[]> mBeltGroups = new();

    private void StartHintRoutines()
    {
        ResetShakeField();
        WireSearchItem();
        StartRoutine(ApplyBoost(), nameof(ApplyBoost));
        StartRoutine(StartToNotifyHint(), nameof(StartToNotifyHint));
        StartRoutine(StartToNotifierArrow(), nameof(StartToNotifierArrow));
    }

    private void LookForHint(ref BlockUnit? hint) => hint = FindHintBlock();

    private void ShowHintWithDelay(BlockUnit block, float delay) => DoEffectHint(block, delay);

    /// <summary>The first open number, in board order, with more flags around it than its number.</summary>
    public BlockUnit? FindHintBlock()
    {
        var items = GridFrames.mItems;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is not { IsEmpty: false, ChildBlock: { } b }) continue;
            // The comparison is strict: a 2 with three flags around it is reported, a 2 with two
            // flags is not. An open block whose number is 0 is passed over even when flags touch
            // it.
            if (b.IsBroken && b.CountAroundBomb >= 1 && GetAroundFlagBlockCount(b) > b.CountAroundBomb) return b;
        }
        return null;
    }

    public void DoEffectHint(BlockUnit block, float delay)
    {
        // The lock spans the delay as well as the effect, so a delay of 1 second locks for 1.6.
        LockForSeconds(delay + HINT_EFFECT_SEC);
        if (delay > 0) Invoke(() => ShowHintEffect(block), delay);
        else ShowHintEffect(block);
    }

    public void ShowHintEffect(BlockUnit block)
    {
        // The call may come from a delayed Invoke, and the block can have been destroyed in the
        // meantime.
        if (block.gameObject.IsDestroyed) return;
        InGameUIManager.ShowCrystalEffect(block.gameObject.Position, HINT_CRYSTAL_SCALE);
        if (block.ParentFrame is not { } f) return;
        Span<int> around = stackalloc int[8];
        var n = GridFrames.FillAroundIndices(f.IndexX, f.IndexY, around);
        // Only the first n entries were filled; a frame at the board's edge has fewer than eight
        // neighbours.
        for (var i = 0; i < n; i++)
            if (GridFrames.mItems[around[i]] is { IsEmpty: false, ChildBlock: { IsFlagged: true } b }) b.CompressFlag();
    }

    private bool IsHintIdle() => IdleLongerThan(mLastUserInputTime, HINT_IDLE_SEC);

    // the play timer counts in steps; a host asleep over the still board wakes for the step that ends the wait
    private bool IdleLongerThan(float since, float seconds)
    {
        // With a wait of 3, input at 10 and play time 12, 1 second is left and a frame is
        // requested for then plus one timer step. Exactly 0 left still counts as waiting.
        var left = seconds - (PlayTime - since);
        if (left < 0) return true;
        World.Current.RequestFrameInGameTime(left + PLAY_TIMER_STEP);
        return false;
    }

    public IEnumerator StartToNotifyHint()
    {
        yield return Wait.Frame;
        mHintIdle ??= Wait.Until(IsHintIdle);
        var rest = new SecondsTimer();
        while (true)
        {
            yield return mHintIdle;
            // Restarting the idle count before the checks matters: otherwise the condition would
            // still hold after the continue, and the loop would search the board again without a
            // pause.
            mLastUserInputTime = PlayTime;
            if (mGameState != GameState.Playing || FindHintBlock() is not { } block) continue;
            DoEffectHint(block, 0);
            yield return rest.For(HINT_IDLE_SEC);
        }
    }

    private bool IsArrowIdle() => IdleLongerThan(mLastUserInputTimeForArrow, mArrowThreshold);

    public IEnumerator StartToNotifierArrow()
    {
        yield return Wait.Frame;
        mBeltGroups.Clear();
        mBeltGroups.AddRange(GroupingMovableFrames());
        if (mBeltGroups.Count == 0) yield break;
        mArrowIdle ??= Wait.Until(IsArrowIdle);
        // The first flash comes after half a second of quiet; the loop then raises the threshold
        // to 3 seconds for the later ones.
        mArrowThreshold = ARROW_FIRST_IDLE_SEC;
        while (true)
        {
            yield return mArrowIdle;
            mArrowThreshold = ARROW_IDLE_SEC;
            // Arrows keep their own input time, so a hint restarting its count does not postpone
            // them.
            mLastUserInputTimeForArrow = PlayTime;
            if (mGameState != GameState.Playing) continue;
            // Each belt gets its own routine, so they flash side by side and the loop does not
            // wait for them.
            foreach (var group in mBeltGroups) StartRoutine(NotifyArrow(group, 1));
        }
    }

    /// <summary>A bright pass of arrow flashes along the belt, then a fading one.</summary>
    public IEnumerator NotifyArrow(BlockFrame[] frames, float duration)
    {
        var n = frames.Length;
        if (n == 0) yield break;
        var step = duration / (2 * n);
        for (var k = 0; k < 2 * n; k++)
        {
            // The index wraps to run the belt twice. With four frames, k from 0 to 3 gives full
            // strength, then 4 to 7 gives 1, 0.75, 0.5 and 0.25; at a duration of 1 each step
            // lasts 0.125 seconds.
            frames[k % n].FlickArrow(k < n ? 1f : (2f * n - k) / n);
            yield return Wait.Seconds(step);
        }
    }
}
