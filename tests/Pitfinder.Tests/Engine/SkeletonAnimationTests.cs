/*
 * Plays skeleton clips on a small object tree and checks poses, events, completion and which entry
 * is current. Build makes the clips and the objects they move, which are matched by name, and
 * every test steps a headless host in frames of 0.125 s. SetAnimation returns a TrackEntry that
 * carries the progress of one playback; a routine can wait on it, another clip can be queued
 * behind it, and it can be replayed once it has ended. Starting a clip poses the objects at once,
 * and later frames move them on.
 */
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Tests.Engine;

public class SkeletonAnimationTests
{
    private const float Step = 0.125f;

    // a body with an arm that swings out over half a second, a blink that swaps the eye, a footstep event
    private static (SkeletonAnimation anim, GameObject arm, GameObject eye) Build(bool underCanvas = false)
    {
        var data = new SkeletonData("wizard");
        // The arm moves 2 units a second, so x is 0.25 for each frame played. The events are added
        // out of time order, yet begin at 0 has to fire before step at 0.25.
        data.AddAnimation("wave", 0.5f)
            .Position("arm", 0f, new Vector2(0, 0))
            .Position("arm", 0.5f, new Vector2(1, 0))
            .AddEvent("step", 0.25f)
            .AddEvent("begin", 0f);
        // The eye is closed for the first half of the clip. The alpha has a single key, whose 0.5
        // applies from the start.
        data.AddAnimation("blink", 0.25f)
            .SpriteSwap("eye", 0f, "eye_closed")
            .SpriteSwap("eye", 0.125f, "eye_open")
            .Alpha("eye", 0f, 0.5f);
        GameObject root;
        if (underCanvas)
        {
            root = new GameObject("wizard", Canvas.Create("ui").gameObject);
            root.AddComponent<RectTransform>();
        }
        else root = new GameObject("wizard");
        var arm = new GameObject("arm", root);
        var eye = new GameObject("eye", root);
        // The eye gets the component that suits its surroundings, an Image under a canvas or a
        // SpriteRenderer in the world, so one clip can be tested on both.
        if (underCanvas) eye.AddComponent(new Image("eye_open"));
        else eye.AddComponent(new SpriteRenderer("eye_open"));
        var anim = root.AddComponent<SkeletonAnimation>();
        // posed every frame: these cases check the clips' own timing, not the idle's stepped poses
        anim.LoopPoseRate = 0f;
        anim.SetSkeletonData(data);
        return (anim, arm, eye);
    }

    [Theory]
    [InlineData(false, 1f, 1)]
    [InlineData(true, 0.25f, 2)]
    public void OnceHoldsTheLastPoseLoopingStartsAgain(bool loop, float armXAt1125, int completes)
    {
        using var host = new HeadlessHost(step: Step);
        var (anim, arm, _) = Build();
        var entry = anim.SetAnimation(0, "wave", loop);
        var count = 0;
        entry.Complete += _ => count++;
        // Looping, 1.125 s is two full cycles and 0.125 s more, so x is 0.25 after two
        // completions. Played once, the clip completes at 0.5 s and holds x = 1. IsComplete stays
        // true in the loop's third cycle.
        host.Frames(9); // 1.125 s
        Assert.Equal(armXAt1125, arm.LocalPosition.X, 4);
        Assert.Equal(completes, count);
        Assert.True(entry.IsComplete);
    }

    [Fact]
    public void LengthIsKnownAndARoutineWaitsForTheEnd()
    {
        using var host = new HeadlessHost(step: Step);
        var (anim, _, _) = Build();
        Assert.Equal(0.5f, anim.GetAnimationLength("wave"));
        // An unknown clip has length 0 and does not throw.
        Assert.Equal(0f, anim.GetAnimationLength("nope"));
        Assert.True(anim.HasAnimation("blink"));
        // Frame numbers are never negative here, so -1 means that the routine has not gone on yet.
        var resumedAt = -1L;
        IEnumerator R()
        {
            yield return anim.SetAnimation(0, "wave", false);
            resumedAt = Time.FrameCount;
        }
        Scheduler.Start(R());
        host.Frames(3);
        Assert.Equal(-1, resumedAt);
        host.Frame();
        Assert.Equal(4, resumedAt); // the animation ends in frame 4's update; the routine goes on that frame
    }

    [Fact]
    public void EventsFireOncePerCycleAtTheirTime()
    {
        using var host = new HeadlessHost(step: Step);
        var (anim, _, _) = Build();
        var log = new List<string>();
        var entry = anim.SetAnimation(0, "wave", true);
        // Attached after SetAnimation and still in time for begin: an event at time 0 fires in the
        // first frame's update, not during the call.
        anim.AnimationState.Event += (e, name) => log.Add($"{name}@{e.TrackTime}");
        host.Frames(12); // 1.5 s: three cycles
        // TrackTime runs on over the cycles and does not wrap, hence step at 1.25. At 1.5 s the
        // third cycle ends and the fourth begins, so begin fires a fourth time while three cycles
        // are complete.
        Assert.Equal(new[] { "begin@0.125", "step@0.25", "begin@0.5", "step@0.75", "begin@1", "step@1.25", "begin@1.5" }, log);
        Assert.Equal(3, entry.CompletedCycles);
    }

