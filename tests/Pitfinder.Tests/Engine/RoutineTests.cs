/*
 * Checks how routines start, wait, nest, stop and fail, and how delayed calls are timed and
 * cancelled. Starting a routine runs it at once up to its first wait; after that it moves only
 * when the host steps a frame. Most timing tests fix the step at 0.1 s, so a wait becomes a known
 * number of frames: it ends on the first frame whose summed steps reach it. Routines belong either
 * to a component, whose state can end them, or to the Scheduler.
 */
using System.Collections;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Tests.Engine;

public class RoutineTests
{
    private sealed class Owner : Behaviour { }

    /// <summary>
    /// Logs before it waits, so the first entry appears as soon as the routine starts. The loop has
    /// no end of its own, which leaves stopping it to the test.
    /// </summary>
    private static IEnumerator Counter(List<int> log, float every)
    {
        for (var i = 0; ; i++)
        {
            log.Add(i);
            yield return Wait.Seconds(every);
        }
    }

    public enum StopBy { Handle, Name, OwnerSwitchedOff, ObjectSwitchedOff, OwnerDestroyed }

    [Theory]
    [InlineData(StopBy.Handle)]
    [InlineData(StopBy.Name)]
    [InlineData(StopBy.OwnerSwitchedOff)]
    [InlineData(StopBy.ObjectSwitchedOff)]
    [InlineData(StopBy.OwnerDestroyed)]
    public void RoutineStops(StopBy how)
    {
        using var host = new HeadlessHost(step: 0.1f);
        var owner = new GameObject("o").AddComponent<Owner>();
        var log = new List<int>();
        // The name given here is what StopRoutine looks for in the Name case.
        var handle = owner.StartRoutine(Counter(log, 0.25f), "count");
        host.Seconds(0.6f);
        var before = log.Count;
        switch (how)
        {
            case StopBy.Handle: handle.Stop(); break;
            case StopBy.Name: owner.StopRoutine("count"); break;
            case StopBy.OwnerSwitchedOff: owner.enabled = false; break;
            case StopBy.ObjectSwitchedOff: owner.gameObject.SetActive(false); break;
            // Destruction takes effect at the end of a frame, and the routine may still log during
            // that frame, so the count is taken again afterwards.
            case StopBy.OwnerDestroyed: GameObject.Destroy(owner.gameObject); host.Frame(); before = log.Count; break;
        }
        // Two seconds would hold several more 0.25 s turns, so a routine still running would show
        // in the log.
        host.Seconds(2f);
        Assert.Equal(before, log.Count);
        Assert.True(handle.IsDone);
    }

    private static IEnumerator OneFrameThen(object? frameWait, List<string> log)
    {
        log.Add("before");
        yield return frameWait;
        log.Add("after");
    }

    // a host that sleeps while nothing is due must be asked for the frame a routine waits for; a loop that looks
    // once a frame (null) must not keep it awake
    [Theory]
    [InlineData("frame", true)]
    [InlineData(null, false)]
    [InlineData("other", false)]
    public void OnlyTheFrameWaitAsksForTheNextFrame(string? kind, bool asks)
    {
        using var host = new HeadlessHost(step: 0.1f);
        host.Frame();
        // Called only to clear what the set-up asked for, so the reading below reflects the
        // routine alone.
        host.World.TakeNextFrameIn();
        var owner = new GameObject("o").AddComponent<Owner>();
        var log = new List<string>();
        // The number 42 stands for a yielded value that is no wait at all. Like null it resumes on
        // the next frame, but without asking for that frame.
        owner.StartRoutine(OneFrameThen(kind switch { null => null, "frame" => Wait.Frame, _ => 42 }, log), "once");
        Assert.Equal(asks, host.World.TakeNextFrameIn() == 0f);
        host.Frame();
        Assert.Equal(new[] { "before", "after" }, log);
    }

    private static IEnumerator Ticks(List<int> frames, Func<int> frame, bool reuseOneTimer)
    {
        var timer = new SecondsTimer();
        while (true)
        {
            frames.Add(frame());
            yield return reuseOneTimer ? timer.For(0.25f) : Wait.Seconds(0.25f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReusedTimerWaitsAsLongAsAFreshWaitEveryTurn(bool reuse)
    {
        using var host = new HeadlessHost(step: 0.1f);
        var owner = new GameObject("o").AddComponent<Owner>();
        var n = 0;
        var frames = new List<int>();
        // The lambda reads n when it is called, so each entry is the index of the frame then
        // running.
        owner.StartRoutine(Ticks(frames, () => n, reuse));
        for (; n < 10; n++) host.Frame();
        // The first entry comes at the start, before any frame. Then 0.25 s takes three steps of
        // 0.1: frames 0, 1 and 2 pass and it logs 2, then 5, then 8. A timer that kept its old
        // elapsed time would log sooner.
        Assert.Equal(new[] { 0, 2, 5, 8 }, frames);
    }

    [Fact]
    public void WaitSecondsCountsFromTheNextFrame()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var done = false;
        Scheduler.Delay(0.3f, () => done = true);
        // Two frames make 0.2 s, short of 0.3; the third reaches it.
        host.Frames(2);
        Assert.False(done);
        host.Frame();
        Assert.True(done);
    }

    [Fact]
    public void NestedRoutinesRunInsideTheSameFrameAndWaitForEachOther()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return Wait.Seconds(0.2f); log.Add("inner end"); }
        IEnumerator Outer() { log.Add("outer"); yield return Inner(); log.Add("outer end"); }
        Scheduler.Start(Outer());
        // No frame has run: yielding an enumerator must start it right away within the same step.
        Assert.Equal(new[] { "outer", "inner" }, log);
        // The inner wait of 0.2 s ends on the second frame, and the outer routine must go on in
        // that same frame rather than one later.
        host.Frames(2);
        Assert.Equal(new[] { "outer", "inner", "inner end", "outer end" }, log);
    }

    [Fact]
    public void DelayedCallCanBeCancelled()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var fired = false;
        var h = Scheduler.Delay(0.2f, () => fired = true);
        h.Cancel();
        host.Seconds(1f);
        Assert.False(fired);
    }

    [Fact]
    public void WaitUntilResumesWhenTheConditionHolds()
    {
        using var host = new HeadlessHost();
        var gate = false;
        var passed = false;
        IEnumerator R() { yield return Wait.Until(() => gate); passed = true; }
        Scheduler.Start(R());
        // The condition is looked at again as frames pass; while it is false the routine stays
        // where it is.
        host.Frames(5);
        Assert.False(passed);
        gate = true;
        host.Frame();
        Assert.True(passed);
    }

    [Fact]
    public void AFailingRoutineEndsAloneAndTheGameGoesOn()
    {
        using var host = new HeadlessHost();
        var other = 0;
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        IEnumerator Good() { while (true) { other++; yield return null; } }
        // Bad starts first and throws on the first frame, ahead of Good, so an exception that got
        // out would keep Good from running.
        var bad = Scheduler.Start(Bad());
        Scheduler.Start(Good());
        host.Frames(3);
        Assert.True(bad.IsDone);
        // One turn at the start and one for each of the three frames.
        Assert.Equal(4, other);
    }
}
