// The three challenge popups built in code: the start popup (difficulty, gold goal, play), the success
// popup (two pages side by side: the win, then the results row by row) and the failed popup.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.InGame.Popups;

/// <summary>
/// Hands Templates one builder per challenge popup; each builds a panel, puts the popup's manager
/// on the root and wires the labels and buttons that manager works with. Texts that depend on the
/// play are left empty or at "0" for the manager to write. The success popup also fills the
/// manager's gameResultList, whose order is the order in which the row code runs, so the calls in
/// ResultPage must stay in top-to-bottom order. Offsets are mostly measured from the parent's
/// centre with y upwards, so a changed size means checking the offsets inside it.
/// </summary>
public static class ChallengePopupTemplates
{
    private static readonly Vector2 StartSize = new(920, 900);
    private static readonly Vector2 SuccessSize = new(940, 1320);
    private static readonly Vector2 FailedSize = new(920, 1080);
    /// <summary>
    /// Size of one page of the success popup and also of the window it is seen through; the two
    /// must match for one page to fill the view exactly.
    /// </summary>
    private static readonly Vector2 PageSize = new(860, 900);

    /// <summary>
    /// Step from one row to the next, not the height of a row: rows are drawn 14 lower in height,
    /// so 118 gives a row of 104 and a gap of 14. The success and failed popups both use it.
    /// </summary>
    public const float RESULT_ROW_HEIGHT = 118f;

    public static void Register()
    {
        Templates.Register(ChallengeStartBoostPopupManager.TEMPLATE, BuildStart);
        Templates.Register(ChallengeSuccessPopupManager.TEMPLATE, BuildSuccess);
        Templates.Register(ChallengeFailedByHeartPopupManager.TEMPLATE, BuildFailed);
    }

    private static GameObject BuildStart()
    {
        var root = LevelPopupUi.Root(ChallengeStartBoostPopupManager.TEMPLATE, StartSize, out var panel);
        var m = root.AddComponent<ChallengeStartBoostPopupManager>();
        // A close that goes through the Popup component runs the manager's ClosePopup, the same
        // handler as the cross, so both ways out take the same steps. The manager has to exist
        // before this line.
        root.AddComponent<Popup>().CloseHandler = m.ClosePopup;
        m.challengeTitleText = LevelPopupUi.Ribbon(panel, StartSize, null, ChallengeSprites.Ribbon);
        HudUi.Picture(panel, "trophy", SpriteNames.IconTrophy, HudUi.Center, new Vector2(0, 200), new Vector2(220, 220));
        var goal = HudUi.Rect(panel, "goalFrame", HudUi.Center, new Vector2(0, -20), new Vector2(760, 170));
        goal.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        LevelPopupUi.Text(goal, "goalLabel", new Vector2(-190, 0), new Vector2(320, 100), 56, "Target");
        m.goalValueText = LevelPopupUi.IconNumber(goal, "goalValue", SpriteNames.IconGold, new Vector2(170, 0), 72);
        LevelPopupUi.Text(panel, "ruleText", new Vector2(0, -170), new Vector2(820, 90), 40, "No move limit: find the gold fast");
        var frame = HudUi.Rect(panel, "playButtonFrame", HudUi.Center, new Vector2(0, -320), new Vector2(520, 170));
        m.PlayButton = LevelPopupUi.Action(frame, "playButton", SpriteNames.ButtonGreen, Vector2.Zero, new Vector2(500, 160), "Play", out _, 68);
        m.PlayButton.AddListener(m.PlayChallengeModeGame);
        // A child of the button, so it moves with it; at x = -185 and 80 wide it starts 25 inside
        // the button's left edge.
        HudUi.Picture(m.PlayButton.gameObject, "manaIcon", SpriteNames.IconMana, HudUi.Center, new Vector2(-185, 4), new Vector2(80, 80));
        LevelPopupUi.Close(panel, StartSize, m.ClosePopup);
        return root;
    }

