// What marks a frame to be drawn and what tells a sleeping window when to wake: a value set again to what it
// already is changes nothing on screen, and whatever will change later says when.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Color = Pitfinder.Engine.Scene.Color;

namespace Pitfinder.Tests.Engine.Hosting;

/// <summary>
/// Steps a headless host by hand and reads the two signals a sleeping window depends on:
/// World.Dirty, which says the picture changed, and World.TakeNextFrameIn, which gives the seconds
/// until a frame is wanted, or infinity for none. Taking the wait also clears it, so the tests call
/// it once without looking to drop older requests before the frame they care about. Case supplies
/// the setters for the first signal; tweens, scaled time and a polling Behaviour exercise the
/// second.
/// </summary>
public class NextFrameTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frames add up without rounding: eight of them
    /// are exactly one second.
    /// </summary>
    private const float Step = 0.125f;

    /// <summary>
    /// Each name must have its case in Case, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Setters => new()
    {
        "image sprite", "image colour", "image fill", "text", "text colour", "text size", "sprite", "sprite colour",
        "group alpha", "rect size", "camera size", "slider", "last sibling",
    };

    // each case: a setter given the value it already holds, then a new one
    private static (Action Same, Action Changed) Case(string setter)
    {
        var go = new GameObject("o");
        switch (setter)
        {
            case "image sprite": { var c = go.AddComponent(new Image("a")); return (() => c.Sprite = "a", () => c.Sprite = "b"); }
            case "image colour": { var c = go.AddComponent<Image>(); return (() => c.Color = Color.White, () => c.Color = Color.Black); }
            // 3 is past a full fill, so the setter has to compare the limited value, not the one
            // it was handed. The group alpha of 2 below tests the same.
            case "image fill": { var c = go.AddComponent<Image>(); return (() => c.FillAmount = 3f, () => c.FillAmount = 0.5f); }
            case "text": { var c = go.AddComponent<TextLabel>(); c.Text = "12:30"; return (() => c.Text = "12:30", () => c.Text = "12:29"); }
            case "text colour": { var c = go.AddComponent<TextLabel>(); return (() => c.Color = Color.White, () => c.Color = Color.Black); }
            case "text size": { var c = go.AddComponent<TextLabel>(); c.FontSize = 30; return (() => c.FontSize = 30, () => c.FontSize = 31); }
            case "sprite": { var c = go.AddComponent<SpriteRenderer>(); c.Sprite = "a"; return (() => c.Sprite = "a", () => c.Sprite = null); }
            case "sprite colour": { var c = go.AddComponent<SpriteRenderer>(); return (() => c.Color = Color.White, () => c.Color = Color.Clear); }
            case "group alpha": { var c = go.AddComponent<CanvasGroup>(); return (() => c.Alpha = 2f, () => c.Alpha = 0.5f); }
            case "rect size": { var c = go.AddComponent<RectTransform>(); c.SizeDelta = new Vector2(4, 5); return (() => c.SizeDelta = new Vector2(4, 5), () => c.SizeDelta = new Vector2(5, 5)); }
            case "camera size": { var c = go.AddComponent<Camera2D>(); c.OrthographicSize = 7; return (() => c.OrthographicSize = 7, () => c.OrthographicSize = 8); }
            case "slider":
            {
                var c = go.AddComponent<Slider>();
                c.Fill = go.AddComponent<Image>();
                c.Value = 0.25f;
                return (() => c.Value = 0.25f, () => c.Value = 0.75f);
            }
            // b was added last, so moving it to the end changes nothing, while moving a there
            // swaps the two.
            case "last sibling":
            {
                var a = new GameObject("a");
                a.SetParent(go, false);
                var b = new GameObject("b");
                b.SetParent(go, false);
                return (() => b.SetAsLastSibling(), () => a.SetAsLastSibling());
            }
        }
        throw new ArgumentException(setter);
    }

    [Theory]
    [MemberData(nameof(Setters))]
    public void ASetterMarksTheFrameOnlyWhenTheValueChanges(string setter)
    {
        using var host = new HeadlessHost(step: Step);
        var (same, changed) = Case(setter);
        // Building the objects may itself mark the frame, so the mark is cleared before the
        // setters run.
        host.World.ClearDirty();
        same();
        Assert.False(host.World.Dirty, "the same value again");
        changed();
        Assert.True(host.World.Dirty, "a new value");
    }

    [Fact]
    public void ADelayedTweenAnnouncesItsStartAndAMovingOneAsksForEveryFrame()
    {
        using var host = new HeadlessHost(step: Step);
        var go = new GameObject("o");
        Tween.MoveX(go, 10, 0.5f).SetDelay(1f);
        host.World.TakeNextFrameIn();

        // The first frame uses up 0.125 of the one-second delay and leaves 0.875 to announce.
        host.Frame();
        Assert.Equal(1f - Step, host.World.TakeNextFrameIn(), 4);
        Assert.Equal(0f, go.Position.X);
        // Eight frames in, the delay is over and the tween wants the very next frame, a wait of 0.
        host.Frames(7);
        Assert.Equal(0f, host.World.TakeNextFrameIn());
        // The half-second move takes four frames. The first three are run and their requests
        // dropped, so that what is read after the fourth comes from the finished tween: at its
        // goal, and asking for nothing.
        host.Frames(3);
        host.World.TakeNextFrameIn();
        host.Frame();
        Assert.Equal(10f, go.Position.X);
        Assert.Equal(float.PositiveInfinity, host.World.TakeNextFrameIn());
    }

    [Fact]
    public void AScaledWaitIsAnnouncedInRealSecondsAndNotAtAllWhilePaused()
    {
        using var host = new HeadlessHost(step: Step);
        // At half speed one game second lasts two real ones. At speed 0 it never comes, so no wait
        // is announced.
        host.World.Time.TimeScale = 0.5f;
        host.World.RequestFrameInGameTime(1f);
        Assert.Equal(2f, host.World.TakeNextFrameIn());
        host.World.Time.TimeScale = 0f;
        host.World.RequestFrameInGameTime(1f);
        Assert.Equal(float.PositiveInfinity, host.World.TakeNextFrameIn());
    }

    private sealed class Poller : Behaviour
    {
        public const float Period = 0.5f;
        public int Looks;
        private float _elapsed;

        protected override void Update()
        {
            // PollEvery keeps its count in the field passed by ref and returns true when the
            // period is full; it also announces the time left, which the test below reads.
            if (PollEvery(ref _elapsed, Period, realtime: true)) Looks++;
        }
    }

    [Fact]
    public void AnUpdateThatLooksEveryHalfSecondSaysWhenItLooksNext()
    {
        using var host = new HeadlessHost(step: Step);
        var poller = new GameObject("p").AddComponent<Poller>();
        host.Frame();
        Assert.Equal(Poller.Period - Step, host.World.TakeNextFrameIn(), 4);
        // Frames two and three bring the count to 0.375. The fourth reaches 0.5, so the poller
        // looks once and announces a whole period again.
        host.Frames(2);
        host.World.TakeNextFrameIn();
        host.Frame();
        Assert.Equal(1, poller.Looks);
        Assert.Equal(Poller.Period, host.World.TakeNextFrameIn(), 4);
        // A disabled Behaviour gets no Update, so nothing asks for another frame.
        poller.enabled = false;
        host.Frame();
        Assert.Equal(float.PositiveInfinity, host.World.TakeNextFrameIn());
    }
}
