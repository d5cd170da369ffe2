/*
 * Checks single tweens on a headless host: timing, easing, delays, loops, start values, control
 * calls, killing, and the special motions such as jumps, paths and shakes. Each test opens a host,
 * creates tweens, which begin to play without a call, and steps frames before it compares
 * positions. Most expected values are worked out by hand from the frame count and the ease.
 * TweenEngine.ActiveCount shows whether finished or killed tweens have left the engine; after a
 * kill it is read once another frame has run.
 */
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;

namespace Pitfinder.Tests.Engine;

// A step of 1/8 s keeps the frame times exact in binary, so a tween ends on the frame it should.
public class TweenTests
{
    private const float Step = 0.125f;

    private static GameObject Obj(float x = 0) => new("o") { LocalPosition = new Vector3(x, 0, 0) };

    [Fact]
    public void MoveReachesItsEndAndIsKilled()
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj();
        var completed = 0;
        var t = Tween.MoveX(go, 10, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        // Two frames are a quarter of the second, so x is 2.5. The end value further down is
        // compared without a tolerance: the last frame has to land on 10 exactly.
        host.Frames(2);
        Assert.Equal(2.5f, go.Position.X, 4);
        Assert.Equal(1, TweenEngine.ActiveCount);
        host.Frames(6);
        Assert.Equal(10f, go.Position.X);
        Assert.True(t.IsComplete);
        // A finished tween is killed by default, so it is complete and no longer active.
        Assert.False(t.IsActive);
        Assert.Equal(1, completed);
        Assert.Equal(0, TweenEngine.ActiveCount);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj();
        var t = Tween.MoveX(go, 1, 1f);
        Assert.Equal(Ease.OutQuad, t.Ease);
        host.Frames(4);
        // Out-quad at half time gives 1 - (1 - 0.5)² = 0.75, where a linear ease would give 0.5.
        Assert.Equal(0.75f, go.Position.X, 4);
    }