    private static GameObject BuildSuccess()
    {
        var root = LevelPopupUi.Root(ChallengeSuccessPopupManager.TEMPLATE, SuccessSize, out var panel);
        var popup = root.AddComponent<Popup>();
        // Overlay taps and the back key are both ignored, which leaves this popup's own buttons to
        // close it.
        popup.IgnoreOverlayTap = true;
        popup.IgnoreBackKey = true;
        var m = root.AddComponent<ChallengeSuccessPopupManager>();
        m.challengeTitleText = LevelPopupUi.Ribbon(panel, SuccessSize, "Challenge Clear!", ChallengeSprites.Ribbon);

        // The window spans y = -410 to 490 on the panel, which leaves room below for the scroll
        // bar at -440 and the continue button at -550.
        var view = HudUi.Rect(panel, "scrollView", HudUi.Center, new Vector2(0, 40), PageSize);
        var scroll = m.scrollRect = view.AddComponent<ScrollRect>();
        // Pages lie side by side, so movement is horizontal only; without inertia the content does
        // not glide on after a drag.
        scroll.Vertical = false;
        scroll.Inertia = false;
        var viewport = HudUi.Full(view, "Viewport");
        // Clips the content to the window; without it the second page would show beside the panel.
        viewport.AddComponent<RectMask2D>();
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        var content = new GameObject("Content", viewport);
        // Two pages wide: 1720 against a window of 860, so the full scroll travel is 860, exactly
        // one page.
        content.AddComponent<RectTransform>().SizeDelta = new Vector2(PageSize.X * 2, PageSize.Y);
        scroll.Content = content.GetComponent<RectTransform>();
        // Used as anchor and pivot alike, so a page's position is its top left corner: the win
        // page starts at x = 0 and the result page at x = 860.
        var topLeft = new Vector2(0, 1);
        var left = HudUi.Rect(content, "winPage", topLeft, Vector2.Zero, PageSize, topLeft);
        var right = HudUi.Rect(content, "resultPage", topLeft, new Vector2(PageSize.X, 0), PageSize, topLeft);
        WinPage(left, m);
        ResultPage(right, m);

        var bar = HudUi.Rect(panel, "scrollBar", HudUi.Center, new Vector2(0, -440), new Vector2(300, 14));
        bar.AddComponent(new Image(HomeSprites.ScrollHandle) { Type = ImageType.Sliced, Color = Color.Black.WithAlpha(0.2f) });
        var handle = new GameObject("Handle", bar);
        handle.AddComponent<RectTransform>();
        handle.AddComponent(new Image(HomeSprites.ScrollHandle) { Type = ImageType.Sliced, Color = LevelPopupUi.Ink });
        m.scrollBar = bar.AddComponent<Scrollbar>();
        m.scrollBar.Handle = handle.GetComponent<RectTransform>();
        // The bar only shows which page is in view; it cannot be dragged.
        m.scrollBar.Interactable = false;
        scroll.HorizontalScrollbar = m.scrollBar;

        // Built without a text; the label goes to the manager, which can then change the wording
        // while the popup is open.
        m.continueButton = LevelPopupUi.Action(panel, "continueButton", SpriteNames.ButtonGreen, new Vector2(0, -550), new Vector2(500, 150), null, out var label, 62);
        m.continueLabel = label;
        m.continueButton.AddListener(m.OnContinue);
        m.closeButton = LevelPopupUi.Close(panel, SuccessSize, m.ClosePopup);
        return root;
    }

    private static void WinPage(GameObject page, ChallengeSuccessPopupManager m)
    {
        // Added before the trophy at the same centre, so the trophy is drawn over it.
        var glow = HudUi.Picture(page, "glow", SpriteNames.Glow, HudUi.Center, new Vector2(0, 120), new Vector2(640, 640));
        glow.Color = Color.FromHex("#ffe27a").WithAlpha(0.7f);
        HudUi.Picture(page, "trophy", SpriteNames.IconTrophy, HudUi.Center, new Vector2(0, 120), new Vector2(380, 380));
        m.modeText = LevelPopupUi.Text(page, "modeText", new Vector2(0, -160), new Vector2(800, 100), 70);
        LevelPopupUi.Text(page, "messageText", new Vector2(0, -270), new Vector2(800, 90), 46, "Every gold found!");
    }

    /// <summary>
    /// Puts six entries into gameResultList: four value rows, the divider, then the score. Each
    /// entry is a CanvasGroup, so a row's picture, icon and texts can be faded together.
    /// </summary>
    private static void ResultPage(GameObject page, ChallengeSuccessPopupManager m)
    {
        m.MovesValueText = ResultRow(page, m, 0, SpriteNames.IconMoves, "Moves");
        m.TimesValueText = ResultRow(page, m, 1, SpriteNames.IconTimer, "Play Time");
        m.BreakValueText = ResultRow(page, m, 2, SpriteNames.IconPickaxe, "Broken Blocks");
        m.GoldValueText = ResultRow(page, m, 3, SpriteNames.IconGold, "Gold");

        // The divider takes row index 4 but sits 10 lower: 370 - 4 * 118 - 10 = -112.
        var divider = HudUi.Rect(page, "resultRow4", HudUi.Center, new Vector2(0, RowY(4) - 10), new Vector2(800, 90));
        m.gameResultList.Add(divider.AddComponent<CanvasGroup>());
        divider.AddComponent(new Image(ChallengeSprites.ScoreDivider) { Type = ImageType.Sliced, RaycastTarget = false });
        LevelPopupUi.Text(divider, "label", Vector2.Zero, new Vector2(760, 80), 44, "Challenge score").Color = Color.White;

        // The score block is taller than a row, so it drops 50 further, to y = -270; it then spans
        // -185 to -355 and clears the divider, which ends at -157.
        var score = HudUi.Rect(page, "resultRow5", HudUi.Center, new Vector2(0, RowY(5) - 50), new Vector2(800, 170));
        m.gameResultList.Add(score.AddComponent<CanvasGroup>());
        HudUi.Picture(score, "trophy", SpriteNames.IconTrophy, HudUi.Center, new Vector2(-300, 0), new Vector2(130, 130));
        m.ScoreValueText = LevelPopupUi.Text(score, "ScoreValueText", new Vector2(60, 0), new Vector2(560, 160), 110);
        m.ScoreValueText.Text = "0";
    }

