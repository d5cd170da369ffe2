/*
 * Plays the wizard's and the tool switch's skeleton clips frame by frame and checks their data and
 * their results. Clips lists every clip under test with a key for its skeleton, and Make turns
 * that key into a live animation on a fresh canvas. Some tests read the tracks directly, while
 * others start a clip on track 0 and step the host long enough for it to finish. The host has to
 * exist before Make is called, as it is in every test here.
 */
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.InGame.Characters;

namespace Pitfinder.Tests.InGame.Effects;

public class CharacterAnimationTests
{
    /// <summary>
    /// Shared by the host and by the frame counts worked out from clip lengths; if the two
    /// differed, a clip could be cut short.
    /// </summary>
    private const float Step = 1f / 60f;

    public static TheoryData<string, string> Clips()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in WizardCharacter.AllAnimations) data.Add("wizard", name);
        foreach (var name in new[] { ToolSwitchSkeleton.PICKAXE, ToolSwitchSkeleton.MAGICWAND, ToolSwitchSkeleton.PICKAXE_SWITCH, ToolSwitchSkeleton.MAGICWAND_SWITCH })
            data.Add("switch", name);
        return data;
    }

    /// <summary>
    /// Only "wizard" is compared; whatever else is passed gives the tool switch.
    /// </summary>
    private static SkeletonAnimation Make(string who)
    {
        var canvas = Canvas.Create("ui").gameObject;
        return who == "wizard" ? WizardCharacter.CreateAnimation(canvas) : ToolSwitchSkeleton.CreateAnimation(canvas);
    }

    // every clip moves parts that exist, and played once it completes within its length
    [Theory]
    [MemberData(nameof(Clips))]
    public void EachClipNamesRealPartsAndCompletesInItsLength(string who, string name)
    {
        using var host = new HeadlessHost(step: Step);
        var anim = Make(who);
        var clip = anim.Data!.FindAnimation(name);
        Assert.NotNull(clip);
        Assert.True(clip!.Length > 0f);
        Assert.NotEmpty(clip.Tracks);
        foreach (var track in clip.Tracks)
            Assert.True(anim.gameObject.Find(track.Part) is not null, $"{name} moves a missing part {track.Part}");
        var entry = anim.SetAnimation(0, name, false);
        // Rounded up with one frame to spare, so that float sums landing just short still
        // complete: a 0.51 s clip is 30.6 steps, which gives 31 frames and one more.
        host.Frames((int)MathF.Ceiling(clip.Length / Step) + 1);
        Assert.True(entry.IsComplete);
    }

    // looping idles, and the faces that hand over to an idle, end where the rest pose is
    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipsEndOnTheRestPose(string who, string name)
    {
        if (name is ToolSwitchSkeleton.PICKAXE or ToolSwitchSkeleton.MAGICWAND or ToolSwitchSkeleton.PICKAXE_SWITCH or ToolSwitchSkeleton.MAGICWAND_SWITCH)
            return; // the switch holds a tool's pose, it has no single rest pose
        using var host = new HeadlessHost(step: Step);
        var anim = Make(who);
        var clip = anim.Data!.FindAnimation(name)!;
        foreach (var track in clip.Tracks)
        {
            // A picture cannot be subtracted like a position, so a sprite track is compared with
            // what the part's renderer shows before any clip has been started.
            if (track.Property == TrackProperty.Sprite)
            {
                var rest = anim.gameObject.Find(track.Part)!.GetComponent<SpriteRenderer>()!.Sprite;
                Assert.Equal(rest, track.SampleSprite(clip.Length));
                continue;
            }
            // The other tracks are compared with their own first value, so a looping clip does not
            // jump when it starts again.
            var start = track.Sample(0f);
            var end = track.Sample(clip.Length);
            Assert.True((start - end).Length() < 1e-3f, $"{name}: {track.Part} {track.Property} ends at {end}, starts at {start}");
        }
    }

    [Theory]
    [InlineData(WizardCharacter.FACIAL_IDLE_0, "blink")]
    [InlineData(WizardCharacter.FACIAL_IDLE_1, "twinkle")]
    [InlineData(WizardCharacter.FACIAL_IDLE_2, "hum")]
    [InlineData(WizardCharacter.FACIAL_SAD, "sigh")]
    [InlineData(WizardCharacter.FACIAL_FRUSTRATED, "stomp")]
    [InlineData(WizardCharacter.FACIAL_EXCITING, "land")]
    [InlineData(ToolSwitchSkeleton.MAGICWAND_SWITCH, "flip")]
    public void NamedEventsFireWhilePlaying(string name, string eventName)
    {
        using var host = new HeadlessHost(step: Step);
        // The prefix of the clip name picks the skeleton, so a new wizard clip listed above must
        // also begin with "Facial".
        var anim = Make(name.StartsWith("Facial", StringComparison.Ordinal) ? "wizard" : "switch");
        var heard = new List<string>();
        // Subscribed before the clip is set, so an event at its very start would be heard too.
        anim.AnimationState.Event += (_, e) => heard.Add(e);
        anim.SetAnimation(0, name, false);
        host.Frames((int)MathF.Ceiling(anim.GetAnimationLength(name) / Step) + 1);
        Assert.Contains(eventName, heard);
    }

    [Fact]
    public void TheSwitchEndsWithOnlyTheChosenToolShowing()
    {
        using var host = new HeadlessHost(step: Step);
        var anim = Make("switch");
        host.Frame();
        anim.SetAnimation(0, ToolSwitchSkeleton.MAGICWAND_SWITCH, false);
        host.Frames(30);
        var knob = anim.gameObject.Find("knob")!;
        Assert.Equal(ToolSwitchSkeleton.KnobTravel, knob.LocalPosition.X, 3);
        Assert.Equal(1f, anim.gameObject.Find("knob/wandIcon")!.GetComponent<SpriteRenderer>()!.Color.A);
        // The unused tool is hidden by its alpha alone; its object stays under the knob and can
        // still be found.
        Assert.Equal(0f, anim.gameObject.Find("knob/pickaxeIcon")!.GetComponent<SpriteRenderer>()!.Color.A);
        // Switching back starts from the pose the first clip left, so this also shows that the
        // pickaxe clip undoes it: the knob goes to the opposite side and the pickaxe icon's
        // rotation returns to zero.
        anim.SetAnimation(0, ToolSwitchSkeleton.PICKAXE_SWITCH, false);
        host.Frames(30);
        Assert.Equal(-ToolSwitchSkeleton.KnobTravel, knob.LocalPosition.X, 3);
        Assert.Equal(0f, anim.gameObject.Find("knob/pickaxeIcon")!.LocalRotation, 3);
    }
}
