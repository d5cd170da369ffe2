// The continue offer built in code: the reason, "+5" moves, the gold button with its price, the second
// button (video or tickets) with its note, and the cross that declines.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.InGame.Popups;

/// <summary>
/// Register files Build under the manager's template name, and Build assembles the object tree,
/// adds the manager and hands it the labels and buttons it will drive. Only fixed content is set
/// here. The price, the description and everything on the second button depend on the continues
/// used and the tickets held, so the manager's Start fills them in once the fields are wired.
/// </summary>
public static class ContinuePopupTemplate
{
    private static readonly Vector2 PanelSize = new(920, 1120);

    public static void Register() => Templates.Register(InGameContinuePopupManager.TEMPLATE, Build);

    private static GameObject Build()
    {
        var root = LevelPopupUi.Root(InGameContinuePopupManager.TEMPLATE, PanelSize, out var panel);
        // Declining ends the level, so a tap beside the panel must not count as an answer.
        root.AddComponent<Popup>().IgnoreOverlayTap = true;
        var m = root.AddComponent<InGameContinuePopupManager>();
        LevelPopupUi.Ribbon(panel, PanelSize, "No more moves!", SpriteNames.BannerRed);

        var moves = HudUi.Rect(panel, "movesFrame", HudUi.Center, new Vector2(0, 300), new Vector2(420, 220));
        moves.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        HudUi.Picture(moves, "icon", SpriteNames.IconMoves, HudUi.Center, new Vector2(-80, 0), new Vector2(150, 150));
        var plus = HudUi.Label(moves, "bonusText", HudUi.Center, new Vector2(90, 0), new Vector2(200, 150), 96);
        // Built from the same constant as the manager's description, so the two texts cannot
        // disagree.
        plus.Text = "+" + CDefine.INGAME_CONTINUE_BONUS_MOVE;
        m.descriptionText = LevelPopupUi.Text(panel, "descriptionText", new Vector2(0, 120), new Vector2(820, 110), 50);

        m.spendGoldButtonTransform = HudUi.Rect(panel, "spendGoldButtonTransform", HudUi.Center, new Vector2(0, -60), new Vector2(560, 170));
        // No caption is passed, because the manager writes the price into the label returned here.
        m.spendGoldButton = LevelPopupUi.Action(m.spendGoldButtonTransform, "spendGoldButton", SpriteNames.ButtonYellow, Vector2.Zero, new Vector2(540, 160), null, out var goldLabel, 72);
        // Shifted right to make room for the gold icon on the button's left side.
        goldLabel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(40, 6);
        HudUi.Picture(m.spendGoldButton.gameObject, "goldIcon", SpriteNames.IconGold, HudUi.Center, new Vector2(-150, 4), new Vector2(100, 100));
        m.spendGoldButtonText = goldLabel;
        m.spendGoldButton.AddListener(m.ContinueWithSpendingGold);

        m.watchADButtonTransform = HudUi.Rect(panel, "watchADButtonTransform", HudUi.Center, new Vector2(0, -270), new Vector2(560, 170));
        // Gets no listener here, unlike the gold button: the manager picks video or tickets in
        // SetUpSecondButton and attaches the matching action.
        m.watchADButton = LevelPopupUi.Action(m.watchADButtonTransform, "watchADButton", SpriteNames.ButtonBlue, Vector2.Zero, new Vector2(540, 160), null, out var adLabel, 54);
        m.watchADButtonText = adLabel;
        m.watchADDescriptionText = LevelPopupUi.Text(panel, "watchADDescriptionText", new Vector2(0, -400), new Vector2(820, 80), 42);

        // The cross goes through the manager's decline, which cleans up the level and requests the
        // restart popup, rather than just hiding this one.
        LevelPopupUi.Close(panel, PanelSize, m.CloseContinuePopup);
        return root;
    }
}
