// The level start popup and the two restart popups, built in code: title, the target or the hearts, the
// three boosts with their stock, play, and the close cross.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.InGame.Popups;

/// <summary>
/// Hands Templates a builder for each popup name; a builder makes the root and panel, puts the
/// manager component on the root, then fills the manager's fields and hooks its handlers to the
/// buttons. The manager reads those fields in its Start, so each one has to be wired before the
/// builder returns. Both restart popups come from one builder and differ in name and reason text,
/// and the start popup shares the boost row with them.
/// </summary>
public static class BoostPopupTemplates
{
    private static readonly Vector2 PanelSize = new(940, 1080);

    /// <summary>
    /// Distance between heart centres; hearts are 110 wide, so 20 stays free between neighbours.
    /// </summary>
    public const float HEART_SPACING = 130f;

    public static void Register()
    {
        Templates.Register(LevelStartBoostPopupManager.TEMPLATE, BuildStart);
        // BuildRestart takes arguments, so a lambda binds the name and the reason text; both names
        // get the same manager type.
        Templates.Register(LevelRestartBoostPopupManager.BY_HEART_TEMPLATE, () => BuildRestart(LevelRestartBoostPopupManager.BY_HEART_TEMPLATE, "No Heart!"));
        Templates.Register(LevelRestartBoostPopupManager.BY_MOVE_TEMPLATE, () => BuildRestart(LevelRestartBoostPopupManager.BY_MOVE_TEMPLATE, "No more moves!"));
    }

    private static GameObject BuildStart()
    {
        var root = LevelPopupUi.Root(LevelStartBoostPopupManager.TEMPLATE, PanelSize, out var panel);
        var m = root.AddComponent<LevelStartBoostPopupManager>();
        // No title text is passed because the manager's Start writes the translated "Level" and
        // the level number into this label.
        m.levelTitleText = LevelPopupUi.Ribbon(panel, PanelSize, null);
        var target = HudUi.Rect(panel, "targetFrame", HudUi.Center, new Vector2(0, 310), new Vector2(760, 170));
        target.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        LevelPopupUi.Text(target, "targetLabel", new Vector2(-190, 0), new Vector2(320, 100), 56, "Target");
        m.levelTargetText = LevelPopupUi.IconNumber(target, "targetValue", SpriteNames.IconGold, new Vector2(170, 0), 72);
        Boosts(panel, m);
        var frame = HudUi.Rect(panel, "playButtonFrame", HudUi.Center, new Vector2(0, -380), new Vector2(520, 170));
        m.PlayButton = LevelPopupUi.Action(frame, "playButton", SpriteNames.ButtonGreen, Vector2.Zero, new Vector2(500, 160), "Play", out _, 68);
        // PlayInGame takes one press and ignores later ones itself, so the listener needs no guard
        // here.
        m.PlayButton.AddListener(m.PlayInGame);
        LevelPopupUi.Close(panel, PanelSize, m.ClosePopup);
        return root;
    }

    private static GameObject BuildRestart(string template, string reasonKey)
    {
        var root = LevelPopupUi.Root(template, PanelSize, out var panel);
        var m = root.AddComponent<LevelRestartBoostPopupManager>();
        m.levelTitleText = LevelPopupUi.Ribbon(panel, PanelSize, null, SpriteNames.BannerRed);
        LevelPopupUi.Text(panel, "reasonText", new Vector2(0, 380), new Vector2(800, 90), 56, reasonKey);
        var hearts = HudUi.Rect(panel, "hearts", HudUi.Center, new Vector2(0, 280), new Vector2(600, 120));
        for (var i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres four hearts on the holder: x = -195, -65, 65, 195.
            var heart = HudUi.Picture(hearts, "heart" + i, SpriteNames.Heart, HudUi.Center, new Vector2(HEART_SPACING * (i - 1.5f), 0), new Vector2(110, 110));
            // The last heart is handed over as an object of its own, so the manager can treat it
            // apart from the other three.
            if (i == 3) m.ImageFourthHeart = heart.gameObject;
        }
        Boosts(panel, m);
        var frame = HudUi.Rect(panel, "playButtonFrame", HudUi.Center, new Vector2(0, -380), new Vector2(520, 170));
        var play = LevelPopupUi.Action(frame, "playButton", SpriteNames.ButtonGreen, Vector2.Zero, new Vector2(500, 160), "Play", out _, 68);
        play.AddListener(m.PlayInGame);
        LevelPopupUi.Close(panel, PanelSize, m.ClosePopup);
        return root;
    }

    /// <summary>
    /// Generic because the boost fields live on the generic base; T is inferred from the manager
    /// passed in, so both manager types share this row.
    /// </summary>
    private static void Boosts<T>(GameObject panel, BoostPopupManagerBase<T> m) where T : BoostPopupManagerBase<T>, new()
    {
        LevelPopupUi.Text(panel, "boostTitle", new Vector2(0, 170), new Vector2(800, 80), 50, "Select boost items");
        // Centres 280 apart with buttons 240 wide leave gaps of 40. The out arguments write
        // straight into the manager's fields, which its Start then fills with stock counts and
        // tints.
        m.BoostHeartPlusButton = Boost(panel, "BoostHeartPlusButton", -280, SpriteNames.BoostHeartPlus, "Heart Plus", out m.BoostHeartPlusSelectImage, out m.BoostHeartPlusCountText);
        m.BoostEasyPointButton = Boost(panel, "BoostEasyPointButton", 0, SpriteNames.BoostEasyPoint, "Easy Point", out m.BoostEasyPointSelectImage, out m.BoostEasyPointCountText);
        m.BoostEasyStartButton = Boost(panel, "BoostEasyStartButton", 280, SpriteNames.BoostEasyStart, "Easy Start", out m.BoostEasyStartSelectImage, out m.BoostEasyStartCountText);
        m.BoostHeartPlusButton.AddListener(m.OnBoostHeartPlus);
        m.BoostEasyPointButton.AddListener(m.OnBoostEasyPoint);
        m.BoostEasyStartButton.AddListener(m.OnBoostEasyStart);
    }

    // the button's own picture is its selection marker; its first text is the count
    private static Button Boost(GameObject panel, string name, float x, string icon, string nameKey, out Image? marker, out TextLabel? count)
    {
        var go = HudUi.Rect(panel, name, HudUi.Center, new Vector2(x, -20), new Vector2(240, 240));
        // White shows this picture as it is and ChosenTint turns it green, so the manager marks a
        // choice by changing its colour alone.
        marker = go.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced });
        count = LevelPopupUi.Badge(go, new Vector2(88, -88));
        HudUi.Picture(go, "icon", icon, HudUi.Center, new Vector2(0, 6), new Vector2(180, 180));
        // Placed on the panel, not in the button, so the count stays the button's first text. Its
        // top edge, -175 + 35 = -140, meets the button's bottom edge, -20 - 120 = -140.
        LevelPopupUi.Text(panel, name + "Name", new Vector2(x, -175), new Vector2(260, 70), 40, nameKey);
        // The icon was added after the badge and would cover it; moving the badge to the end draws
        // it on top. The lookup relies on Badge naming its object "countBadge".
        go.Find("countBadge")!.SetAsLastSibling();
        return go.AddComponent<Button>();
    }
}
