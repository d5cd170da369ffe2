using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>
/// Root of an interface layer. Laid out in canvas units with a reference resolution (1080 × 1920)
/// scaled to the screen; canvases draw above the world, ordered by <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 1080f;
    public float ReferenceHeight { get; set; } = 1920f;

    /// <summary>0 matches the width, 1 the height; in between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortingOrder { get; set; }

    /// <summary>Canvas units per screen pixel: f = (rw / sw)(1 − m) + (rh / sh) m.</summary>
    public float UnitsPerPixel =>
        ReferenceWidth / Math.Max(1, Screen.Width) * (1 - MatchWidthOrHeight) + ReferenceHeight / Math.Max(1, Screen.Height) * MatchWidthOrHeight;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => 1f / UnitsPerPixel;

    /// <summary>The canvas's own size in canvas units (the screen converted).</summary>
    public Vector2 Size => new(Screen.Width * UnitsPerPixel, Screen.Height * UnitsPerPixel);

    public Vector2 CanvasToScreen(Vector2 canvasPoint) =>
        new Vector2(Screen.Width / 2f, Screen.Height / 2f) + canvasPoint * ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        (screen - new Vector2(Screen.Width / 2f, Screen.Height / 2f)) * UnitsPerPixel;

    protected internal override void OnAttached()
    {
        if (gameObject.GetComponent<RectTransform>() is null) gameObject.AddComponent<RectTransform>();
    }

    /// <summary>A ready canvas object with its rectangle filling the screen.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        return c;
    }
}