    /// <summary>
    /// Centre of a result row, measured from the page's centre: row 0 is at 370, row 3 at 370 - 354
    /// = 16.
    /// </summary>
    private static float RowY(int index) => 370 - index * RESULT_ROW_HEIGHT;

    /// <summary>
    /// Adds the row to gameResultList as well as returning its value label, so calling it out of
    /// order changes the list even though index still places the row correctly.
    /// </summary>
    private static TextLabel ResultRow(GameObject page, ChallengeSuccessPopupManager m, int index, string icon, string key)
    {
        var row = HudUi.Rect(page, "resultRow" + index, HudUi.Center, new Vector2(0, RowY(index)), new Vector2(800, RESULT_ROW_HEIGHT - 14));
        m.gameResultList.Add(row.AddComponent<CanvasGroup>());
        row.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        HudUi.Picture(row, "icon", icon, HudUi.Center, new Vector2(-340, 0), new Vector2(78, 78));
        // Columns do not overlap: the icon ends at -301, the label spans -290 to 70 and the value
        // 120 to 380, aligned right so that digits line up across rows.
        LevelPopupUi.Text(row, "label", new Vector2(-110, 0), new Vector2(360, 80), 44, key).Alignment = TextAlign.MiddleLeft;
        var value = LevelPopupUi.Text(row, "value", new Vector2(250, 0), new Vector2(260, 90), 60);
        value.Alignment = TextAlign.MiddleRight;
        value.Text = "0";
        return value;
    }

    private static GameObject BuildFailed()
    {
        var root = LevelPopupUi.Root(ChallengeFailedByHeartPopupManager.TEMPLATE, FailedSize, out var panel);
        var popup = root.AddComponent<Popup>();
        popup.IgnoreOverlayTap = true;
        popup.IgnoreBackKey = true;
        var m = root.AddComponent<ChallengeFailedByHeartPopupManager>();
        // The ribbon holds a fixed reason here, so the difficulty's name gets a label of its own
        // below it, which the manager's Start fills.
        LevelPopupUi.Ribbon(panel, FailedSize, "No Heart!", SpriteNames.BannerRed);
        m.challengeTitleText = LevelPopupUi.Text(panel, "challengeTitleText", new Vector2(0, 330), new Vector2(800, 100), 64);
        var hearts = HudUi.Rect(panel, "hearts", HudUi.Center, new Vector2(0, 220), new Vector2(600, 110));
        // Three hearts centred by i - 1: x = -130, 0, 130.
        for (var i = 0; i < 3; i++)
            HudUi.Picture(hearts, "heart" + i, SpriteNames.HeartEmpty, HudUi.Center, new Vector2(130 * (i - 1), 0), new Vector2(100, 100));
        // These labels start without a value; the manager's Start writes all four, with gold
        // always "0".
        m.MoveCount = FailedRow(panel, 0, SpriteNames.IconMoves, "Moves");
        m.PlayTime = FailedRow(panel, 1, SpriteNames.IconTimer, "Play Time");
        m.BrokenBlockCount = FailedRow(panel, 2, SpriteNames.IconPickaxe, "Broken Blocks");
        m.GoldCount = FailedRow(panel, 3, SpriteNames.IconGold, "Gold");
        var ok = LevelPopupUi.Action(panel, "closeButton", SpriteNames.ButtonYellow, new Vector2(0, -420), new Vector2(480, 150), "Close", out _, 60);
        // With no cross on this panel and overlay and back key ignored, this button is the way
        // out; ClosePopup acts on the first press only.
        ok.AddListener(m.ClosePopup);
        return root;
    }

    /// <summary>
    /// Like ResultRow, but the row joins no list and so needs no CanvasGroup. Centres run from 80
    /// down to 80 - 3 * 118 = -274; the last row ends at -326, just above the close button's top at
    /// -345, so a fifth row would not fit.
    /// </summary>
    private static TextLabel FailedRow(GameObject panel, int index, string icon, string key)
    {
        var row = HudUi.Rect(panel, "resultRow" + index, HudUi.Center, new Vector2(0, 80 - index * RESULT_ROW_HEIGHT), new Vector2(780, RESULT_ROW_HEIGHT - 14));
        row.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        HudUi.Picture(row, "icon", icon, HudUi.Center, new Vector2(-330, 0), new Vector2(78, 78));
        LevelPopupUi.Text(row, "label", new Vector2(-100, 0), new Vector2(360, 80), 44, key).Alignment = TextAlign.MiddleLeft;
        var value = LevelPopupUi.Text(row, "value", new Vector2(250, 0), new Vector2(240, 90), 58);
        value.Alignment = TextAlign.MiddleRight;
        return value;
    }
}
