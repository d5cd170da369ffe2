// The board-outline pieces: a wooden rim around the block tray with rounded outer and mitred inner corners.
using System.Numerics;
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Game.Art;

/*
 * Layout the host follows: each frame is split into a 3 × 3 grid of ninths (1/3 unit each). The
 * piece with OutlinePosition p is drawn with its pivot (the sprite centre) on the centre of ninth
 * p, beneath the frame backgrounds. A piece is 72 px square (ppu 128), the ninth is the middle
 * 42.7 px. A block's pieces reach RimWidth px outwards past the ninth's outer sides, so what shows is
 * a rim just outside the blocks; the straight pieces run the whole length of their ninth (and a
 * little over) so the rim of a side is one unbroken band. Where two blocks' rims meet in the corner
 * of an empty frame, that frame's inner piece lies over both and mitres them.
 *
 * Every piece is painted once in a canonical orientation (rim on the left, or on the left and top)
 * and turned to its place by a mirror or a transpose, so the gradients of all pieces line up.
 */
public static partial class GameSprites
{
    private const int OutlineSize = 72;
    private const float Ninth = 128f / 3f;
    private const float N0 = (OutlineSize - Ninth) / 2f;
    private const float N1 = N0 + Ninth;
    private const float RimWidth = 13.5f;
    private const float OuterRound = 10f;
    private const float Bleed = 1.5f; // neighbouring pieces overlap so no seam shows between them

    private enum OutlineShape { Side, Outer, Inner }

    private static readonly Affine MirrorX = new(-1, 0, 0, 1, OutlineSize, 0);
    private static readonly Affine MirrorY = new(1, 0, 0, -1, 0, OutlineSize);
    private static readonly Affine Transpose = new(0, 1, 1, 0, 0, 0);

    private static void RegisterOutline(SpriteLibrary lib)
    {
        // by OutlineImgType: the side pieces are the canonical left rim turned, the corners the canonical top-left
        var pieces = new (OutlineShape Shape, Affine Turn)[]
        {
            (OutlineShape.Outer, Affine.Identity), (OutlineShape.Side, Transpose), (OutlineShape.Outer, MirrorX),
            (OutlineShape.Side, Affine.Identity), (OutlineShape.Side, Affine.Identity), (OutlineShape.Side, MirrorX),
            (OutlineShape.Outer, MirrorY), (OutlineShape.Side, Transpose.Then(MirrorY)), (OutlineShape.Outer, MirrorX.Then(MirrorY)),
            (OutlineShape.Inner, Affine.Identity), (OutlineShape.Inner, MirrorX),
            (OutlineShape.Inner, MirrorY), (OutlineShape.Inner, MirrorX.Then(MirrorY)),
        };
        for (var i = 1; i < SpriteNames.Outlines.Length; i++)
        {
            var (shape, turn) = pieces[i - 1];
            if (i == 5) { Add(lib, SpriteNames.Outlines[i], OutlineSize, OutlineSize, p => p.FillRoundedRect(N0 - Bleed, N0 - Bleed, Ninth + 2 * Bleed, Ninth + 2 * Bleed, 0, Palette.TrayRim)); continue; }
            Add(lib, SpriteNames.Outlines[i], OutlineSize, OutlineSize, p =>
            {
                p.Apply(turn);
                OutlinePiece(p, shape);
            });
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

    /// <summary>One piece in canonical orientation: the rim on the ninth's left side, or its left and top sides.</summary>
    private static void OutlinePiece(Painter p, OutlineShape shape)
    {
        var leftRim = new LinearGradientPaint(N0, 0, N0 - RimWidth, 0, RimStops(0));
        var topRim = new LinearGradientPaint(0, N0, 0, N0 - RimWidth, RimStops(0));
        switch (shape)
        {
            case OutlineShape.Side:
                p.FillRoundedRect(N0 - RimWidth, N0 - Bleed, N1 + Bleed - (N0 - RimWidth), Ninth + 2 * Bleed, 0, leftRim);
                break;
            case OutlineShape.Outer:
            {
                // a quarter ring around a centre set OuterRound inside the block's corner; along the line
                // through that centre the ring's colours equal the straight rims', so the three join unseen
                var c = N0 + OuterRound;
                var r = RimWidth + OuterRound;
                var ring = new RadialGradientPaint(c, c, r, r, RimStops(OuterRound / r));
                p.FillRoundedRect(N0 - RimWidth, N0 - RimWidth, r + Bleed, r + Bleed, new Corners(r, 0, 0, 0), ring);
                p.FillRoundedRect(c, N0 - RimWidth, N1 + Bleed - c, RimWidth + Bleed, 0, topRim);
                p.FillRoundedRect(N0 - RimWidth, c, RimWidth + Bleed, N1 + Bleed - c, 0, leftRim);
                break;
            }
            case OutlineShape.Inner:
            {
                // an empty frame's corner where the rims of its left and top neighbours meet: both rims
                // lie inside this ninth, and the diagonal splits the square between them like a mitre
                var inLeft = new LinearGradientPaint(N0, 0, N0 + RimWidth, 0, RimStops(0));
                var inTop = new LinearGradientPaint(0, N0, 0, N0 + RimWidth, RimStops(0));
                var e = N0 + RimWidth;
                p.FillRoundedRect(N0 - Bleed, N0 - Bleed, RimWidth + Bleed, RimWidth + 2 * Bleed, 0, inLeft);
                p.FillPolygon(inTop,
                    new Vector2(N0 - Bleed, N0 - Bleed), new Vector2(e + Bleed, N0 - Bleed),
                    new Vector2(e + Bleed, e), new Vector2(e, e));
                break;
            }
        }
    }
}
