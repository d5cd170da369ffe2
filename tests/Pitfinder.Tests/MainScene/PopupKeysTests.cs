// A popup's buttons pressed from the keyboard do what a tap does: the same handler, the same sounds.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.MainScene.Popups;

namespace Pitfinder.Tests.MainScene;

/// <summary>
/// Runs the quit popup twice for each button, in a new rig each time, once by tap and once by Tab
/// and Enter, and compares what the two runs left behind.
/// </summary>
public class PopupKeysTests
{
    /// <summary>
    /// Records compare by value, so one assertion covers all three results. The sounds are joined
    /// into a string because a list would be compared by reference.
    /// </summary>
    private sealed record Outcome(string Sounds, int Popups, bool Quit);

    private static Outcome Press(string button, bool byKeys)
    {
        using var rig = new MainPopupRig();
        var popup = rig.Open(QuitGamePopupManager.TEMPLATE);
        var target = popup.Find("Panel/" + button)!;
        rig.Host.Audio.Played.Clear();
        if (byKeys)
        {
            // Six Tabs at most, so an unreachable button fails the assertion below instead of
            // looping forever.
            for (var i = 0; i < 6 && KeyboardFocus.Focused != target; i++) rig.Host.PressKey(Key.Tab);
            Assert.Same(target, KeyboardFocus.Focused);
            // Drops any sound made while the focus moved, leaving only those of Enter to compare
            // with the tap.
            rig.Host.Audio.Played.Clear();
            rig.Host.PressKey(Key.Enter);
        }
        else rig.Press(popup, "Panel/" + button);
        rig.Seconds(0.5f);
        return new Outcome(string.Join(",", rig.Host.Audio.Played), PopupService.Count, QuitRequest.IsRequested);
    }

    [Theory]
    [InlineData("closeButton")]
    [InlineData("quitButton")]
    public void EnterOnAFocusedButtonDoesWhatATapDoes(string button)
    {
        var tapped = Press(button, byKeys: false);
        var keyed = Press(button, byKeys: true);
        // Two silent runs would also be equal, so the tap must have played something.
        Assert.NotEqual("", tapped.Sounds);
        Assert.Equal(tapped, keyed);
    }
}
