// The nine board-outline pieces: a wooden rim around the block tray with rounded outer and filled inner corners.
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Game.Art;

/*
 * Layout the host follows: each frame is split into a 3 × 3 grid of ninths (1/3 unit each). The
 * piece with OutlinePosition p is drawn with its pivot (the sprite centre) on the centre of ninth
 * p, BENEATH the frame background. A piece is 72 px square (ppu 128), the ninth is the middle
 * 42.7 px, and the rim reaches RimWidth px outwards past the ninth's outer sides, so what shows is
 * a rim just outside the blocks. Picture K's rounded corner lies at K's corner of its ninth; the
 * same picture on the opposite ninth of an empty frame becomes the rounded fill of an inner corner.
 */
public static partial class GameSprites
{
    private const int OutlineSize = 72;
    private const float Ninth = 128f / 3f;
    private const float N0 = (OutlineSize - Ninth) / 2f;
    private const float N1 = N0 + Ninth;
    private const float RimWidth = 13.5f;
    private const float InnerRound = 10f;

    private enum Side { None, Low, High }

    private static void RegisterOutline(SpriteLibrary lib)
    {
        // (horizontal, vertical) side of the ninth that faces outwards for each OutlineImgType 1..9
        var sides = new (Side H, Side V)[]
        {
            (Side.Low, Side.Low), (Side.None, Side.Low), (Side.High, Side.Low),
            (Side.Low, Side.None), (Side.None, Side.None), (Side.High, Side.None),
            (Side.Low, Side.High), (Side.None, Side.High), (Side.High, Side.High),
        };
        for (var i = 1; i <= 9; i++)
        {
            var (h, v) = sides[i - 1];
            Add(lib, SpriteNames.Outlines[i], OutlineSize, OutlineSize, p => OutlinePiece(p, h, v));
        }
    }

    /// <summary>Rim colour by distance outwards from the blocks' edge (0) to the rim's outer edge (1).</summary>
    private static GradientStop[] RimStops(float start) => new[]
    {
        new GradientStop(start, Palette.TrayRim),
        new GradientStop(start + (1 - start) * 0.3f, Palette.TrayRim),
        new GradientStop(start + (1 - start) * 0.7f, Palette.TrayRimLight),
        new GradientStop(start + (1 - start) * 0.86f, Palette.TrayRimLight.Lighten(0.25f)),
        new GradientStop(1f, Palette.TrayRim.Darken(0.35f)),
    };

    private static void OutlinePiece(Painter p, Side h, Side v)
    {
        const float bleed = 1.5f; // neighbouring pieces overlap so no seam shows between them
        var x0 = h == Side.Low ? N0 - RimWidth : N0 - bleed;
        var x1 = h == Side.High ? N1 + RimWidth : N1 + bleed;
        var y0 = v == Side.Low ? N0 - RimWidth : N0 - bleed;
        var y1 = v == Side.High ? N1 + RimWidth : N1 + bleed;
        if (h == Side.None && v == Side.None)
        {
            p.FillRoundedRect(x0, y0, x1 - x0, y1 - y0, 0, Palette.TrayRim);
            return;
        }
        Paint paint;
        var corners = Corners.All(0);
        if (h != Side.None && v != Side.None)
        {
            var cx = h == Side.Low ? N0 + InnerRound : N1 - InnerRound;
            var cy = v == Side.Low ? N0 + InnerRound : N1 - InnerRound;
            var r = RimWidth + InnerRound;
            paint = new RadialGradientPaint(cx, cy, r, r, RimStops(InnerRound / r));
            corners = (h, v) switch
            {
                (Side.Low, Side.Low) => new Corners(r, 0, 0, 0),
                (Side.High, Side.Low) => new Corners(0, r, 0, 0),
                (Side.High, Side.High) => new Corners(0, 0, r, 0),
                _ => new Corners(0, 0, 0, r),
            };
        }
        else if (h != Side.None)
        {
            var edge = h == Side.Low ? N0 : N1;
            var outer = h == Side.Low ? N0 - RimWidth : N1 + RimWidth;
            paint = new LinearGradientPaint(edge, 0, outer, 0, RimStops(0));
        }
        else
        {
            var edge = v == Side.Low ? N0 : N1;
            var outer = v == Side.Low ? N0 - RimWidth : N1 + RimWidth;
            paint = new LinearGradientPaint(0, edge, 0, outer, RimStops(0));
        }
        p.FillRoundedRect(x0, y0, x1 - x0, y1 - y0, corners, paint);
    }
}
