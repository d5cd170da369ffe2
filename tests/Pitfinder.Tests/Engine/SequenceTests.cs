/*
 * Plays Sequence timelines on a headless host and checks their durations, positions, callback
 * order and the number of active tweens. Each test opens a host, chains tweens, gaps and callbacks
 * into a sequence, then steps whole frames; no call starts the sequence, because creating it is
 * enough. Entries take their times from the order of the calls, so the expected values can be
 * worked out from the frame count. Loops, nesting, killing and refusing a running tween each have
 * a case of their own.
 */
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Tests.Engine;

public class SequenceTests
{
    /// <summary>
    /// An eighth of a second adds up without rounding error, so two frames are exactly 0.25 s and a
    /// callback at that time falls in the second frame.
    /// </summary>
    private const float Step = 0.125f;

    /// <summary>
    /// The default ease is a curve; with a linear one, half the time means half the distance.
    /// </summary>
    private static Tween Lin(Tween t) => t.SetEase(Ease.Linear);

    [Fact]
    public void AppendJoinIntervalCallbackAndInsertKeepTheirTimes()
    {
        using var host = new HeadlessHost(step: Step);
        var go = new GameObject("o");
        var log = new List<string>();
        var elapsed = 0f;
        void Log(string what) => log.Add($"{what}@{elapsed}");
        // The timeline comes out as: x1 from 0 to 0.5, y joined at 0 until 0.25, a gap to 0.75, cb
        // at 0.75, and x2 from 0.75 to 1.25. The two inserts at 0.25 and 0 lie inside that, so
        // they add nothing to the duration.
        var seq = new Sequence()
            .Append(Lin(Tween.MoveX(go, 1, 0.5f)).OnStart(() => Log("x1")))
            .Join(Lin(Tween.MoveY(go, 1, 0.25f)).OnComplete(() => Log("y")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Log("cb"))
            .Append(Lin(Tween.MoveX(go, 2, 0.5f)).OnStart(() => Log("x2")))
            .Insert(0.25f, Tween.DelayedCall(0f, () => Log("ins")))
            .InsertCallback(0f, () => Log("zero"));
        // Log prints the time stored here after the previous frame. That is why cb, due at 0.75,
        // is logged as 0.625.
        seq.OnUpdate(() => elapsed = seq.Elapsed);
        Assert.Equal(1.25f, seq.Duration);

        host.Frames(2);
        Assert.Equal(0.5f, go.Position.X, 4);
        Assert.Equal(1f, go.Position.Y, 4);
        // The second move has then run 0.25 s of its 0.5 s, so x is 1 + 0.5.
        host.Frames(6); // 1.0 s: the second move starts from where the first ended
        Assert.Equal(1.5f, go.Position.X, 4);
        host.Frames(2);
        Assert.Equal(2f, go.Position.X);
        Assert.True(seq.IsComplete);
        // callbacks run inside the sequence pass, before its own update records the time;
        // entries at the same time run in the order they were added
        Assert.Equal(new[] { "x1@0", "zero@0", "y@0.125", "ins@0.125", "cb@0.625", "x2@0.625" }, log);
    }

    [Fact]
    public void PrependPushesEverythingBack()
    {
        using var host = new HeadlessHost(step: Step);
        var go = new GameObject("o");
        // Each prepend shifts what is already there. The result is a gap from 0 to 0.25, y from
        // 0.25 to 0.5 and x from 0.5 to 1, so after four frames y has ended and x has not begun.
        var seq = new Sequence()
            .Append(Lin(Tween.MoveX(go, 1, 0.5f)))
            .Prepend(Lin(Tween.MoveY(go, 1, 0.25f)))
            .PrependInterval(0.25f);
        Assert.Equal(1f, seq.Duration);
        host.Frames(4);
        Assert.Equal(0f, go.Position.X);
        Assert.Equal(1f, go.Position.Y);
        host.Frames(2);
        Assert.Equal(0.5f, go.Position.X, 4);
    }

    [Fact]
    public void DelayOfAnAppendedTweenBecomesAGap()
    {
        using var host = new HeadlessHost(step: Step);
        var go = new GameObject("o");
        var seq = new Sequence().Append(Lin(Tween.MoveX(go, 1, 0.5f)).SetDelay(0.25f));
        Assert.Equal(0.75f, seq.Duration);
        // 0.375 s less the 0.25 s gap leaves 0.125 s of a 0.5 s move, a quarter of the way.
        host.Frames(3);
        Assert.Equal(0.25f, go.Position.X, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1.5f, 0.5f, 1.5f }, 2f, 2)]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1.5f, 1.5f, 0.5f }, 0f, 1)]
    public void SequenceLoops(LoopType type, float[] expected, float end, int callbacksRun)
    {
        using var host = new HeadlessHost(step: Step);
        var go = new GameObject("o");
        var callbacks = 0;
        // A cycle lasts 0.5 s: x goes to 1, then the relative move adds 1 more. A restart has to
        // reuse the start values of the first cycle; reading x = 2 as the new start would make the
        // third sample 1.5 instead of 0.5.
        new Sequence()
            .AppendCallback(() => callbacks++)
            .Append(Lin(Tween.MoveX(go, 1, 0.25f)))
            .Append(Lin(Tween.MoveX(go, 1, 0.25f)).SetRelative())
            .SetLoops(2, type);
        var seen = new List<float>();
        // This single frame offsets the samples to 0.125, 0.375, 0.625 and 0.875 s, the middle of
        // each move. The loop's last two frames run past the end at 1 s.
        host.Frame();
        for (var i = 0; i < 4; i++) { seen.Add(go.Position.X); host.Frames(2); }
        // restart runs x from 0 to 2 twice; yoyo runs there and back (callbacks fire going forward only)
        Assert.Equal(expected, seen);
        Assert.Equal(end, go.Position.X);
        Assert.Equal(callbacksRun, callbacks);
        Assert.Equal(0, TweenEngine.ActiveCount);
    }

    [Fact]
    public void NestedSequencesPlayInOrder()
    {
        using var host = new HeadlessHost(step: Step);
        var log = new List<string>();
        var inner = new Sequence()
            .AppendCallback(() => log.Add("inner start"))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("inner end"));
        var outer = new Sequence()
            .AppendCallback(() => log.Add("outer start"))
            .Append(inner)
            .AppendCallback(() => log.Add("outer end"));
        outer.OnComplete(() => log.Add("complete"));
        // Appending hands the inner sequence over to the outer one, so it no longer counts as
        // active by itself and is not advanced twice.
        Assert.Equal(1, TweenEngine.ActiveCount);
        host.Frame();
        Assert.Equal(new[] { "outer start", "inner start" }, log);
        // At 0.25 s the inner sequence ends, and the rest of the outer one has no length, so all
        // three entries fall in this frame, with completion last.
        host.Frame();
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end", "complete" }, log);
    }

    [Fact]
    public void KillingTheSequenceStopsItsTweens()
    {
        using var host = new HeadlessHost(step: Step);
        var go = new GameObject("o");
        var seq = new Sequence().Append(Lin(Tween.MoveX(go, 1, 1f)));
        host.Frame();
        // Killing leaves x where the one frame put it, at 0.125, and does not jump to the end.
        seq.Kill();
        host.Seconds(1);
        Assert.Equal(0.125f, go.Position.X, 4);
        Assert.Equal(0, TweenEngine.ActiveCount);
    }

    [Fact]
    public void ARunningTweenCannotJoinASequence()
    {
        using var host = new HeadlessHost(step: Step);
        var go = new GameObject("o");
        var t = Tween.MoveX(go, 1, 1f);
        // This frame sets the tween running. Append then refuses it without throwing: the sequence
        // stays empty and the tween gets no parent.
        host.Frame();
        var seq = new Sequence().Append(t);
        Assert.Equal(0f, seq.Duration);
        Assert.Null(t.Parent);
    }
}
