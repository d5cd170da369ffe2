// The few plain pictures the gallery's own frame needs (cells, tracks, dots), drawn in code; interface pictures of one pixel per canvas unit.
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Game.Gallery;

/// <summary>
/// Defines the gallery's white or faint shapes as named sprites that callers tint through the image
/// colour. RegisterAll hands each SpriteDef a drawing function, and Add leaves a name alone if the
/// library already has it, so a second call changes nothing.
/// </summary>
public static class GallerySprites
{
    public const string Panel = "gallery_panel";
    public const string Button = "gallery_button";
    public const string Dot = "gallery_dot";
    public const string Cell = "gallery_cell";
    public const string Solid = "gallery_solid";

    /// <summary>Adds the gallery's pictures unless the library already has pictures of those names.</summary>
    public static void RegisterAll(SpriteLibrary library)
    {
        // The border must cover the whole rounded corner, or slicing would stretch the curve: 1 of
        // inset plus a radius of 16 is 17, inside 18. Button (23 in 24) and Cell (11 in 12) keep
        // the same rule.
        Add(library, new SpriteDef(Panel, () => Rounded(48, 48, 16, Rgba.White)) { Border = SliceBorders.All(18), PixelsPerUnit = 1 });
        Add(library, new SpriteDef(Button, () => Rounded(64, 64, 22, Rgba.White, Rgba.Hex("#2a3350"))) { Border = SliceBorders.All(24), PixelsPerUnit = 1 });
        Add(library, new SpriteDef(Cell, () => Rounded(40, 40, 10, new Rgba(1, 1, 1, 0.10f))) { Border = SliceBorders.All(12), PixelsPerUnit = 1 });
        Add(library, new SpriteDef(Solid, () =>
        {
            var px = new PixelBuffer(8, 8);
            px.Fill(Rgba.White);
            return px;
        }) { PixelsPerUnit = 1 });
        Add(library, new SpriteDef(Dot, () =>
        {
            var px = new PixelBuffer(32, 32);
            new Painter(px).FillCircle(16, 16, 14, new SolidPaint(Rgba.White));
            return px;
        }) { PixelsPerUnit = 1 });
    }

    private static void Add(SpriteLibrary library, SpriteDef def)
    {
        if (!library.Contains(def.Name)) library.Register(def);
    }

    private static PixelBuffer Rounded(int w, int h, float r, Rgba fill, Rgba? edge = null)
    {
        var px = new PixelBuffer(w, h);
        var p = new Painter(px);
        p.FillRoundedRect(1, 1, w - 2, h - 2, r, new SolidPaint(fill));
        // The outline runs 2 further in than the fill, so its radius is 2 smaller to keep the
        // corners concentric. Without an edge colour it is skipped.
        if (edge is { } e) p.StrokeRoundedRect(3, 3, w - 6, h - 6, r - 2, 3, new SolidPaint(e.WithAlpha(0.35f)));
        return px;
    }
}