    [Fact]
    public void StartValuesAreReadWhenTheDelayEnds()
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj();
        var started = false;
        Tween.MoveX(go, 10, 1f).SetEase(Ease.Linear).SetDelay(0.25f).OnStart(() => started = true);
        host.Frame();
        Assert.False(started);
        // Moved during the delay. From 6 to 10, half of the way is 8; a start value read at
        // creation would give 5.
        go.LocalPosition = new Vector3(6, 0, 0);
        host.Frames(5); // 0.75 s in all: 0.25 s of delay, then half of the move from 6
        Assert.True(started);
        Assert.Equal(8f, go.Position.X, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0f)]
    [InlineData(LoopType.Incremental, 1.25f, 2f)]
    public void TwoLoops(LoopType type, float midSecondCycle, float end)
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj();
        var steps = 0;
        Tween.MoveX(go, 1, 0.5f).SetEase(Ease.Linear).SetLoops(2, type).OnStepComplete(() => steps++);
        // In the second cycle Restart is at 0.25 again, Yoyo comes back from 1 and is at 0.75, and
        // Incremental builds on the first cycle's end, 1 + 0.25.
        host.Frames(5); // 0.625 s: a quarter into the second cycle
        Assert.Equal(midSecondCycle, go.Position.X, 4);
        Assert.Equal(1, steps);
        host.Frames(3);
        Assert.Equal(end, go.Position.X, 4);
        Assert.Equal(2, steps);
        Assert.Equal(0, TweenEngine.ActiveCount);
    }

    [Fact]
    public void InfiniteYoyoRunsUntilKilled()
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj();
        var killed = false;
        // A loop count of -1 has no end. One cycle of 0.1 s is shorter than a frame, so every
        // frame crosses at least one turning point and the scale must still stay between 0.9 and
        // 1.
        var t = Tween.ScaleX(go, 0.9f, 0.1f).SetLoops(-1, LoopType.Yoyo).OnKill(() => killed = true);
        host.Seconds(10);
        Assert.True(t.IsPlaying);
        Assert.InRange(go.LocalScale.X, 0.9f, 1f);
        t.Kill();
        // OnKill runs inside Kill, before any further frame.
        Assert.True(killed);
        host.Frame();
        Assert.Equal(0, TweenEngine.ActiveCount);
    }

    [Fact]
    public void RelativeAddsToTheStart()
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj(1);
        // Relative makes the 2 a distance: 1 + 2 = 3, where an absolute target would stop at 2.
        Tween.MoveX(go, 2, 0.25f).SetRelative();
        host.Frames(2);
        Assert.Equal(3f, go.Position.X, 4);
    }

    [Fact]
    public void FromAppliesTheGivenValueAtOnceAndEndsAtTheCurrentOne()
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj(5);
        // From swaps the ends: the given 0 becomes the start and the current 5 the end. The value
        // is set in this call, although the delay has not passed yet.
        Tween.MoveX(go, 0, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f).From();
        Assert.Equal(0f, go.Position.X); // no flash of the end state during the delay
        // 0.5 s less the 0.25 s delay is half of the move, so x is 2.5.
        host.Frames(4);
        Assert.Equal(2.5f, go.Position.X, 4);
        host.Frames(2);
        Assert.Equal(5f, go.Position.X, 4);
    }

    [Fact]
    public void PopupStyleScaleFromOvershootsThenSettles()
    {
        using var host = new HeadlessHost(step: 1f / 60f);
        var go = Obj();
        Tween.Scale(go, 0.7f, 0.25f).SetEase(Ease.OutBack).From();
        Assert.Equal(0.7f, go.LocalScale.X, 4);
        var peak = 0f;
        // Twenty frames are a third of a second, longer than the 0.25 s tween. The peak is
        // collected frame by frame because the overshoot is over by the time the final scale is
        // read.
        for (var i = 0; i < 20; i++) { host.Frame(); peak = MathF.Max(peak, go.LocalScale.X); }
        Assert.True(peak > 1.01f);
        Assert.Equal(1f, go.LocalScale.X, 4);
    }

    [Fact]
    public void DestroyingTheTargetKillsItsTweensAndTheyNeverTouchItAgain()
    {
        using var host = new HeadlessHost(step: Step);
        var parent = new GameObject("p");
        var child = new GameObject("c", parent);
        var image = child.AddComponent(new Image());
        // The fade targets a component on the child and not the destroyed object itself; it has to
        // die with the parent all the same.
        var fade = Tween.Fade(image, 0f, 1f);
        var move = Tween.MoveX(parent, 5, 1f);
        var other = Tween.MoveX(Obj(), 5, 1f);
        host.Frame();
        GameObject.Destroy(parent);
        host.Frame();
        Assert.False(fade.IsActive);
        Assert.False(move.IsActive);
        Assert.True(other.IsActive);
        // Destroyed objects can still be read here, so an unchanged x over another second shows
        // that nothing wrote to it.
        var x = parent.LocalPosition.X;
        host.Seconds(1);
        Assert.Equal(x, parent.LocalPosition.X);
    }

    [Fact]
    public void KillTargetTakesComponentsOfDescendants()
    {
        using var host = new HeadlessHost(step: Step);
        var parent = new GameObject("p");
        var text = new GameObject("c", parent).AddComponent(new TextLabel());
        Tween.Fade(text, 0f, 1f);
        Tween.Color(text, Color.Red, 1f);
        Tween.MoveX(Obj(), 1, 1f);
        // The return value counts the tweens killed: both on the label of the child, none on the
        // unrelated object.
        Assert.Equal(2, TweenEngine.KillTarget(parent));
        host.Frame();
        Assert.Equal(1, TweenEngine.ActiveCount);
    }

    [Fact]
    public void SequencedTweenWithADestroyedTargetIsSkipped()
    {
        using var host = new HeadlessHost(step: Step);
        var a = Obj();
        var b = Obj();
        var seq = new Sequence().Append(Tween.MoveX(a, 1, 0.5f)).Append(Tween.MoveX(b, 1, 0.5f));
        host.Frame();
        // The second move is due at 0.5 s, so its target is gone before it starts. The sequence
        // still runs to its end and does not stall on the missing object.
        GameObject.Destroy(b);
        host.Seconds(1);
        Assert.True(seq.IsComplete);
        Assert.Equal(1f, a.Position.X);
        Assert.Equal(0f, b.LocalPosition.X);
    }

    [Fact]
    public void ARoutineCanWaitForATween()
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj();
        var log = new List<float>();
        IEnumerator R()
        {
            yield return Tween.MoveX(go, 1, 0.5f);
            log.Add(go.Position.X);
        }
        Scheduler.Start(R());
        // The move ends in the fourth frame, but the routine had already stepped in that frame, so
        // the log is still empty.
        host.Frames(4);
        Assert.Empty(log);
        host.Frame(); // the routine steps before the tweens, so it sees the end on the next frame
        Assert.Equal(new[] { 1f }, log);
    }

    [Fact]
    public void ControlPauseGotoCompleteAndKillWithComplete()
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj();
        var t = Tween.MoveX(go, 8, 1f).SetEase(Ease.Linear);
        host.Frames(2);
        t.Pause();
        host.Frames(4);
        Assert.Equal(2f, go.Position.X, 4);
        // Goto takes seconds and applies the pose at once, even while paused: 0.5 s of a linear
        // move to 8 is 4. Play then goes on from there, so the next frame gives 5.
        t.Goto(0.5f);
        Assert.Equal(4f, go.Position.X, 4);
        t.Play();
        host.Frame();
        Assert.Equal(5f, go.Position.X, 4);

        var done = 0;
        var u = Tween.MoveY(go, 3, 1f).OnComplete(() => done++);
        // This tween has not run a single frame. Killing it with complete set still jumps to the
        // end value and fires OnComplete once, within the call.
        u.Kill(complete: true);
        Assert.Equal(3f, go.Position.Y);
        Assert.Equal(1, done);
        t.Complete();
        Assert.Equal(8f, go.Position.X);
    }

    [Fact]
    public void RestartGoesBackToTheStartValues()
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj();
        // Without auto-kill the tween stays active after its end, and that is what lets Restart
        // use it again.
        var t = Tween.MoveX(go, 4, 0.5f).SetEase(Ease.Linear).SetAutoKill(false);
        host.Frames(4);
        Assert.True(t.IsComplete);
        Assert.True(t.IsActive);
        t.Restart();
        // Restart puts the start value back at once, before the next frame.
        Assert.Equal(0f, go.Position.X);
        host.Frame();
        Assert.Equal(1f, go.Position.X, 4);
    }

    [Fact]
    public void IgnoringTheTimeScale()
    {
        using var host = new HeadlessHost(step: Step);
        var a = Obj();
        var b = Obj();
        Time.TimeScale = 0;
        Tween.MoveX(a, 1, 0.5f).SetEase(Ease.Linear);
        // SetUpdate(true) makes this tween run on unscaled time, so it covers half its way while
        // the time scale of 0 holds the other one still.
        Tween.MoveX(b, 1, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        host.Frames(2);
        Assert.Equal(0f, a.Position.X);
        Assert.Equal(0.5f, b.Position.X, 4);
    }

    /// <summary>
    /// Fast takes the shorter way round: 270 from 0 is a turn of -90, and 10 from 350 is +20, which
    /// ends at 370 because the angle is not wrapped. FastBeyond360 turns the full 720.
    /// </summary>
    [Theory]
    [InlineData(0f, 270f, RotateMode.Fast, -90f)]
    [InlineData(0f, 720f, RotateMode.FastBeyond360, 720f)]
    [InlineData(350f, 10f, RotateMode.Fast, 370f)]
    public void RotationModes(float from, float to, RotateMode mode, float end)
    {
        using var host = new HeadlessHost(step: Step);
        var go = new GameObject("r") { LocalRotation = from };
        Tween.LocalRotate(go, to, 0.25f, mode);
        host.Frames(2);
        Assert.Equal(end, go.LocalRotation, 3);
    }

    [Fact]
    public void ValueTweensRoundWholeNumbersAndReachTheEnd()
    {
        using var host = new HeadlessHost(step: Step);
        var ints = new List<int>();
        long last = 0;
        Tween.Value(0, 10, 0.5f, v => ints.Add(v)).SetEase(Ease.Linear);
        // This number is beyond int, and a float cannot hold it exactly, so arriving at it means
        // that no precision was lost on the way.
        Tween.Value(0L, 12_345_678_901L, 0.5f, v => last = v);
        host.Frames(4);
        // The raw values are 2.5, 5, 7.5 and 10. Rounding halves to the nearest even number would
        // turn 2.5 into 2.
        Assert.Equal(new[] { 3, 5, 8, 10 }, ints); // 2.5 rounds up
        Assert.Equal(12_345_678_901L, last);
    }

    [Fact]
    public void JumpAndPathEndOnTheirLastPoint()
    {
        using var host = new HeadlessHost(step: Step);
        var j = Obj();
        var p = Obj();
        var highest = 0f;
        // Two hops of height 2 share the second, so each lasts 0.5 s and covers 2 units of x. At
        // 0.25 s the first is at its top, at x = 1.
        Tween.Jump(j, new Vector3(4, 0, 0), 2f, 2, 1f).SetEase(Ease.Linear).OnUpdate(() => highest = MathF.Max(highest, j.Position.Y));
        Tween.Path(p, new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0) }, 1f, PathType.CatmullRom).SetEase(Ease.Linear);
        host.Frames(2);
        Assert.Equal(1f, j.Position.X, 3);
        Assert.Equal(2f, j.Position.Y, 3); // top of the first hop
        host.Frames(6);
        // Compared exactly: the last frame must land on the target with no height left over.
        Assert.Equal(new Vector3(4, 0, 0), j.Position);
        Assert.Equal(1f, p.Position.X, 3);
        Assert.Equal(1f, p.Position.Y, 3);
    }

    [Fact]
    public void LinearPathKeepsAnEvenSpeed()
    {
        using var host = new HeadlessHost(step: Step);
        var go = Obj();
        // The path is 1 + 3 = 4 units long and time is shared out by length. Equal time for each
        // leg would leave x at 0.5 after a quarter of the second.
        Tween.Path(go, new[] { new Vector3(1, 0, 0), new Vector3(1, 3, 0) }, 1f).SetEase(Ease.Linear);
        host.Frames(2); // a quarter of 4 units: the corner
        Assert.Equal(1f, go.Position.X, 3);
        Assert.Equal(0f, go.Position.Y, 3);
    }

    [Fact]
    public void ShakesAndPunchesReturnToRestAndReplayFromTheSeed()
    {
        // Each run opens and disposes its own host with the same seed, so the random numbers
        // behind the shake begin anew.
        List<float> Run()
        {
            using var host = new HeadlessHost(step: 1f / 60f, seed: 7);
            var go = new GameObject("s") { LocalPosition = new Vector3(2, 3, 0) };
            var xs = new List<float>();
            Tween.ShakePosition(go, 0.4f, 10f, 100, 90f).OnUpdate(() => xs.Add(go.LocalPosition.X));
            Tween.PunchScale(go, new Vector3(0.2f), 0.3f);
            host.Seconds(0.5f);
            // Half a second outlasts both the 0.4 s shake and the 0.3 s punch, so no offset may
            // remain on either value.
            Assert.Equal(new Vector3(2, 3, 0), go.LocalPosition);
            Assert.Equal(1f, go.LocalScale.X, 4);
            return xs;
        }
        var first = Run();
        // Guards the comparison below: two runs that never moved would also be equal.
        Assert.Contains(first, x => MathF.Abs(x - 2) > 1f);
        Assert.Equal(first, Run());
    }
}
