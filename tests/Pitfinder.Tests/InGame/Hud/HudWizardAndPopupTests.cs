// The wizard's faces and the popup table.
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene;

namespace Pitfinder.Tests.InGame.Hud;

/// <summary>
/// Covers the wizard's animations and layer, and the table of popup templates. The animation tests
/// let simulated time run and read the animation that is current, or check that each named one
/// exists with a length. The layer test looks at which canvas the wizard group hangs from. The
/// popup test asks for each name in the table and compares the result with whether a template is
/// registered, leaving the opened popups up so that their count can be checked at the end.
/// </summary>
public class HudWizardAndPopupTests
{
    [Fact]
    public void TheWizardIdlesThenPlaysAFaceOnceAndIdlesAgain()
    {
        using var rig = new HudRig();
        var anim = rig.Ui.CharacterAnimation!;
        var idles = new HashSet<string>();
        // Forty steps of half a second sample 20 seconds of idling, and the set keeps each name
        // once.
        for (var i = 0; i < 40; i++)
        {
            rig.Seconds(0.5f);
            idles.Add(anim.Current!.Name);
        }
        Assert.Subset(HudSkeletons.IdleNames.ToHashSet(), idles);
        // Two different names are enough, so the test does not depend on seeing the third within
        // the 20 seconds.
        Assert.True(idles.Count >= 2, "the idle picks among its three animations");

        InGameUIManager.PlayCharacterAnimation(CDefine.FACIAL_FRUSTRATED);
        rig.Scene.Host.Frame();
        Assert.Equal(CDefine.FACIAL_FRUSTRATED, anim.Current!.Name);
        Assert.False(anim.Current.Loop);
        // The face does not loop, so its own length plus 0.1 seconds lands just after its end,
        // when an idle must have taken over.
        rig.Seconds(anim.GetAnimationLength(CDefine.FACIAL_FRUSTRATED) + 0.1f);
        Assert.Contains(anim.Current!.Name, HudSkeletons.IdleNames);
        Assert.True(anim.Current.Loop);
    }

    [Fact]
    public void EveryFaceTheRulesAskForExists()
    {
        using var rig = new HudRig();
        // The name is passed as the assert's message, so a failure tells which animation is
        // missing.
        foreach (var name in HudSkeletons.IdleNames.Concat(new[] { CDefine.FACIAL_SAD, CDefine.FACIAL_FRUSTRATED, CDefine.FACIAL_EXCITING }))
            Assert.True(rig.Ui.CharacterAnimation!.GetAnimationLength(name) > 0, name);
        var tool = TouchToggleManager.Instance!.toolAnimation!;
        foreach (var name in new[] { "pickaxe", "magicwand", "pickaxe_switch", "magicwand_switch" })
            Assert.True(tool.HasAnimation(name), name);
    }

    [Fact]
    public void TheWizardClimbsAbovePopupsForTutorialsAndBack()
    {
        using var rig = new HudRig();
        InGameUIManager.WizardGroupLayerOrderUp();
        // The move is a change of parent, from the HUD canvas to the popup layer and back, not
        // just a new layer number.
        Assert.Same(rig.Ui.popupLayerCanvas, rig.Ui.wizardGroup!.Parent);
        InGameUIManager.WizardGroupLayerOrderDown();
        Assert.Same(rig.Ui.hudCanvas, rig.Ui.wizardGroup.Parent);
    }

    // a popup may log on opening (a service not built yet says so once); only the missing-template line counts here
    private static int MissingLines(HudRig rig) => rig.Log.Lines.Count(l => l.Contains("no popup template named"));

    [Fact]
    public void EveryTemplateCanBeAskedForAndAMissingOneLogsOneLine()
    {
        using var rig = new HudRig();
        var opened = 0;
        foreach (var name in MainUIManager.PopupTemplateNames)
        {
            // Asked before showing, this decides what to expect: a popup and no new log line, or
            // null and exactly one line.
            var built = Pitfinder.Engine.Scene.Templates.Exists(name);
            // The log keeps growing through the loop, so the difference from this count belongs to
            // the current name alone.
            var before = MissingLines(rig);
            var shown = MainUIManager.ShowPopupByName(name);
            Assert.Equal(built, shown is not null);
            Assert.Equal(built ? 0 : 1, MissingLines(rig) - before);
            if (built) opened++;
        }
        Assert.Equal(opened, MainUIManager.GetOpenPopupCount());
        // the quit popup is open already: a second copy is refused, the first stays on the popup layer
        Assert.Null(MainUIManager.ShowInGameQuitLevelPopup());
        Assert.Equal(opened, MainUIManager.GetOpenPopupCount());
        // The opened copy carries the template's name with "(Clone)" added, so the search has to
        // include that ending.
        var quit = MainUIManager.Instance!.popupCanvas!.Find("InGameQuitLevelPopup(Clone)");
        Assert.NotNull(quit);
        Assert.Same(MainUIManager.Instance!.popupCanvas, quit.Parent);
    }
}
