// A still screen asks the window for a drawing only when its picture changes, and says ahead of time when
// that will be, so a window that sleeps in between never shows a change late.
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Boot;
using Pitfinder.Tests.InGame.Hud;
using Pitfinder.Tests.MainScene.Home;
using Xunit.Abstractions;

namespace Pitfinder.Tests.Engine.Hosting;

public class DrawRequestTests(ITestOutputHelper output)
{
    private const float Watch = 4f;

    /// <summary>Frames that asked to be drawn over a while, and those among them nobody announced a frame before.</summary>
    private static (int Drawn, int Unannounced, int Frames) Watching(HeadlessHost host, float seconds)
    {
        host.World.ClearDirty();
        var announced = host.World.TakeNextFrameIn();
        var frames = (int)(seconds / host.Step);
        int drawn = 0, unannounced = 0;
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            // the sleeping window would have woken for this frame
            var due = announced <= host.Step + 1e-4f;
            if (host.World.Dirty)
            {
                drawn++;
                if (!due) unannounced++;
                host.World.ClearDirty();
            }
            announced = MathF.Min(due ? float.PositiveInfinity : announced - host.Step, host.World.TakeNextFrameIn());
        }
        return (drawn, unannounced, frames);
    }

    [Fact]
    public void AnIdlingWizardOnAStillLevelIsDrawnOnlyAtItsPoseSteps()
    {
        using var rig = new HudRig(level: 1);
        rig.Seconds(3f);
        var (drawn, unannounced, frames) = Watching(rig.Scene.Host, Watch);
        output.WriteLine($"{drawn} of {frames} frames drawn, {unannounced} unannounced");
        Assert.True(drawn > 0, "the wizard's idle never changed the picture");
        Assert.True(drawn <= Watch * SkeletonAnimation.DefaultLoopPoseRate + 2, $"{drawn} drawings in {Watch} s");
        Assert.Equal(0, unannounced);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("records")]
    [InlineData("progress")]
    public void AMenuPageWithNothingMovingIsNeverDrawn(string page)
    {
        using var rig = new MainSceneRig(options: new GameOptions { Screen = page });
        rig.Seconds(3f);
        var (drawn, unannounced, frames) = Watching(rig.Host, Watch);
        output.WriteLine($"{page}: {drawn} of {frames} frames drawn, {unannounced} unannounced");
        Assert.Equal(0, drawn);
    }
}
