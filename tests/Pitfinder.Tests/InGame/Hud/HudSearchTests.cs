// Search mode: arming the item dims the bar behind its guide card; the next tap searches and ends it.
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;

namespace Pitfinder.Tests.InGame.Hud;

/// <summary>
/// Drives the HUD's search mode through real button presses and board taps, and checks the flag,
/// the overlays, the dimmed buttons and the item count. The tests share Armed, which swaps the
/// search callback for a recorder and then presses the search button. With items in stock the HUD
/// is then armed, and a test goes on to tap the board, press the button again or start a new level.
/// The recorder's list tells whether a search was asked for, how often, and what lay under the
/// pointer at that moment.
/// </summary>
public class HudSearchTests
{
    /// <summary>
    /// Returns the rig undisposed, so the caller must dispose it. With items at 0 the same press
    /// does not arm search mode but leads to the purchase popup.
    /// </summary>
    private static (HudRig Rig, List<Pitfinder.Engine.Scene.GameObject?> Asked) Armed(int items = 2)
    {
        var rig = new HudRig(level: 3, searchItems: items);
        var asked = new List<Pitfinder.Engine.Scene.GameObject?>();
        // the rules' search records what lies under the pointer when it is asked
        InGameUIManager.UseItemLookingThrough = () => asked.Add(EventSystem.Raycast(Pitfinder.Engine.Input.Input.GetTouch(0).Position));
        // The recorder is in place before this press, so an empty list afterwards proves that
        // arming alone does not search.
        rig.Press(rig.Ui.SearchItemButton!);
        return (rig, asked);
    }

    [Fact]
    public void ArmingShowsTheGuideAndDimsTheBar()
    {
        var (rig, asked) = Armed();
        // A deconstructed tuple cannot be declared with using, so the rig gets a second name that
        // disposes it at the end of the test.
        using var _ = rig;
        var ui = rig.Ui;
        Assert.True(ui.b_usingSearchItemButton);
        Assert.True(ui.SearchItemOverlay!.ActiveSelf);
        Assert.True(ui.SearchItemBackOverlay!.ActiveSelf);
        Assert.Equal("Search", ui.itemGuide!.itemTitle!.Text);
        Assert.Equal("Search shows you what's inside a block.", ui.itemGuide.itemDescription!.Text);
        Assert.False(ui.SettingButton!.GetComponent<Button>()!.Interactable);
        Assert.False(ui.toggleTouch!.GetComponent<Button>()!.Interactable);
        // 0.2 is the red of the dimmed picture, and the board tap test expects 1 again once the
        // mode has ended.
        Assert.Equal(0.2f, ui.SettingButton.GetComponent<Image>()!.Color.R, 3);
        Assert.Empty(asked);

        // a press on the dark tool switch changes nothing
        rig.Press(ui.toggleTouch);
        Assert.Equal(Pitfinder.Game.Data.CData.InGameTouchType.pickAxe, TouchToggleManager.GetTouchType());
    }

    [Fact]
    public void ATapOnTheBoardSearchesThereAndEndsSearchMode()
    {
        var (rig, asked) = Armed();
        using var _ = rig;
        var block = rig.Scene.SafeNumberedBlock();
        rig.Scene.Host.Tap(rig.Scene.ScreenOf(block));
        Assert.Single(asked);
        // The overlay covers the board, so the ray meets it before the block. It also shows that
        // the search is asked for while the overlay is still active, before the mode is torn down.
        Assert.Equal(rig.Ui.SearchItemOverlay, asked[0]);
        Assert.False(rig.Ui.b_usingSearchItemButton);
        Assert.False(rig.Ui.SearchItemOverlay!.ActiveSelf);
        Assert.True(rig.Ui.SettingButton!.GetComponent<Button>()!.Interactable);
        Assert.True(rig.Ui.toggleTouch!.GetComponent<Button>()!.Interactable);
        Assert.Equal(1f, rig.Ui.SettingButton.GetComponent<Image>()!.Color.R, 3);
        Assert.Equal(Pitfinder.Engine.Scene.Color.White, TouchToggleManager.Instance!.onText!.Color);
    }

    [Fact]
    public void TheSearchButtonPressedAgainEndsItOnceWithTheButtonUnderThePointer()
    {
        var (rig, asked) = Armed();
        using var _ = rig;
        rig.Press(rig.Ui.SearchItemButton!);
        // asked once, with the search button itself under the finger (the rules spend nothing then)
        Assert.Single(asked);
        Assert.Equal(rig.Ui.SearchItemButton, asked[0]);
        Assert.False(rig.Ui.b_usingSearchItemButton);
        // The recorder spends nothing, so a count still at 2 shows that the HUD does not take an
        // item by itself when the mode ends.
        Assert.Equal(2, UserPlayDataManager.GetSearchItem());
        Assert.Equal("2", rig.Ui.remainedSearchItemCountText!.Text);
    }

    [Fact]
    public void WithoutItemsTheButtonOffersThePurchasePopup()
    {
        var (rig, asked) = Armed(items: 0);
        using var _ = rig;
        Assert.False(rig.Ui.b_usingSearchItemButton);
        Assert.False(rig.Ui.SearchItemOverlay!.ActiveSelf);
        Assert.Equal(1, rig.Asked("ItemPurchasePopup"));
        Assert.Equal(Pitfinder.Game.Data.CData.ItemType.Search, Pitfinder.Game.MainScene.MainUIManager.RequestedPurchaseItem);
        Assert.Empty(asked);
    }

    [Fact]
    public void ANewLevelStartsOutOfSearchMode()
    {
        var (rig, asked) = Armed();
        using var _ = rig;
        // No tap comes first, so the mode must be ended by the level start itself, and without a
        // search being asked for.
        InGameScene.StartLevel();
        Assert.False(rig.Ui.b_usingSearchItemButton);
        Assert.False(rig.Ui.SearchItemOverlay!.ActiveSelf);
        Assert.True(rig.Ui.SettingButton!.GetComponent<Button>()!.Interactable);
        Assert.Empty(asked);
    }
}
