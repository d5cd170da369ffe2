// Pictures of the tutorials: the pointing finger, the bobbing arrow, the red and yellow marker frames,
// the frame of the highlight hole and the message panel. Same ink-outlined look as the HUD.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    public const string TutorialFinger = "tutorial_finger";
    public const string TutorialArrow = "tutorial_arrow";
    public const string TutorialRedFrame = "tutorial_frame_red";
    public const string TutorialYellowFrame = "tutorial_frame_yellow";
    public const string TutorialHoleFrame = "tutorial_hole_frame";
    public const string TutorialMessage = "tutorial_message";

    private static void RegisterTutorial(SpriteLibrary lib)
    {
        // Taken from the top-left corner, this pivot is (48, 10) on the 160 × 200 canvas, at the
        // tip of the raised finger. The sprite's position is therefore where the finger points;
        // redrawing the finger means moving the pivot too.
        Add(lib, TutorialFinger, 160, 200, Finger, pivot: new System.Numerics.Vector2(0.3f, 0.05f));
        Add(lib, TutorialArrow, 128, 128, TutorialArrowDown);
        // The frame's corner curves end 24 px in, inside the 30 px border, so slicing stretches
        // only straight edges.
        Add(lib, TutorialRedFrame, 96, 96, p => MarkerFrame(p, Palette.Red), border: SliceBorders.All(30), ppu: UiPixelsPerUnit);
        Add(lib, TutorialYellowFrame, 96, 96, p => MarkerFrame(p, Palette.Gold), border: SliceBorders.All(30), ppu: UiPixelsPerUnit);
        Add(lib, TutorialHoleFrame, 96, 96, p =>
        {
            p.StrokeRoundedRect(6, 6, 84, 84, 18, 6, Rgba.White.WithAlpha(0.9f));
        }, border: SliceBorders.All(30), ppu: UiPixelsPerUnit);
        Add(lib, TutorialMessage, 192, 160, p =>
        {
            SoftShadow(p, s => s.FillRoundedRect(8, 8, 176, 140, 34, Rgba.White), 6, 6, 0.4f);
            p.FillRoundedRect(6, 6, 180, 144, 36, Palette.Ink);
            p.FillRoundedRect(12, 12, 168, 132, 30, Vertical(12, 144, Palette.Cream, Rgba.Hex("#f1dfbd")));
            p.StrokeRoundedRect(20, 20, 152, 116, 24, 3, Palette.Gold.WithAlpha(0.8f));
        }, border: SliceBorders.All(60), ppu: UiPixelsPerUnit);
    }

    // a hand pointing up-left: the index finger raised, the other fingers curled into the palm
    private static void Finger(Painter p)
    {
        var skin = Vertical(10, 190, Rgba.Hex("#ffe2c6"), Rgba.Hex("#f3b98e"));
        // One set of rectangles serves shadow, ink and skin. With grow 6 the index finger goes
        // from 40 × 110 to 52 × 122 and its radius from 20 to 26, an even rim. All ink comes
        // before all skin, so the parts merge without lines between them.
        void Shape(Painter s, Paint paint, float grow)
        {
            s.FillRoundedRect(34 - grow, 10 - grow, 40 + 2 * grow, 110 + 2 * grow, 20 + grow, paint);
            s.FillRoundedRect(40 - grow, 86 - grow, 104 + 2 * grow, 96 + 2 * grow, 34 + grow, paint);
            s.FillRoundedRect(74 - grow, 76 - grow, 30 + 2 * grow, 46 + 2 * grow, 14 + grow, paint);
            s.FillRoundedRect(102 - grow, 82 - grow, 30 + 2 * grow, 44 + 2 * grow, 14 + grow, paint);
        }
        SoftShadow(p, s => Shape(s, Rgba.White, 0), 6, 6, 0.4f);
        Shape(p, Palette.Ink, 6);
        Shape(p, skin, 0);
        p.FillRoundedRect(42, 18, 24, 22, 10, Rgba.White.WithAlpha(0.55f));
        // The skin parts blend into one flat area, so these faint creases are needed to suggest
        // the curled fingers.
        p.StrokeLine(88, 96, 88, 116, 3, Palette.Ink.WithAlpha(0.5f));
        p.StrokeLine(116, 100, 116, 120, 3, Palette.Ink.WithAlpha(0.5f));
    }

    private static void TutorialArrowDown(Painter p)
    {
        var pts = new[] { V(64, 120), V(116, 62), V(84, 62), V(84, 8), V(44, 8), V(44, 62), V(12, 62) };
        SoftShadow(p, s => s.FillPolygon(Rgba.White, pts), 5, 5, 0.4f);
        // The fill that follows covers the inner half of this stroke, leaving 5 px of ink around
        // the arrow.
        p.Stroke(Outline(pts), 10, Palette.Ink);
        p.FillPolygon(Vertical(8, 120, Palette.GoldLight, Palette.Gold), pts);
    }

    /// <summary>
    /// Builds a closed path from the points in order; the last edge back to the first needs no
    /// repeated point. It needs at least one point, as an empty array throws on pts[0].
    /// </summary>
    private static PathBuilder Outline(System.Numerics.Vector2[] pts)
    {
        var path = new PathBuilder();
        path.MoveTo(pts[0].X, pts[0].Y);
        for (var i = 1; i < pts.Length; i++) path.LineTo(pts[i].X, pts[i].Y);
        path.Close();
        return path;
    }

    private static void MarkerFrame(Painter p, Rgba colour)
    {
        // Both strokes follow the same rectangle, so the 10 px ink shows 2 px on either side of
        // the 6 px colour.
        p.StrokeRoundedRect(8, 8, 80, 80, 16, 10, Palette.Ink);
        p.StrokeRoundedRect(8, 8, 80, 80, 16, 6, colour);
    }
}
