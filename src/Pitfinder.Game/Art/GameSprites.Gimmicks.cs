// Gimmick pictures: the jelly monster's frames and the conveyor arrows.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>
    /// Open has no case of its own in Jelly's switch and is drawn by the default branch, so a value
    /// added here without a case would look like Open.
    /// </summary>
    private enum JellyEyes { Open, Closed, Surprised, Dizzy }

    private static readonly Rgba JellyLight = Rgba.Hex("#ffb3d9");
    private static readonly Rgba JellyMid = Rgba.Hex("#ff5fa8");
    private static readonly Rgba JellyDark = Rgba.Hex("#b0286e");

    /// <summary>
    /// The local tables set the number of idle, move and touch frames, so their name lists need at
    /// least as many entries: four, three and three. Death works the other way round and takes its
    /// frame count from the name list.
    /// </summary>
    private static void RegisterGimmicks(SpriteLibrary lib)
    {
        // idle: a slow breathing squash, blinking on the third frame
        var idle = new[] { (1f, 1f), (1.03f, 0.96f), (1.06f, 0.92f), (1.03f, 0.96f) };
        for (var i = 0; i < idle.Length; i++)
        {
            // Declared inside the loop body so that each frame's lambda captures its own values.
            // The loop variable i is shared by the closures, so using it inside a lambda could
            // paint the wrong frame if the lambda ran later.
            var (sx, sy) = idle[i];
            var eyes = i == 2 ? JellyEyes.Closed : JellyEyes.Open;
            Add(lib, SpriteNames.JellyIdle[i], B, B, p => Jelly(p, sx, sy, 0, eyes));
        }
        // Width scale, height scale and sideways lean in pixels; a positive lean pushes the crown
        // to the right while the foot stays put.
        var move = new[] { (0.9f, 1.12f, 6f), (1.12f, 0.85f, 10f), (1f, 1f, 4f) };
        for (var i = 0; i < move.Length; i++)
        {
            var (sx, sy, lean) = move[i];
            Add(lib, SpriteNames.JellyMove[i], B, B, p => Jelly(p, sx, sy, lean, JellyEyes.Open));
        }
        var touch = new[] { (1.25f, 0.7f), (0.9f, 1.1f), (1.05f, 0.95f) };
        for (var i = 0; i < touch.Length; i++)
        {
            var (sx, sy) = touch[i];
            Add(lib, SpriteNames.JellyTouch[i], B, B, p => Jelly(p, sx, sy, 0, JellyEyes.Surprised));
        }
        for (var i = 0; i < SpriteNames.JellyDeath.Length; i++)
        {
            // Runs from 0 on the first frame to exactly 1 on the last; five names would give 0,
            // 0.25, 0.5, 0.75, 1. The list needs at least two names, since one would make this 0
            // divided by 0.
            var t = i / (float)(SpriteNames.JellyDeath.Length - 1);
            Add(lib, SpriteNames.JellyDeath[i], B, B, p => JellySplat(p, t));
        }
        Add(lib, SpriteNames.ArrowEdge, 64, 32, EdgeArrow);
        Add(lib, SpriteNames.ArrowOnBlock, B, B, BlockArrow);
        Add(lib, SpriteNames.BeltMark, B, B, BeltMark);
    }

    private static void Jelly(Painter p, float sx, float sy, float lean, JellyEyes eyes)
    {
        const float cx = 64, baseY = 108;
        // Half the width at the foot, while h is the full height above baseY. The blink frame
        // (1.06, 0.92) gives w = 53 and h = 68, so the foot spans x 11 to 117 and the crown sits
        // near y 40.
        var w = 50 * sx;
        var h = 74 * sy;
        SoftShadow(p, s => s.FillEllipse(cx, baseY, w * 0.95f, 9, Rgba.White), 0, 3, 0.45f);
        var top = baseY - h;
        // Left flank up to the crown, right flank down, then an underside that sags 4.5 pixels
        // below baseY. Lean is added only to the points near the crown, so the body bends over a
        // fixed foot.
        var body = p.NewPath().MoveTo(cx - w, baseY)
            .CubicTo(cx - w * 1.05f, baseY - h * 0.55f, cx - w * 0.55f + lean, top, cx + lean, top)
            .CubicTo(cx + w * 0.55f + lean, top, cx + w * 1.05f, baseY - h * 0.55f, cx + w, baseY)
            .CubicTo(cx + w * 0.6f, baseY + 6, cx - w * 0.6f, baseY + 6, cx - w, baseY).Close();
        p.Fill(body, new RadialGradientPaint(cx - w * 0.3f + lean, top + h * 0.35f, w * 1.5f, h * 1.2f,
            S(0, JellyLight), S(0.5f, JellyMid), S(1, JellyDark)));
        p.Stroke(body, 3, JellyDark.Darken(0.3f).WithAlpha(0.8f));
        // Highlights take 0.6 of the lean and the face 0.7, so a lean of 10 moves them 6 and 7
        // pixels while the crown moves the full 10.
        p.FillEllipse(cx - w * 0.45f + lean * 0.6f, top + h * 0.28f, w * 0.2f, h * 0.12f, Rgba.White.WithAlpha(0.7f));
        p.FillCircle(cx - w * 0.22f + lean * 0.6f, top + h * 0.2f, 3, Rgba.White.WithAlpha(0.8f));
        // The eye positions scale with the body but the eye sizes are fixed, so a squash moves the
        // face without distorting it.
        var ey = top + h * 0.52f;
        var ex = w * 0.36f;
        var ecx = cx + lean * 0.7f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = ecx + side * ex;
            switch (eyes)
            {
                case JellyEyes.Closed:
                    p.StrokeArc(x, ey - 2, 7, MathF.PI * 0.15f, MathF.PI * 0.85f, 3.5f, Palette.Ink);
                    break;
                case JellyEyes.Surprised:
                    p.FillCircle(x, ey, 10, Rgba.White);
                    p.FillCircle(x, ey, 4, Palette.Ink);
                    break;
                case JellyEyes.Dizzy:
                    p.StrokeLine(x - 6, ey - 6, x + 6, ey + 6, 3.5f, Palette.Ink);
                    p.StrokeLine(x + 6, ey - 6, x - 6, ey + 6, 3.5f, Palette.Ink);
                    break;
                default:
                    p.FillEllipse(x, ey, 8, 10, Rgba.White);
                    // The pupil and glint offsets are not multiplied by side, so both eyes look
                    // the same way instead of mirroring each other.
                    p.FillEllipse(x + 1.5f, ey + 1.5f, 5, 6.5f, Palette.Ink);
                    p.FillCircle(x + 3, ey - 1.5f, 2, Rgba.White);
                    break;
            }
        }
        // Surprised gets a round open mouth; the other moods, Dizzy included, share the smiling
        // arc.
        if (eyes == JellyEyes.Surprised) p.FillEllipse(ecx, ey + 16, 6, 7, JellyDark.Darken(0.4f));
        else p.StrokeArc(ecx, ey + 8, 7, MathF.PI * 0.2f, MathF.PI * 0.8f, 3, JellyDark.Darken(0.4f));
        p.FillEllipse(ecx - ex - 8, ey + 12, 6, 3.5f, Rgba.Hex("#ff8fc4"));
        p.FillEllipse(ecx + ex + 8, ey + 12, 6, 3.5f, Rgba.Hex("#ff8fc4"));
    }

    /// <summary>Death splat at progress t (0..1): a flattening puddle with drops flying out and fading.</summary>
    private static void JellySplat(Painter p, float t)
    {
        // Ends at 0.15 rather than 0, so the last frame still shows a faint puddle.
        var fade = 1 - t * 0.85f;
        var spread = 30 + 24 * t;
        p.FillEllipse(64, 100, spread * 1.3f, 14 + 6 * (1 - t), JellyMid.WithAlpha(0.9f * fade));
        p.FillEllipse(58, 96, spread * 0.6f, 5, JellyLight.WithAlpha(0.8f * fade));
        for (var i = 0; i < 7; i++)
        {
            // Angles from 1.1 to 1.9 pi; y grows downward, so these point up and the seven drops
            // fan out above the puddle.
            var a = MathF.PI * (1.1f + 0.8f * i / 6f);
            var d = 20 + 60 * t;
            // Base radii cycle 8, 6, 4 and shrink to 40 percent by the end.
            var r = (8 - i % 3 * 2) * (1 - t * 0.6f);
            var x = 64 + MathF.Cos(a) * d;
            // The squared term acts as gravity. The middle drop is at y 74 at t = 0, 57 at t = 0.5
            // and back down at 60 at t = 1.
            var y = 92 + MathF.Sin(a) * d * 0.9f + 40 * t * t;
            p.FillCircle(x, y, r, JellyMid.WithAlpha(fade));
            p.FillCircle(x - r * 0.3f, y - r * 0.3f, r * 0.35f, JellyLight.WithAlpha(fade));
        }
        // The squashed body shows only in the first half, painted over the puddle and drops. It
        // goes from scales 1.4 by 0.45 towards 1.9 by 0.2, so the height stays positive.
        if (t < 0.5f) Jelly(p, 1.4f + t, 0.45f - t * 0.5f, 0, JellyEyes.Dizzy);
    }

    /// <summary>
    /// Double chevron pointing right, golden on a dark pill so it reads over closed faces and open ground
    /// alike (the host rotates and flips it).
    /// </summary>
    private static void EdgeArrow(Painter p)
    {
        p.FillRoundedRect(1, 3, 62, 26, 13, Palette.WoodDark.Darken(0.45f).WithAlpha(0.72f));
        p.StrokeRoundedRect(1, 3, 62, 26, 13, 1.5f, Palette.GoldDark.WithAlpha(0.6f));
        // bold strokes: on a small window the badge is a dozen pixels wide and thin chevrons blur away
        foreach (var x in new[] { 16f, 33f })
        {
            var pts = new[] { V(x, 8), V(x + 12, 16), V(x, 24) };
            // The dark stroke goes first and is 4 pixels wider, which leaves a 2 pixel rim round
            // the gold one.
            p.StrokePolyline(10, Palette.WoodDark.Darken(0.5f), pts);
            p.StrokePolyline(pts, 6f, Vertical(8, 24, Palette.GoldLight, Palette.Gold));
        }
    }

    /// <summary>
    /// A broad chevron pointing right, pale with a dark edge so it reads on every block colour, and
    /// faint enough that the face stays the block's; the host turns it to the belt's direction.
    /// </summary>
    private static void BeltMark(Painter p)
    {
        var pts = new[] { V(46, 30), V(80, 64), V(46, 98) };
        // Wider by 8 than the pale stroke above it, so 4 pixels of dark edge show on each side.
        p.StrokePolyline(20, Palette.Ink.WithAlpha(0.28f), pts);
        p.StrokePolyline(12, Rgba.White.WithAlpha(0.62f), pts);
    }

    /// <summary>White arrow pointing right over a block; the host tints and rotates it.</summary>
    private static void BlockArrow(Painter p)
    {
        var shape = p.NewPath().MoveTo(24, 50).LineTo(68, 50).LineTo(68, 30).LineTo(106, 64).LineTo(68, 98).LineTo(68, 78)
            .LineTo(24, 78).Close();
        p.Fill(shape, Rgba.White);
        // Same white as the fill: it only fattens the arrow by 3 pixels all round, and leaves one
        // flat colour for the tint.
        p.Stroke(shape, 6, Rgba.White);
    }
}
