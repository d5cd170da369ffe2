// Builders the popups around a level share: the wooden panel with its title ribbon, buttons with a label,
// number badges and the close cross.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.InGame.Popups;

public static class LevelPopupUi
{
    public static readonly Color Ink = Color.FromHex("#4a3050");

    /// <summary>A popup root and its panel of the given size, a little above the centre.</summary>
    public static GameObject Root(string name, Vector2 panelSize, out GameObject panel, float y = 40)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>();
        panel = HudUi.Rect(root, "Panel", HudUi.Center, new Vector2(0, y), panelSize);
        panel.AddComponent(new Image(SpriteNames.Panel) { Type = ImageType.Sliced });
        return root;
    }

    /// <summary>The ribbon across the panel's top edge with its title; keyed when a key is given.</summary>
    public static TextLabel Ribbon(GameObject panel, Vector2 panelSize, string? key, string sprite = SpriteNames.Banner)
    {
        var ribbon = HudUi.Rect(panel, "ribbon", HudUi.Center, new Vector2(0, panelSize.Y / 2 - 10), new Vector2(Math.Min(820, panelSize.X - 40), 150));
        ribbon.AddComponent(new Image(sprite) { Type = ImageType.Sliced, RaycastTarget = false });
        var title = HudUi.Label(ribbon, "titleText", HudUi.Center, new Vector2(0, 8), new Vector2(720, 110), 68);
        if (key is not null) HudText.Keyed(title, key);
        return title;
    }

    /// <summary>Dark text on the panel's cream.</summary>
    public static TextLabel Text(GameObject parent, string name, Vector2 at, Vector2 size, float fontSize, string? key = null)
    {
        var t = HudUi.Label(parent, name, HudUi.Center, at, size, fontSize);
        t.Color = Ink;
        t.OutlineWidth = 0;
        if (key is not null) HudText.Keyed(t, key);
        return t;
    }

    public static Button Action(GameObject parent, string name, string sprite, Vector2 at, Vector2 size, string? key, out TextLabel label, float fontSize = 56)
    {
        var go = HudUi.Rect(parent, name, HudUi.Center, at, size);
        go.AddComponent(new Image(sprite) { Type = ImageType.Sliced });
        label = HudUi.Label(go, "label", HudUi.Center, new Vector2(0, 6), new Vector2(size.X - 40, size.Y - 30), fontSize);
        if (key is not null) HudText.Keyed(label, key);
        return go.AddComponent<Button>();
    }

    /// <summary>The round cross in the panel's top-right corner.</summary>
    public static Button Close(GameObject panel, Vector2 panelSize, Action onClick)
    {
        var go = HudUi.Rect(panel, "closeButton", HudUi.Center, new Vector2(panelSize.X / 2 - 40, panelSize.Y / 2 - 20), new Vector2(120, 120));
        go.AddComponent(new Image(SpriteNames.IconClose) { PreserveAspect = true });
        return HudUi.Clickable(go, onClick);
    }

    /// <summary>A red badge with a number, on a corner of a picture.</summary>
    public static TextLabel Badge(GameObject parent, Vector2 at, float size = 84)
    {
        var badge = HudUi.Rect(parent, "countBadge", HudUi.Center, at, new Vector2(size, size));
        badge.AddComponent(new Image(SpriteNames.Badge) { RaycastTarget = false });
        return HudUi.Label(badge, "countText", HudUi.Center, new Vector2(0, 2), new Vector2(size, size), size * 0.5f);
    }

    /// <summary>An icon with a number beside it (the gold target, a price).</summary>
    public static TextLabel IconNumber(GameObject parent, string name, string icon, Vector2 at, float fontSize = 64)
    {
        var row = HudUi.Rect(parent, name, HudUi.Center, at, new Vector2(420, 110));
        HudUi.Picture(row, "icon", icon, HudUi.Center, new Vector2(-110, 0), new Vector2(96, 96));
        var t = Text(row, "number", new Vector2(60, 0), new Vector2(240, 100), fontSize);
        t.Alignment = TextAlign.MiddleLeft;
        return t;
    }
}