    [Fact]
    public void AnUnknownNameKeepsTheCurrentAnimation()
    {
        using var host = new HeadlessHost(step: Step);
        var (anim, arm, _) = Build();
        var wave = anim.SetAnimation(0, "wave", true);
        host.Frames(2);
        var err = Console.Error;
        var captured = new StringWriter();
        // Console.Error is shared by the whole process, so the finally block puts it back even if
        // the call throws.
        Console.SetError(captured);
        TrackEntry missing;
        try
        {
            missing = anim.SetAnimation(0, "dance", false);
        }
        finally
        {
            Console.SetError(err);
        }
        // Empty pieces are dropped, so the line break at the end does not count as a second
        // message.
        Assert.Single(captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The entry returned for a missing clip is already complete; a routine that yields it goes
        // on and does not wait for a clip that never plays.
        Assert.True(missing.IsComplete);
        Assert.False(missing.KeepWaiting(0));
        Assert.Same(wave, anim.Current);
        host.Frame();
        // Three frames in all, 0.375 of 0.5 s: the wave carried on without a restart or a lost
        // frame.
        Assert.Equal(0.75f, arm.LocalPosition.X, 4);
    }

    [Fact]
    public void AddedAnimationFollowsTheCurrentOne()
    {
        using var host = new HeadlessHost(step: Step);
        var (anim, _, _) = Build();
        var wave = anim.SetAnimation(0, "wave", false);
        var blink = anim.AddAnimation(0, "blink", false);
        host.Frames(3);
        Assert.Same(wave, anim.Current);
        // The wave ends at 0.5 s, in the fourth frame, and the blink takes over in that same
        // frame. Two more frames then cover its whole 0.25 s.
        host.Frame();
        Assert.Same(blink, anim.Current);
        Assert.True(wave.IsEnded);
        host.Frames(2);
        Assert.True(blink.IsComplete);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SwapsSpritesAndFadesInTheWorldAndUnderACanvas(bool underCanvas)
    {
        using var host = new HeadlessHost(step: Step);
        var (anim, _, eye) = Build(underCanvas);
        string? Sprite() => eye.GetComponent<SpriteRenderer>()?.Sprite ?? eye.GetComponent<Image>()?.Sprite;
        anim.SetAnimation(0, "blink", false);
        // No frame has run yet: SetAnimation itself applies the pose at time 0, so the old look is
        // not shown for a frame.
        Assert.Equal("eye_closed", Sprite());
        Assert.Equal(0.5f, eye.GetComponent<IColored>()!.Color.A);
        host.Frame();
        Assert.Equal("eye_open", Sprite());
        // switching to an animation that does not touch the eye puts it back as it was
        anim.SetAnimation(0, "wave", false);
        Assert.Equal(1f, eye.GetComponent<IColored>()!.Color.A);
    }

    [Fact]
    public void TimeScaleAndDataSwap()
    {
        using var host = new HeadlessHost(step: Step);
        var (anim, arm, _) = Build();
        anim.TimeScale = 2f;
        anim.SetAnimation(0, "wave", false);
        // One frame at double speed is 0.25 s of the clip, half of the swing.
        host.Frame();
        Assert.Equal(0.5f, arm.LocalPosition.X, 4);
        var other = new SkeletonData("other");
        other.AddAnimation("idle", 1f).Position("arm", 0f, new Vector2(0, 5));
        // Swapping the data drops the current entry and undoes its pose at once, so nothing of the
        // old clips remains on the arm before the new one is set.
        anim.SetSkeletonData(other);
        Assert.Null(anim.Current);
        Assert.Equal(0f, arm.LocalPosition.X); // back to rest
        Assert.False(anim.HasAnimation("wave"));
        anim.SetAnimation(0, "idle", true);
        Assert.Equal(5f, arm.LocalPosition.Y);
    }

    [Fact]
    public void AnEndedEntryReplaysFromItsStartButAPlayingOrForeignOneIsRefused()
    {
        using var host = new HeadlessHost(step: Step);
        var (anim, arm, _) = Build();
        var wave = anim.SetAnimation(0, "wave", true);
        host.Frames(3);
        Assert.Null(anim.Replay(wave)); // still playing
        // Another clip on the same track ends the wave, which is what makes it ready for Replay.
        var blink = anim.SetAnimation(0, "blink", true);
        Assert.True(wave.IsEnded);

        // Replay returns the same entry, not a new one. Its completion flag and cycle count go
        // back to the start and the arm is posed at time 0, all before the next frame.
        Assert.Same(wave, anim.Replay(wave));
        Assert.Same(wave, anim.Current);
        Assert.True(blink.IsEnded);
        Assert.False(wave.IsComplete);
        Assert.Equal(0, wave.CompletedCycles);
        Assert.Equal(0f, arm.LocalPosition.X, 4);
        host.Frames(2);
        Assert.Equal(0.5f, arm.LocalPosition.X, 4);
        host.Frames(3); // one cycle later the replayed loop completes again
        Assert.True(wave.IsComplete);

        var other = new SkeletonData("other");
        other.AddAnimation("blink", 1f).Position("arm", 0f, new Vector2(0, 5));
        anim.SetSkeletonData(other);
        // The blink has already ended and the new data has a clip of the same name, so neither of
        // those is the reason for the refusal: the entry belongs to the old data.
        Assert.Null(anim.Replay(blink)); // made for the swapped-out data
    }
}
