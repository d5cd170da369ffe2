// Small builders for the HUD's interface pieces: rectangles, pictures, labels and buttons.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.InGame.Hud;

/// <summary>
/// Creates HUD objects under a parent, or adds components to an object that exists, and returns the
/// result so calls can nest. Pictures and labels with a place go through Rect, while areas that
/// follow the parent's size go through Stretch.
/// </summary>
public static class HudUi
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// Both anchors are the same point, so size is absolute and position is the pivot's offset from
    /// that point: anchor (1, 0.5) with x -205 lies 205 inside the right edge.
    /// </summary>
    public static GameObject Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Set(anchor, anchor, pivot ?? Center, position, size);
        return go;
    }

    public static GameObject Stretch(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Set(anchorMin, anchorMax, Center, Vector2.Zero, Vector2.Zero);
        return go;
    }

    public static GameObject Full(GameObject parent, string name) => Stretch(parent, name, Vector2.Zero, Vector2.One);

    /// <summary>
    /// Raycasts are off by default, so an icon laid on a button does not take its press. A sliced
    /// picture stretches to its rect instead of keeping its aspect.
    /// </summary>
    public static Image Picture(GameObject go, string sprite, bool sliced = false, bool raycast = false)
        => go.AddComponent(new Image(sprite) { Type = sliced ? ImageType.Sliced : ImageType.Simple, PreserveAspect = !sliced, RaycastTarget = raycast });

    public static Image Picture(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
        => Picture(Rect(parent, name, anchor, position, size), sprite);

    public static TextLabel Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var go = Rect(parent, name, anchor, position, size);
        return go.AddComponent(new TextLabel("")
        {
            FontSize = fontSize,
            Color = Color.White,
            Alignment = align,
            OutlineColor = new Color(0.1f, 0.06f, 0.2f, 0.85f),
            OutlineWidth = 3,
        });
    }

    public static Button Clickable(GameObject go, Action onClick)
    {
        var b = go.AddComponent<Button>();
        b.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// Only stores the order; the caller must still run HudLayerOrder.Sort. Equal orders keep the
    /// sequence of these calls.
    /// </summary>
    public static HudLayerOrder Layer(GameObject go, int order)
    {
        var l = go.AddComponent<HudLayerOrder>();
        l.Order = order;
        return l;
    }
}
