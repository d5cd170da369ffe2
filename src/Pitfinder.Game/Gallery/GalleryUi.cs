// Small builders for the gallery's interface objects, laid out from the top-left of their parent.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.Gallery;

/// <summary>
/// Builds the gallery's elements in layers: Box makes and places the rectangle, Picture and Label
/// add an image or text to it, and TextButton adds text and a click listener to a Picture. Callers
/// adjust the returned component afterwards where a default does not suit.
/// </summary>
public static class GalleryUi
{
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>An element whose top-left corner sits at (x, -y) from its parent's top-left, in canvas units.</summary>
    public static RectTransform Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        // Callers count y downwards but the canvas counts it upwards, so y = 470 is stored as
        // -470.
        rt.Set(TopLeft, TopLeft, TopLeft, new Vector2(x, -y), new Vector2(w, h));
        return rt;
    }

    public static Image Picture(GameObject parent, string name, string sprite, float x, float y, float w, float h, Color color)
    {
        var rt = Box(parent, name, x, y, w, h);
        var img = rt.gameObject.AddComponent(new Image(sprite) { Color = color });
        // Sliced suits stretched frames; callers showing a whole picture set Simple on the result.
        img.Type = ImageType.Sliced;
        return img;
    }

    public static TextLabel Label(GameObject parent, string name, string text, float x, float y, float w, float h,
        float size, TextAlign align = TextAlign.MiddleLeft, Color? color = null)
    {
        var rt = Box(parent, name, x, y, w, h);
        return rt.gameObject.AddComponent(new TextLabel(text)
        {
            FontSize = size,
            Alignment = align,
            Color = color ?? Color.White,
            WordWrap = true,
            AutoSize = true,
        });
    }

    public static Button TextButton(GameObject parent, string name, string text, float x, float y, float w, float h, string sprite, Action onClick)
    {
        var img = Picture(parent, name, sprite, x, y, w, h, Color.White);
        // The text shares the button's object, so a caller can fetch it with GetComponent, as
        // GalleryCounters does to reduce the size from 36 to 28.
        img.gameObject.AddComponent(new TextLabel(text) { FontSize = 36, Color = Color.White, OutlineColor = new Color(0, 0, 0, 0.6f), OutlineWidth = 2 });
        var b = img.gameObject.AddComponent<Button>();
        b.AddListener(onClick);
        return b;
    }
}
