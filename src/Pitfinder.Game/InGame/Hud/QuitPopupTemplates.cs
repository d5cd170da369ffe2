// The two quit confirmations built as popup templates: a panel with a title, a question and two buttons.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Hud;

/// <summary>
/// Registers one factory per quit popup under that popup class's own TEMPLATE name, and the layout
/// is made only when a factory runs. Both popups go through the same generic method: Build lays out
/// the panel and hands back its two buttons, then the popup's behaviour is added to the root and
/// the buttons are wired to it. The two differ only in behaviour type, title and question.
/// </summary>
public static class QuitPopupTemplates
{
    public static void Register()
    {
        Register<InGameQuitLevelPopupManager>(InGameQuitLevelPopupManager.TEMPLATE, "Quit Level",
            "Your progress in this level will be lost. Do you want to quit?");
        Register<InGameQuitChallengePopupManager>(InGameQuitChallengePopupManager.TEMPLATE, "Quit Challenge",
            "Your challenge score will be lost. Do you want to quit?");
    }

    private static void Register<T>(string template, string title, string question) where T : InGameQuitPopupBase, new()
    {
        // Each run builds its own object tree, so two popups made from one template share no
        // buttons or listeners.
        Templates.Register(template, () =>
        {
            var root = Build(template, title, question, out var quit, out var close);
            var m = root.AddComponent<T>();
            // The listeners are bound to this instance, so the component has to be added first.
            // The constraint on T is what lets one method reach Confirm and ClosePopup for both
            // popups.
            quit.AddListener(m.Confirm);
            close.AddListener(m.ClosePopup);
            return root;
        });
    }

    private static GameObject Build(string name, string title, string question, out Button quit, out Button close)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>();
        var panel = HudUi.Rect(root, "Panel", HudUi.Center, new Vector2(0, 40), new Vector2(900, 720));
        panel.AddComponent(new Image(SpriteNames.Panel) { Type = ImageType.Sliced });
        var inner = HudUi.Rect(panel, "inner", HudUi.Center, new Vector2(0, 40), new Vector2(800, 380));
        inner.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        HudText.Keyed(HudUi.Label(panel, "titleText", HudUi.Center, new Vector2(0, 290), new Vector2(820, 110), 72), title);
        var q = HudText.Keyed(HudUi.Label(inner, "questionText", HudUi.Center, Vector2.Zero, new Vector2(740, 320), 52), question);
        q.Color = Color.FromHex("#4a3050");
        q.OutlineWidth = 0;
        // With both buttons 340 wide and centred at -200 and 200, they span -370 to -30 and 30 to
        // 370: a gap of 60, inside the panel's half width of 450.
        quit = Action(panel, "quitButton", SpriteNames.ButtonRed, new Vector2(-200, -260), "Quit");
        close = Action(panel, "closeButton", SpriteNames.ButtonGreen, new Vector2(200, -260), "Close");
        return root;
    }

    private static Button Action(GameObject panel, string name, string sprite, Vector2 at, string key)
    {
        var go = HudUi.Rect(panel, name, HudUi.Center, at, new Vector2(340, 140));
        go.AddComponent(new Image(sprite) { Type = ImageType.Sliced });
        HudText.Keyed(HudUi.Label(go, "label", HudUi.Center, new Vector2(0, 6), new Vector2(300, 110), 56), key);
        return go.AddComponent<Button>();
    }
}
