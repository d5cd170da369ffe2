/*
 * Checks the currency counters shown on a canvas: what they display, when they read the save
 * again, and where they sit. The displayed amount and the saved balance are separate, so a counter
 * can differ from the save until it is refreshed. Tests create a counter on the shared canvas,
 * change the save or the display through static calls, and read the label.
 */
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public class CounterWidgetTests : IDisposable
{
    private readonly SaveRig _rig = new();
    /// <summary>
    /// Field initialisers run in order, so the rig is ready before the canvas is made.
    /// </summary>
    private readonly GameObject _canvas = Canvas.Create("MAIN_CANVAS").gameObject;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void GoldCountsUpOnShowAndBackToTheSavedBalance()
    {
        UserPlayDataManager.SetGold(12000);
        var gold = GoldCountManager.Create(_canvas, Vector2.Zero);
        Assert.Equal("12,000", gold.valueText!.Text);
        // AddGold changes only the save and AddGoldValue only the display. The label goes from
        // 12,000 to 12,100 while 12,500 is saved, and UpdateGoldValue brings the two together.
        UserPlayDataManager.AddGold(500);
        GoldCountManager.AddGoldValue(100);
        Assert.Equal("12,100", gold.valueText.Text);
        GoldCountManager.UpdateGoldValue();
        Assert.Equal("12,500", gold.valueText.Text);
    }

    [Fact]
    public void ShownStarsNeverGoBelowZero()
    {
        var star = StarCountManager.Create(_canvas, Vector2.Zero);
        StarCountManager.UseStar();
        Assert.Equal("0", star.valueText!.Text);
        Assert.Null(star.addIcon);
    }

    [Fact]
    public void TicketsAreReadAgainEveryHalfSecond()
    {
        var tickets = ADTicketCountManager.Create(_canvas, Vector2.Zero);
        Assert.Equal("2", tickets.valueText!.Text);
        UserPlayDataManager.AddADSkipTicket(3);
        _rig.Host.Seconds(0.4f);
        Assert.Equal("2", tickets.valueText.Text);
        // 0.4 + 0.2 seconds passes the half-second mark, so the label now shows 2 + 3 tickets.
        _rig.Host.Seconds(0.2f);
        Assert.Equal("5", tickets.valueText.Text);
    }

    [Fact]
    public void StarsMoveToAnotherLayerAndBack()
    {
        var popupLayer = Canvas.Create("POPUP_CANVAS", 500).gameObject;
        var chapter = new GameObject("MAIN_CHAPTER", _canvas);
        chapter.AddComponent<RectTransform>();
        var star = StarCountManager.Create(chapter, new Vector2(100, 200));
        var at = star.gameObject.Position;
        StarCountManager.SetSortingLayerTo("POPUP_CANVAS");
        Assert.Same(popupLayer, star.gameObject.Parent);
        // Changing the parent must not move the star on screen.
        Assert.Equal(at, star.gameObject.Position);
        StarCountManager.SetSortingLayerTo("MAIN_CHAPTER");
        Assert.Same(chapter, star.gameObject.Parent);
        // An unknown layer name leaves the star where it is.
        StarCountManager.SetSortingLayerTo("NO_SUCH_LAYER");
        Assert.Same(chapter, star.gameObject.Parent);
    }

    [Fact]
    public void FlightsAimAtTheIcons()
    {
        var gold = GoldCountManager.Create(_canvas, new Vector2(-300, 800));
        Assert.Equal(gold.iconImage!.gameObject.Position, GoldCountManager.GetGoldImagePositionValue());
        // Rules out that both positions matched above only because they were zero.
        Assert.NotEqual(Vector3.Zero, GoldCountManager.GetGoldImagePositionValue());
    }

    [Fact]
    public void ACounterMadeOnDemandHasItsParts()
    {
        // No Create call comes first; the getter itself has to build the counter with its labels.
        var mana = ManaCountManager.newInstance;
        Assert.NotNull(mana.valueText);
        Assert.NotNull(mana.timeText);
        Assert.Equal("Full", mana.timeText!.Text);
    }
}
