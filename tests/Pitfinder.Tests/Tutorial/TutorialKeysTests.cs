// The tutorials followed from the keyboard alone: the focus stands on the touch box, Enter presses it
// there as a finger would, and nothing the tutorial covers can be reached meanwhile.
using Pitfinder.Engine.Input;
using Pitfinder.Engine.UI;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Tutorial;

namespace Pitfinder.Tests.Tutorial;

public sealed class TutorialKeysTests
{
    [Theory]
    [InlineData(TutorialStep.FirstTutorial)]
    [InlineData(TutorialStep.TargetAndMoveLimit)]
    [InlineData(TutorialStep.BombAndHeart)]
    public void AnInPlayTutorialFollowedByKeysEndsAsPressesWouldEndIt(TutorialStep step)
    {
        using var rig = new TutorialRig(step);
        Assert.True(rig.WaitOpen(), step + " opens");
        var presses = 0;
        for (var t = 0f; t < 60 && rig.Open is { } g; t += 0.1f)
        {
            var v = g.TutorialView!;
            if (v.gameObject.ActiveInHierarchy && (v.IsFingerShown || v.IsArrowShown) && !g.WasPressed)
            {
                var box = v.TouchBox!;
                // only the touch box and the skip button: the board and the HUD are under the cover
                Assert.All(KeyboardFocus.Targets(), x => Assert.True(x == box || x == v.SkipButton, x.Name + " is reachable"));
                var anywhere = box.GetComponent<RectTransform>()!.ScreenRect.Width >= 1080 * 0.95f;
                for (var i = 0; !anywhere && KeyboardFocus.Focused != box && i < 4; i++) rig.Host.PressKey(Key.Tab);
                rig.Host.PressKey(Key.Enter);
                presses++;
            }
            rig.Host.Seconds(0.1f);
        }
        Assert.Null(rig.Open);
        Assert.True(presses > 0);
        Assert.DoesNotContain(rig.Log.Lines, l => l.Contains("skipped", StringComparison.Ordinal) || l.Contains("ended early", StringComparison.Ordinal));
        Assert.Equal(0, InGameManager.Instance!.InGameData.BombBrokenCount);
    }
}
