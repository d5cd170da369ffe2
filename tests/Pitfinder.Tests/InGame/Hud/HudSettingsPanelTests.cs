// The slide-out settings panel: opening pushes the bar under the overlay, one slide at a time, and the quit
// button asks for confirmation only when there is progress to lose.
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Tests.InGame.Hud;

/// <summary>
/// Checks the slide-out settings panel by pressing its buttons and letting simulated time run. A
/// press on the setting button moves the bar pieces to their new layers at once, while the slide
/// itself takes time and sets b_isPlayingButtonSequence until it ends. Tests therefore wait 1.5
/// seconds before they use a panel button or read the final state. BarLayers reads the layers of
/// five HUD pieces, to be compared with the OpenLayers and ClosedLayers tables. The other tests
/// cover the stored switches, the quit button and the reset on a new level.
/// </summary>
public class HudSettingsPanelTests
{
    /// <summary>
    /// The order of the pieces here is the order of the numbers in both layer tables, so a change
    /// to one needs the same change in the others.
    /// </summary>
    private static int[] BarLayers(InGameUIManager ui) =>
        new[] { ui.topUIGroup, ui.wizardGroup, ui.bottomUIBackground, ui.toggleTouch, ui.SearchItemButton }.Select(HudLayerOrder.Get).ToArray();

    /// <summary>
    /// Read in the order of BarLayers: the wizard group, second in the list, has layer 1 while the
    /// panel is open and 23 while it is closed.
    /// </summary>
    private static readonly int[] OpenLayers = { 0, 1, 0, 1, 1 };
    private static readonly int[] ClosedLayers = { 22, 23, 3, 3, 4 };

    [Fact]
    public void TheLevelOpensWithThePanelClosedAndTheBarRaised()
    {
        using var rig = new HudRig();
        var ui = rig.Ui;
        Assert.False(InGameUIManager.GetSettingButtonActivated());
        Assert.False(ui.inGameButtonOverlay!.ActiveSelf);
        Assert.False(ui.inGameQuitButton!.ActiveSelf);
        Assert.Equal(ClosedLayers, BarLayers(ui));
        // drawn in layer order: the overlay above the bar pieces, the tool switch above the bar's background
        var root = ui.hudCanvas!;
        // Both pieces have layer 3 when closed, so the layer numbers leave a tie, and the sibling
        // index must still put the tool switch after the background.
        Assert.True(ui.toggleTouch!.GetSiblingIndex() > ui.bottomUIBackground!.GetSiblingIndex());
        // With the panel closed the overlay comes before the top group among the siblings. The
        // same comparison turns round once the panel is open.
        Assert.True(ui.inGameButtonOverlay.GetSiblingIndex() < ui.topUIGroup!.GetSiblingIndex());
        // Sibling indexes can be compared only under one parent, so the switch must hang directly
        // from the HUD canvas.
        Assert.Same(root, ui.toggleTouch.Parent);
    }

    [Fact]
    public void ASecondPressWhileSlidingChangesNothingAndTheBarEndsUnderTheOverlay()
    {
        using var rig = new HudRig();
        var ui = rig.Ui;
        rig.Press(ui.SettingButton!);
        Assert.True(ui.b_isPlayingButtonSequence);
        // The layers have already changed while the slide is still playing, so the bar does not
        // wait for the end of the movement.
        Assert.Equal(OpenLayers, BarLayers(ui));

        rig.Press(ui.SettingButton!); // still sliding
        Assert.Equal(OpenLayers, BarLayers(ui));
        Assert.True(ui.b_isPlayingButtonSequence);

        rig.Seconds(1.5f);
        Assert.False(ui.b_isPlayingButtonSequence);
        // An open panel here means that the second press was dropped. Had it been queued, the
        // panel would be closed again by now.
        Assert.True(InGameUIManager.GetSettingButtonActivated());
        Assert.Equal(OpenLayers, BarLayers(ui));
        Assert.True(ui.inGameButtonOverlay!.ActiveSelf);
        Assert.True(ui.inGameButtonOverlay.GetSiblingIndex() > ui.topUIGroup!.GetSiblingIndex());
        foreach (var b in new[] { ui.inGameQuitButton, ui.inGameSFXButton, ui.inGameBGMButton, ui.inGameVibrationButton })
        {
            Assert.True(b!.ActiveSelf);
            Assert.Equal(InGameHudBuilder.PanelButtonX, b.GetComponent<Pitfinder.Engine.UI.RectTransform>()!.AnchoredPosition.X, 1);
        }

        rig.Press(ui.SettingButton!);
        rig.Seconds(1.5f);
        Assert.False(InGameUIManager.GetSettingButtonActivated());
        Assert.Equal(ClosedLayers, BarLayers(ui));
        Assert.False(ui.inGameButtonOverlay.ActiveSelf);
        Assert.False(ui.inGameQuitButton!.ActiveSelf);
        // A closed button rests 300 units to the left of its open place, and is inactive as well.
        Assert.Equal(InGameHudBuilder.PanelButtonX - 300, ui.inGameQuitButton.GetComponent<Pitfinder.Engine.UI.RectTransform>()!.AnchoredPosition.X, 1);
    }

