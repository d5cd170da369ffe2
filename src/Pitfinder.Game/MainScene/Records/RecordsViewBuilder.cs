// Builds the records page: a card of campaign figures and a card of challenge tries and best scores.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.MainScene.Shop;
using static Pitfinder.Game.MainScene.MainUi;

namespace Pitfinder.Game.MainScene.Records;

/// <summary>
/// Lays out the records page once; the values themselves come from RecordsViewManager. Build
/// attaches that manager to the page, draws two cards, and AddLines pairs each line's reader with
/// its label in the manager's values list. Refresh then fills the labels, here for the first time
/// and later from the manager's own polling.
/// </summary>
public static class RecordsViewBuilder
{
    public const float LINE_HEIGHT = 78f;

    public static RecordsViewManager Build(GameObject page)
    {
        var records = page.AddComponent<RecordsViewManager>();
        ShopViewBuilder.PageTitle(page, "Records");
        var campaign = Card(page, "campaignCard", "Campaign", SpriteNames.IconStar, new Vector2(0, 330), RecordsViewManager.CampaignLines.Length);
        AddLines(records, campaign, RecordsViewManager.CampaignLines, 0);
        // Four lines are the header row plus three difficulties; unlike the campaign card's, this
        // count is not taken from an array, so a new difficulty must raise it.
        var challenge = Card(page, "challengeCard", "Challenge", SpriteNames.IconTrophy, new Vector2(0, -300), 4);
        Header(challenge, 0);
        AddLines(records, challenge, RecordsViewManager.ChallengeTries, 1, column: 0);
        AddLines(records, challenge, RecordsViewManager.ChallengeLines, 1, column: 1);
        // Runs after the last AddLines, so no label waits for the first poll to get its text.
        records.Refresh();
        return records;
    }

    private static GameObject Card(GameObject page, string name, string titleKey, string icon, Vector2 position, int lines)
    {
        // Four lines give 170 + 4 * 78 = 482 units.
        var height = 170 + lines * LINE_HEIGHT;
        var card = Rect(page, name, Center, position, new Vector2(920, height));
        card.AddComponent(new Image(HomeSprites.RowCard) { Type = ImageType.Sliced, RaycastTarget = false });
        Picture(card, "icon", icon, new Vector2(0, 1), new Vector2(100, -70), new Vector2(90, 90));
        var title = Text(card, "title", titleKey, new Vector2(0, 1), new Vector2(420, -70), new Vector2(560, 80), 52, TextAlign.MiddleLeft);
        title.Color = Ink;
        title.OutlineWidth = 0;
        return card;
    }

    private static float LineY(int line) => -150 - line * LINE_HEIGHT;

    private static void Header(GameObject card, int line)
    {
        // These x positions must match columns 0 and 1 in AddLines.
        foreach (var (key, x) in new[] { ("Tries", 560f), ("Best score", 780f) })
        {
            var t = Text(card, "header" + key, key, new Vector2(0, 1), new Vector2(x, LineY(line)), new Vector2(220, 60), 34);
            t.Color = Ink.WithAlpha(0.7f);
            t.OutlineWidth = 0;
        }
    }

    private static void AddLines(RecordsViewManager records, GameObject card, RecordsViewManager.Line[] lines, int first, int column = -1)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var y = LineY(first + i);
            // Column 1 shares its rows with column 0, which has already drawn the names.
            if (column <= 0)
            {
                var name = Text(card, "name" + i, lines[i].Key, new Vector2(0, 1), new Vector2(290, y), new Vector2(460, 64), 40, TextAlign.MiddleLeft);
                name.Color = Ink;
                name.OutlineWidth = 0;
            }
            var x = column switch { 0 => 560f, 1 => 780f, _ => 760f };
            // The column keeps names apart where both challenge arrays use one key:
            // valueBeginner0, valueBeginner1.
            var value = Value(card, "value" + lines[i].Key + column, new Vector2(0, 1), new Vector2(x, y), new Vector2(220, 64), 46);
            value.Color = Accent;
            value.OutlineWidth = 0;
            records.values.Add((lines[i], value));
        }
    }
}
