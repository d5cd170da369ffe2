// A still screen asks the window for a drawing only when its picture changes, and says ahead of time when
// that will be, so a window that sleeps in between never shows a change late.
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Boot;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Tests.MainScene;
using Pitfinder.Tests.InGame.Hud;
using Pitfinder.Tests.MainScene.Home;
using Xunit.Abstractions;

namespace Pitfinder.Tests.Engine.Hosting;

public class DrawRequestTests(ITestOutputHelper output)
{
    private const float Watch = 4f;

    /// <summary>
    /// Frames that asked to be drawn over a while, those among them the window would not have woken for (it
    /// sleeps until an announced change, and runs the frame after a drawn one), and the frames it would have run.
    /// </summary>
    private static (int Drawn, int Unannounced, int Woken) Watching(HeadlessHost host, float seconds)
    {
        host.World.ClearDirty();
        var announced = host.World.TakeNextFrameIn();
        var frames = (int)(seconds / host.Step);
        int drawn = 0, unannounced = 0, woken = 0;
        var drewLast = false;
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            var due = drewLast || announced <= host.Step + 1e-4f;
            if (due) woken++;
            drewLast = host.World.Dirty;
            if (drewLast)
            {
                drawn++;
                if (!due) unannounced++;
                host.World.ClearDirty();
            }
            announced = MathF.Min(due ? float.PositiveInfinity : announced - host.Step, host.World.TakeNextFrameIn());
        }
        return (drawn, unannounced, woken);
    }

    [Fact]
    public void AnIdlingWizardOnAStillLevelIsDrawnOnlyAtItsPoseSteps()
    {
        using var rig = new HudRig(level: 1);
        rig.Seconds(3f);
        var (drawn, unannounced, woken) = Watching(rig.Scene.Host, Watch);
        output.WriteLine($"{drawn} frames drawn, {woken} woken, {unannounced} unannounced");
        Assert.True(drawn > 0, "the wizard's idle never changed the picture");
        Assert.True(drawn <= Watch * SkeletonAnimation.DefaultLoopPoseRate + 2, $"{drawn} drawings in {Watch} s");
        // each picture, the frame after it, and the play timer's hint checks: nothing polls every frame
        Assert.True(woken <= 3 * drawn + Watch * 2, $"{woken} frames run in {Watch} s");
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
        var (drawn, unannounced, woken) = Watching(rig.Host, Watch);
        output.WriteLine($"{page}: {drawn} frames drawn, {woken} woken, {unannounced} unannounced");
        Assert.Equal(0, drawn);
        // the pages side by side look at their counts (stock, records, tickets, mana) a few times a second; nothing polls every frame
        Assert.True(woken <= Watch * 4, $"{woken} frames run in {Watch} s");
    }

    /// <summary>Screens with a clock or an idle on them: every change they show was announced before it came.</summary>
    [Theory]
    [InlineData("home", null)]
    [InlineData("challenge", null)]
    [InlineData(null, "LevelStartBoostPopup")]
    [InlineData(null, "QuitGamePopup")]
    public void AStillScreenShowsNoChangeItDidNotAnnounce(string? page, string? popup)
    {
        using var rig = new MainSceneRig(options: new GameOptions { Screen = page, Popup = popup });
        rig.Seconds(3f);
        var (drawn, unannounced, woken) = Watching(rig.Host, Watch);
        output.WriteLine($"{page ?? popup}: {drawn} frames drawn, {woken} woken, {unannounced} unannounced");
        Assert.Equal(0, unannounced);
        Assert.True(drawn <= Watch * (SkeletonAnimation.DefaultLoopPoseRate + 2) + 2, $"{drawn} drawings in {Watch} s");
    }

    [Theory]
    [InlineData("LevelStartBoostPopup")]
    [InlineData("QuitGamePopup")]
    public void AnIdleDimmedBehindAPopupIsNotDrawnUntilThePopupCloses(string popup)
    {
        using var rig = new MainSceneRig(options: new GameOptions { Popup = popup });
        rig.Seconds(3f);
        var behind = Watching(rig.Host, Watch);
        output.WriteLine($"{popup}: {behind.Drawn} frames drawn, {behind.Woken} woken");
        Assert.Equal(0, behind.Drawn);

        PopupService.HideAll();
        rig.Seconds(1f);
        var after = Watching(rig.Host, Watch);
        Assert.True(after.Drawn > 0, "the home view's idle did not start again once the popup left");
        Assert.Equal(0, after.Unannounced);
    }

    [Fact]
    public void AClockOnAStillPopupIsDrawnAtItsTicks()
    {
        using var rig = new MainPopupRig();
        UserPlayDataManager.SetManaPotion(0);
        rig.Open(NotEnoughManaPopupManager.TEMPLATE, settle: 3f);
        var (drawn, unannounced, woken) = Watching(rig.Host, Watch);
        output.WriteLine($"{drawn} frames drawn, {woken} woken, {unannounced} unannounced");
        // the hand turns once a second
        Assert.True(drawn >= Watch - 1, $"{drawn} drawings in {Watch} s");
        Assert.Equal(0, unannounced);
    }
}
