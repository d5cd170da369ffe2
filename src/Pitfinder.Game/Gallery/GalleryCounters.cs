// The four balance counters on live save data, with buttons that change the balances the way the game does.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Localisation;
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Game.Gallery;

/// <summary>
/// Places the gold, mana, star and ticket counters in a two by two grid, with a grid of buttons
/// below. A button's action changes the balance through the same static managers the widgets belong
/// to, so Build keeps no reference to either.
/// </summary>
public static class GalleryCounters
{
    private const float Margin = 40f;
    private const float Width = 1080f;

    /// <summary>
    /// Gold and stars take two steps, first the saved balance and then the counter; the order
    /// matters if the counter reads the save.
    /// </summary>
    private static readonly (string Label, Action Press)[] Actions =
    [
        ("+250 gold", () => { UserPlayDataManager.AddGold(250); GoldCountManager.AddGoldValue(250); }),
        ("Use mana", () => ManaCountManager.UseMana(1)),
        ("Add mana", () => ManaCountManager.AddMana(1)),
        ("+1 star", () => { UserPlayDataManager.AddStar(1); StarCountManager.UpdateStarValue(); }),
        ("Spend star", () =>
        {
            // With no star left the press does nothing, so neither the save nor the counter is
            // asked to go below zero.
            if (UserPlayDataManager.GetStar() <= 0) return;
            UserPlayDataManager.UseStar(1);
            StarCountManager.UseStar();
        }),
        ("+1 ticket", () => UserPlayDataManager.AddADSkipTicket(1)),
        ("Language", () => PopupService.Show(LanguageSelectPopupTemplates.POPUP_TEMPLATE)),
    ];

    public static float Build(GameObject parent, float y, Func<GameObject, string, float, float> section)
    {
        y = section(parent, "Counters", y);
        var column = (Width - 2 * Margin) / 2;
        Place<GoldCountManager>(parent, Margin, y, column);
        Place<ManaCountManager>(parent, Margin + column, y, column);
        Place<StarCountManager>(parent, Margin, y + 130, column);
        Place<ADTicketCountManager>(parent, Margin + column, y + 130, column);
        y += 270;
        const int perRow = 4;
        var w = (Width - 2 * Margin - (perRow - 1) * 16) / perRow;
        for (var i = 0; i < Actions.Length; i++)
        {
            var (label, press) = Actions[i];
            // i = 5 is column 1 of row 1: w is (1000 - 48) / 4 = 238, so x is 40 + 254 = 294 and
            // the top is y + 96.
            var b = GalleryUi.TextButton(parent, "Counter " + label, label, Margin + i % perRow * (w + 16), y + i / perRow * 96, w, 84,
                SpriteNames.ButtonBlue, press);
            b.gameObject.GetComponent<TextLabel>()!.FontSize = 28;
        }
        // Rounds the row count up: 7 actions make (7 + 3) / 4 = 2 rows, so the section ends 222
        // below y.
        return y + (Actions.Length + perRow - 1) / perRow * 96 + 30;
    }

    private static void Place<T>(GameObject parent, float x, float y, float w) where T : CounterWidget<T>, new()
    {
        var slot = GalleryUi.Box(parent, "Slot " + typeof(T).Name, x, y, w, CounterWidget<T>.HEIGHT + 20);
        CounterWidget<T>.Create(slot.gameObject, Vector2.Zero);
    }
}
