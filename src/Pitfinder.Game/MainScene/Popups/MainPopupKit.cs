// Builders the main scene's small popups share: a wooden panel with a title ribbon, a cream inset for the
// message, chunky buttons and the round close button, all with keyed texts so they translate on opening.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.MainScene.Popups;

public static class MainPopupKit
{
    public static readonly Color Ink = Color.FromHex("#4a3050");
    public static readonly Color Warning = Color.FromHex("#d0342c");

    /// <summary>The popup root with its panel (the part that scales in and out).</summary>
    public static GameObject Root(string templateName, Vector2 panelSize, out GameObject panel, float panelY = 0)
    {
        var root = new GameObject(templateName);
        root.AddComponent<RectTransform>();
        var popup = root.AddComponent<Popup>();
        panel = HudUi.Rect(root, "Panel", HudUi.Center, new Vector2(0, panelY), panelSize);
        panel.AddComponent(new Image(SpriteNames.Panel) { Type = ImageType.Sliced });
        popup.Panel = panel;
        return root;
    }

    /// <summary>The title on a ribbon across the panel's top edge.</summary>
    public static TextLabel Title(GameObject panel, string key)
    {
        var size = panel.GetComponent<RectTransform>()!.SizeDelta;
        var ribbon = HudUi.Rect(panel, "titleRibbon", HudUi.Center, new Vector2(0, size.Y / 2 - 30), new Vector2(Math.Min(760, size.X - 60), 150));
        ribbon.AddComponent(new Image(SpriteNames.Banner) { Type = ImageType.Sliced, RaycastTarget = false });
        return HudText.Keyed(HudUi.Label(ribbon, "titleText", HudUi.Center, new Vector2(0, 4), new Vector2(560, 100), 64), key);
    }

    /// <summary>A cream inset that holds the message or the popup's contents.</summary>
    public static GameObject Inset(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var inner = HudUi.Rect(parent, name, HudUi.Center, position, size);
        inner.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        return inner;
    }

    /// <summary>Dark text without an outline, for reading on the cream inset.</summary>
    public static TextLabel Body(GameObject parent, string name, string key, Vector2 position, Vector2 size, float fontSize,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var label = HudUi.Label(parent, name, HudUi.Center, position, size, fontSize, align);
        label.Color = Ink;
        label.OutlineWidth = 0;
        label.WordWrap = true;
        return key.Length > 0 ? HudText.Keyed(label, key) : label;
    }

    /// <summary>A label that shows a value, not a key: it is never translated.</summary>
    public static TextLabel Value(GameObject parent, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var label = HudUi.Label(parent, name, HudUi.Center, position, size, fontSize);
        label.WordWrap = false;
        return label;
    }

    /// <summary>A chunky 9-slice button with a keyed label (none for an empty key: the caller lays out its own).</summary>
    public static Button TextButton(GameObject parent, string name, string sprite, Vector2 position, Vector2 size, string key, Action onClick)
    {
        var go = HudUi.Rect(parent, name, HudUi.Center, position, size);
        go.AddComponent(new Image(sprite) { Type = ImageType.Sliced });
        if (key.Length > 0) HudText.Keyed(HudUi.Label(go, "label", HudUi.Center, new Vector2(0, 6), size - new Vector2(50, 30), 54), key);
        return HudUi.Clickable(go, onClick);
    }

    /// <summary>The round red close button on the panel's top-right corner.</summary>
    public static Button CloseButton(GameObject panel, Action onClick)
    {
        var size = panel.GetComponent<RectTransform>()!.SizeDelta;
        var go = HudUi.Rect(panel, "closeButton", HudUi.Center, new Vector2(size.X / 2 - 40, size.Y / 2 - 40), new Vector2(110, 110));
        go.AddComponent(new Image(SpriteNames.IconClose) { PreserveAspect = true });
        return HudUi.Clickable(go, onClick);
    }
}