    [Theory]
    [InlineData(CData.SettingType.SFX)]
    [InlineData(CData.SettingType.BGM)]
    [InlineData(CData.SettingType.Vibration)]
    public void EachSettingButtonFlipsItsStoredSwitch(CData.SettingType type)
    {
        using var rig = new HudRig();
        var ui = rig.Ui;
        rig.Press(ui.SettingButton!);
        rig.Seconds(1.5f);
        // The last arm serves Vibration, the one remaining type in the inline data. A new setting
        // type needs its own arm here and in the key switch below.
        var button = type switch
        {
            CData.SettingType.SFX => ui.inGameSFXButton!,
            CData.SettingType.BGM => ui.inGameBGMButton!,
            _ => ui.inGameVibrationButton!,
        };
        var manager = button.GetComponent<InGameSettingButtonManager>()!;
        var icon = manager.myButtonImage!;
        Assert.True(SettingManager.GetStatusValue(type));
        // Sprite 1 is the picture for on and sprite 0 the one for off, so the order of the array
        // matters.
        Assert.Equal(manager.SettingButtonSpriteImages[1], icon.Sprite);

        rig.Press(button);
        Assert.False(SettingManager.GetStatusValue(type));
        // The default of 1 makes a missing key read as on. The check passes only if the press
        // really wrote 0 under the right key.
        Assert.Equal(0, Device.Settings.GetInt(type switch
        {
            CData.SettingType.SFX => CDefine.SFX_STATUS_KEY,
            CData.SettingType.BGM => CDefine.BGM_STATUS_KEY,
            _ => CDefine.VIBRATION_STATUS_KEY,
        }, 1));
        Assert.Equal(manager.SettingButtonSpriteImages[0], icon.Sprite);
        rig.Press(button);
        Assert.True(SettingManager.GetStatusValue(type));
    }

    /// <summary>
    /// Outside a challenge, progress 4 leaves at once and progress 5 asks first. A challenge asks
    /// even at progress 0.
    /// </summary>
    [Theory]
    [InlineData(CData.ChallengeMode.None, 4, null)]
    [InlineData(CData.ChallengeMode.None, 5, "InGameQuitLevelPopup")]
    [InlineData(CData.ChallengeMode.Beginner, 0, "InGameQuitChallengePopup")]
    public void QuitAsksOnlyWhenThereIsProgressToLose(CData.ChallengeMode mode, int progress, string? popup)
    {
        using var rig = new HudRig(challenge: mode, progress: progress);
        rig.Press(rig.Ui.SettingButton!);
        rig.Seconds(1.5f);
        rig.Press(rig.Ui.inGameQuitButton!);
        rig.Seconds(1f);
        // The quit button also closes the panel, whether or not a popup follows.
        Assert.False(InGameUIManager.GetSettingButtonActivated());
        if (popup is null)
        {
            Assert.Equal(1, rig.LeftCount);
            Assert.Equal(0, Pitfinder.Engine.UI.PopupService.Count);
        }
        else
        {
            Assert.Equal(0, rig.LeftCount);
            Assert.True(Pitfinder.Engine.UI.PopupService.IsOpen(popup));
        }
    }

    [Fact]
    public void ANewLevelClosesAnOpenPanelAtOnce()
    {
        using var rig = new HudRig();
        rig.Press(rig.Ui.SettingButton!);
        rig.Seconds(1.5f);
        Assert.True(InGameUIManager.GetSettingButtonActivated());
        InGameScene.StartLevel();
        // No frame runs between the level start and these checks, so the panel must snap shut
        // instead of sliding.
        Assert.False(InGameUIManager.GetSettingButtonActivated());
        Assert.False(rig.Ui.inGameButtonOverlay!.ActiveSelf);
        Assert.Equal(ClosedLayers, BarLayers(rig.Ui));
    }
}
