// The leaderboard screen built in code: a ribbon with the difficulty, ten rows (rank, score, date), close.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.InGame.Popups;

namespace Pitfinder.Game.MainScene.Challenge;

/// <summary>
/// Builds the leaderboard popup's objects and hands them to a LeaderboardPopupManager on the root.
/// Register files Build under the name that the manager's Show asks for. The texts and rows are
/// left blank here; the manager's Start sets the title and fills the rows from the scores.
/// </summary>
public static class LeaderboardPopupTemplate
{
    private static readonly Vector2 PanelSize = new(940, 1500);
    public const float ROW_HEIGHT = 104f;

    public static void Register() => Templates.Register(LeaderboardPopupManager.TEMPLATE, Build);

    private static GameObject Build()
    {
        var root = LevelPopupUi.Root(LeaderboardPopupManager.TEMPLATE, PanelSize, out var panel);
        var m = root.AddComponent<LeaderboardPopupManager>();
        // The popup's own close and the close button both go through ClosePopup, so either one
        // gives the feedback and hides the screen.
        root.AddComponent<Popup>().CloseHandler = m.ClosePopup;
        m.titleText = LevelPopupUi.Ribbon(panel, PanelSize, null);
        var header = HudUi.Rect(panel, "header", HudUi.Center, new Vector2(0, 560), new Vector2(820, 70));
        LevelPopupUi.Text(header, "rankHeader", new Vector2(-330, 0), new Vector2(140, 60), 36, "Rank");
        LevelPopupUi.Text(header, "scoreHeader", new Vector2(-40, 0), new Vector2(300, 60), 36, "Score");
        LevelPopupUi.Text(header, "dateHeader", new Vector2(270, 0), new Vector2(300, 60), 36, "Date");
        // Rows are added from the top down because Fill gives row i the score at i; scores beyond
        // the rows built are not shown.
        for (var i = 0; i < LeaderboardPopupManager.SHOWN_ROWS; i++)
            m.rows.Add(Row(panel, i));
        // Shares the space of the rows, since Fill shows it only when there are no scores and
        // every row is off.
        m.emptyText = LevelPopupUi.Text(panel, "emptyText", new Vector2(0, 100), new Vector2(800, 200), 50, "No scores yet");
        LevelPopupUi.Close(panel, PanelSize, m.ClosePopup);
        return root;
    }

    private static LeaderboardPopupManager.LeaderboardRow Row(GameObject panel, int index)
    {
        // Row 0 is centred at 470, row 1 at 366 and row 9 at -466; each is 92 high, which leaves a
        // gap of 12.
        var y = 470 - index * ROW_HEIGHT;
        var row = HudUi.Rect(panel, "row" + index, HudUi.Center, new Vector2(0, y), new Vector2(840, ROW_HEIGHT - 12));
        var bg = row.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        // Every row carries a trophy, and Fill leaves it on for the first row only.
        var best = HudUi.Picture(row, "bestMark", SpriteNames.IconTrophy, HudUi.Center, new Vector2(-375, 0), new Vector2(64, 64)).gameObject;
        return new LeaderboardPopupManager.LeaderboardRow
        {
            root = row,
            background = bg,
            rankText = LevelPopupUi.Text(row, "rankText", new Vector2(-290, 0), new Vector2(110, 80), 48),
            scoreText = LevelPopupUi.Text(row, "scoreText", new Vector2(-40, 0), new Vector2(320, 80), 52),
            dateText = LevelPopupUi.Text(row, "dateText", new Vector2(270, 0), new Vector2(300, 80), 42),
            bestMark = best,
        };
    }
}
