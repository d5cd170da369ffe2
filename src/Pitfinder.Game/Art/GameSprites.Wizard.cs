// The wizard as separate parts for the skeletal stand-in: body, head, hat, arms, staff hand and face features.
using System.Numerics;
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

/*
 * Pivots are the joints: body at its hem centre, head at the neck, hat at the brim centre, arms
 * at the shoulder, the staff hand at the grip. Face features are centred and sit on the head at
 * eyes (0, -6), brows (0, -30), mouth (0, +24) px from the head's centre (at 128 px per unit).
 */
public static partial class GameSprites
{
    /// <summary>
    /// This mid tone is rarely drawn as it is: the recipes lighten it for lit cloth and pair it
    /// with RobeDark for shade, so both should be retuned together.
    /// </summary>
    private static readonly Rgba Robe = Rgba.Hex("#5b5fd6");
    private static readonly Rgba RobeDark = Rgba.Hex("#2f2f8a");
    /// <summary>
    /// Besides the face and hands, this colour paints the lids of the sad eyes, which blend in
    /// because the head's gradient ends in the same tone.
    /// </summary>
    private static readonly Rgba Skin = Rgba.Hex("#ffd8b8");
    private static readonly Rgba SkinDark = Rgba.Hex("#e8a98a");

    /// <summary>
    /// Each recipe draws in absolute pixels of the width and height given here, so resizing a
    /// canvas means redrawing its recipe. RegisterAll calls this outside RegisterWorld, so these
    /// pictures do not get the World mark there. Registration order is also the cell order of the
    /// contact sheet.
    /// </summary>
    private static void RegisterWizard(SpriteLibrary lib)
    {
        // Pivots are fractions of the canvas with y running down: 0.95 of 192 is about y 182, at
        // the robe's hem. Moving a joint in a recipe means recomputing its fraction.
        Add(lib, SpriteNames.WizardBody, 176, 192, WizardBody, new Vector2(0.5f, 0.95f));
        Add(lib, SpriteNames.WizardHead, 144, 144, WizardHead, new Vector2(0.5f, 0.85f));
        Add(lib, SpriteNames.WizardHat, 176, 176, WizardHat, new Vector2(0.5f, 0.86f));
        Add(lib, SpriteNames.WizardArmLeft, 64, 112, p => WizardArm(p, mirror: false), new Vector2(0.5f, 0.1f));
        Add(lib, SpriteNames.WizardArmRight, 64, 112, p => WizardArm(p, mirror: true), new Vector2(0.5f, 0.1f));
        Add(lib, SpriteNames.WizardHandStaff, 96, 240, WizardStaff, new Vector2(0.5f, 0.62f));
        // Without a pivot argument Add centres the picture. The eye variants share one canvas
        // size, as do the brows and the mouths, so expressions can be swapped without moving the
        // part.
        Add(lib, SpriteNames.WizardEyesOpen, 96, 48, p => Eyes(p, 0));
        Add(lib, SpriteNames.WizardEyesClosed, 96, 48, p => Eyes(p, 1));
        Add(lib, SpriteNames.WizardEyesHappy, 96, 48, p => Eyes(p, 2));
        Add(lib, SpriteNames.WizardEyesSad, 96, 48, p => Eyes(p, 3));
        Add(lib, SpriteNames.WizardBrows, 96, 32, p => Brows(p, 0));
        Add(lib, SpriteNames.WizardBrowsSad, 96, 32, p => Brows(p, 1));
        Add(lib, SpriteNames.WizardBrowsAngry, 96, 32, p => Brows(p, -1));
        Add(lib, SpriteNames.WizardMouthSmile, 56, 40, p => Mouth(p, 0));
        Add(lib, SpriteNames.WizardMouthSad, 56, 40, p => Mouth(p, 1));
        Add(lib, SpriteNames.WizardMouthFrustrated, 56, 40, p => Mouth(p, 2));
        Add(lib, SpriteNames.WizardMouthExcited, 56, 40, p => Mouth(p, 3));
        Add(lib, SpriteNames.WizardEyesHalf, 96, 48, p => Eyes(p, 4));
        Add(lib, SpriteNames.WizardEyesSquint, 96, 48, p => Eyes(p, 5));
        Add(lib, SpriteNames.WizardMouthOpen, 56, 40, p => Mouth(p, 4));
        Add(lib, SpriteNames.WizardSweat, 32, 44, Sweat);
        // The gradient has the same centre and radii as the ellipse, so its alpha reaches zero
        // exactly at the rim and the shadow shows no hard edge.
        Add(lib, SpriteNames.WizardShadow, 192, 40, p => p.FillEllipse(96, 20, 90, 16, new RadialGradientPaint(96, 20, 90, 16,
            S(0, Palette.Ink.WithAlpha(0.45f)), S(1, Palette.Ink.WithAlpha(0)))));
        Add(lib, SpriteNames.ToolSwitchKnob, 120, 120, ToolKnob);
    }

    private static void WizardBody(Painter p)
    {
        // The outline is symmetric about x 88, the middle of the 176 px canvas: x values pair up
        // to 176, such as 62 with 114 and 12 with 164.
        var robe = p.NewPath().MoveTo(62, 16).CubicTo(40, 60, 20, 130, 12, 176).CubicTo(60, 188, 116, 188, 164, 176)
            .CubicTo(156, 130, 136, 60, 114, 16).Close();
        SoftShadow(p, s => s.FillEllipse(88, 180, 76, 10, Rgba.White), 0, 3, 0.4f);
        // Ink goes down before the fill, which then covers the inner half of the stroke. Swapping
        // the two would thicken the visible outline and eat into the cloth.
        p.Stroke(robe, 7, Palette.Ink);
        // The bright stop lies at 20 + 0.35 * 140 = 69, left of the middle at 88, so the robe
        // looks lit from the left.
        p.Fill(robe, new LinearGradientPaint(20, 0, 160, 0, S(0, RobeDark), S(0.35f, Robe.Lighten(0.15f)), S(1, RobeDark)));
        // gold trim down the front and along the hem, stars on the cloth
        p.Stroke(p.NewPath().MoveTo(88, 40).LineTo(88, 180), 10, Palette.Gold);
        p.Stroke(p.NewPath().MoveTo(16, 172).CubicTo(60, 184, 116, 184, 160, 172), 9, Palette.Gold);
        // Each tuple is centre x, centre y and outer radius; the inner radius is 0.45 of the
        // outer, so a star of 9 has notches at about 4.
        foreach (var (x, y, r) in new[] { (50f, 120f, 9f), (124f, 100f, 7f), (110f, 150f, 8f), (62f, 70f, 6f) })
            p.FillStar(x, y, r, r * 0.45f, 5, Palette.GoldLight.WithAlpha(0.9f));
        // The collar comes last because it spans y 8 to 30 and hides the robe's inked top edge at
        // y 16.
        p.FillRoundedRect(50, 8, 76, 22, 11, Vertical(8, 30, Robe.Lighten(0.2f), RobeDark));
    }

    private static void WizardHead(Painter p)
    {
        p.StrokeEllipse(72, 60, 50, 48, 7, Palette.Ink);
        p.FillEllipse(72, 60, 50, 48, new RadialGradientPaint(60, 46, 70, 70, Skin.Lighten(0.2f), Skin));
        // The ears are centred on the head's left and right edges, 72 - 50 and 72 + 50, so half of
        // each lies over the face until the next fill hides it.
        foreach (var x in new[] { 22f, 122f })
        {
            p.FillEllipse(x, 64, 12, 16, SkinDark);
            p.StrokeEllipse(x, 64, 12, 16, 5, Palette.Ink);
        }
        // The face is filled again, 3 px smaller, to cover the inner halves of the ears while
        // keeping the head's outline. It repeats the first gradient exactly so that no seam shows.
        p.FillEllipse(72, 60, 47, 45, new RadialGradientPaint(60, 46, 70, 70, Skin.Lighten(0.2f), Skin));
        // a fluffy beard framing the mouth, mouth area left clear for the mouth part
        var beard = p.NewPath().MoveTo(26, 70).CubicTo(28, 120, 52, 142, 72, 142).CubicTo(92, 142, 116, 120, 118, 70)
            .CubicTo(104, 92, 92, 96, 88, 96).CubicTo(84, 78, 60, 78, 56, 96).CubicTo(52, 96, 40, 92, 26, 70).Close();
        p.Stroke(beard, 6, Palette.Ink);
        p.Fill(beard, Vertical(70, 142, Rgba.White, Rgba.Hex("#d8d2e6")));
        // The nose must follow the beard: the beard's upper edge peaks at about y 82 in the
        // middle, inside the nose's span of 71 to 89, and would otherwise cut across it.
        p.FillEllipse(72, 80, 12, 9, SkinDark);
        p.FillEllipse(69, 77, 4, 3, Rgba.White.WithAlpha(0.6f));
        p.FillEllipse(38, 74, 9, 5, Rgba.Hex("#ff9aa0").WithAlpha(0.6f));
        p.FillEllipse(106, 74, 9, 5, Rgba.Hex("#ff9aa0").WithAlpha(0.6f));
    }

    private static void WizardHat(Painter p)
    {
        // The cone's base at y 140 is a plain straight edge. It can stay that way because the
        // brim, spanning y 130 to 166, is painted over it afterwards.
        var cone = p.NewPath().MoveTo(34, 140).CubicTo(56, 110, 70, 60, 96, 20).CubicTo(110, 8, 134, 10, 150, 28)
            .CubicTo(130, 24, 116, 40, 112, 60).CubicTo(110, 90, 120, 120, 142, 140).Close();
        p.Stroke(cone, 7, Palette.Ink);
        p.Fill(cone, new LinearGradientPaint(40, 0, 140, 0, S(0, Palette.PurpleDark), S(0.45f, Palette.Purple), S(1, Palette.PurpleDark)));
        // The band sits between cone and brim in drawing order, so the brim hides its lower edge
        // and only the strip above the brim shows.
        var band = p.NewPath().MoveTo(40, 130).CubicTo(70, 120, 110, 120, 138, 130).LineTo(140, 144).CubicTo(110, 134, 70, 134, 38, 144).Close();
        p.Fill(band, Palette.Gold);
        var brim = p.NewPath().Ellipse(88, 148, 84, 18);
        p.Stroke(brim, 7, Palette.Ink);
        p.Fill(brim, Vertical(130, 166, Palette.Purple.Lighten(0.15f), Palette.PurpleDark));
        p.FillStar(86, 86, 15, 7, 5, Palette.GoldLight);
        p.FillStar(112, 48, 8, 4, 5, Palette.GoldLight.WithAlpha(0.85f));
        // The ball covers the cone's sharp tip at (150, 28), so the two have to move together.
        p.FillCircle(152, 30, 9, Palette.GoldLight);
        p.StrokeCircle(152, 30, 9, 4, Palette.Ink);
    }

    private static void WizardArm(Painter p, bool mirror)
    {
        // One recipe serves both arms. The flip maps x to 64 - x, so the sleeve corner at 18 lands
        // at 46; it must be set before any drawing, and the 64 must match the canvas width.
        if (mirror)
        {
            p.Translate(64, 0).Scale(-1, 1);
        }
        var sleeve = p.NewPath().MoveTo(18, 10).CubicTo(12, 40, 10, 70, 14, 86).LineTo(50, 86).CubicTo(52, 60, 46, 30, 42, 10).Close();
        p.Stroke(sleeve, 6, Palette.Ink);
        p.Fill(sleeve, new LinearGradientPaint(10, 0, 54, 0, Robe.Lighten(0.15f), RobeDark));
        p.Stroke(p.NewPath().MoveTo(14, 84).LineTo(50, 84), 8, Palette.Gold);
        // The hand spans y 86 to 110 and is drawn after the cuff, which reaches y 88, so it
        // slightly overlaps the gold instead of leaving a gap.
        p.StrokeCircle(32, 98, 12, 6, Palette.Ink);
        p.FillCircle(32, 98, 12, Skin);
    }

    private static void WizardStaff(Painter p)
    {
        var staff = p.NewPath().MoveTo(48, 232).LineTo(48, 60);
        // The outline comes from stroking one path twice: 18 px of ink under 10 px of wood leaves
        // 4 px on each side. The curl does the same with 16 and 8.
        p.Stroke(staff, 18, Palette.Ink);
        p.Stroke(staff, 10, new LinearGradientPaint(40, 0, 56, 0, Palette.Wood.Lighten(0.3f), Palette.WoodDark));
        // The curl starts at y 64, a little below the shaft's top at 60, so the two strokes
        // overlap and join.
        var curl = p.NewPath().MoveTo(48, 64).CubicTo(48, 30, 20, 30, 22, 50).CubicTo(24, 62, 40, 60, 40, 50);
        p.Stroke(curl, 16, Palette.Ink);
        p.Stroke(curl, 8, Palette.Wood);
        // The glow is drawn before the gem so that the halo stays behind it.
        p.Glow(g => g.FillCircle(50, 30, 18, Rgba.White), 10, Palette.Teal.WithAlpha(0.9f));
        Gem(p, 50, 30, 20, Rgba.Hex("#c8fff6"), Palette.Teal, Rgba.Hex("#17777a"));
        // the hand gripping the staff at the pivot
        p.StrokeEllipse(48, 149, 18, 15, 6, Palette.Ink);
        // The centre at y 149 matches the pivot, 0.62 of 240, so the staff turns about the fist.
        // The hand follows the shaft so that it covers the wood.
        p.FillEllipse(48, 149, 18, 15, Skin);
        p.StrokeLine(34, 144, 60, 144, 3, SkinDark);
        p.StrokeLine(34, 153, 60, 153, 3, SkinDark);
    }

    /// <summary>0 open, 1 closed, 2 happy arcs, 3 sad (drooping lids with a tear), 4 half shut (mid-blink), 5 squeezed shut.</summary>
    private static void Eyes(Painter p, int kind)
    {
        // The eye centres mirror each other about x 48, the middle of the 96 px canvas; tests of x
        // against 48 below tell left from right.
        foreach (var x in new[] { 26f, 70f })
        {
            switch (kind)
            {
                case 4:
                    p.FillEllipse(x, 27, 12, 8, Palette.Ink);
                    p.FillCircle(x + 4, 25, 3, Rgba.White);
                    p.StrokeLine(x - 14, 21, x + 14, 21, 5, Palette.Ink);
                    break;
                case 5:
                {
                    // chevrons pointing at the nose: > <
                    var d = x < 48 ? 1f : -1f;
                    // With d = 1 the left eye runs x 16, 36, 16 and points right; with d = -1 the
                    // right eye runs 80, 60, 80 and points left.
                    p.Stroke(p.NewPath().MoveTo(x - 10 * d, 14).LineTo(x + 10 * d, 24).LineTo(x - 10 * d, 34), 6, Palette.Ink);
                    break;
                }
                case 1:
                    // Angles grow clockwise from the right because y runs down, so 0.15π to 0.85π
                    // is the lower part of the circle; the happy case uses the upper part.
                    p.StrokeArc(x, 20, 12, MathF.PI * 0.15f, MathF.PI * 0.85f, 5, Palette.Ink);
                    break;
                case 2:
                    p.StrokeArc(x, 30, 12, MathF.PI * 1.15f, MathF.PI * 1.85f, 6, Palette.Ink);
                    break;
                // Kinds 0 and 3 both land here, as would an unlisted number, which gives plain
                // open eyes.
                default:
                    p.FillEllipse(x, 24, 12, 15, Palette.Ink);
                    p.FillCircle(x + 4, 18, 4.5f, Rgba.White);
                    p.FillCircle(x - 4, 30, 2, Rgba.White.WithAlpha(0.8f));
                    if (kind == 3)
                    {
                        // The lid hides the eye from its top at y 9 down to 16, so it has to be
                        // painted after the eye and its highlight.
                        p.FillRoundedRect(x - 14, 6, 28, 10, 0, Skin);
                        p.StrokeLine(x - 13, 16, x + 13, 13 + (x < 48 ? 4 : -4) * -1, 4, Palette.Ink);
                    }
                    break;
            }
        }
        // The tear stands outside the loop so that it falls once, at the outer corner of the right
        // eye.
        if (kind == 3)
        {
            var tear = p.NewPath().MoveTo(82, 34).QuadTo(90, 44, 84, 46).QuadTo(76, 44, 82, 34).Close();
            p.Fill(tear, Palette.Blue.Lighten(0.3f));
        }
    }

    /// <summary>Tilt 0 calm, 1 sad (inner ends up), -1 angry (inner ends down).</summary>
    private static void Brows(Painter p, int tilt)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var cx = 48 + side * 22;
            // Since y runs down, a smaller value is higher: tilt 1 gives inner 9 and outer 21,
            // tilt -1 gives 23 and 11, and tilt 0 keeps both at 16.
            var inner = 16 - tilt * 7;
            var outer = 16 + tilt * 5;
            p.StrokeLine(cx - side * 12, inner, cx + side * 12, outer, 8, Rgba.Hex("#d8d2e6"));
            p.StrokeLine(cx - side * 12, inner, cx + side * 12, outer, 3, Rgba.Hex("#9a92ae"));
        }
    }

    /// <summary>0 smile, 1 sad, 2 frustrated (wavy), 3 excited (open).</summary>
    private static void Mouth(Painter p, int kind)
    {
        // Kind 4 is a small open oval, and kind 3 is reached through the default branch together
        // with any unlisted number.
        switch (kind)
        {
            case 0:
                p.StrokeArc(28, 10, 16, MathF.PI * 0.2f, MathF.PI * 0.8f, 5, Palette.Ink);
                break;
            case 1:
                p.StrokeArc(28, 34, 14, MathF.PI * 1.2f, MathF.PI * 1.8f, 5, Palette.Ink);
                break;
            case 2:
                // The control points at y 14 and 30 pull the wave only halfway, so it swings
                // between y 18 and 26 around 22.
                p.Stroke(p.NewPath().MoveTo(10, 22).QuadTo(16, 14, 22, 22).QuadTo(28, 30, 34, 22).QuadTo(40, 14, 46, 22), 5, Palette.Ink);
                break;
            case 4:
                p.FillEllipse(28, 22, 10, 12, Rgba.Hex("#7a2030"));
                p.FillEllipse(28, 28, 6, 4, Rgba.Hex("#ff7a8a"));
                p.StrokeEllipse(28, 22, 10, 12, 4, Palette.Ink);
                break;
            default:
                var m = p.NewPath().MoveTo(10, 10).CubicTo(14, 40, 42, 40, 46, 10).Close();
                p.Fill(m, Rgba.Hex("#7a2030"));
                // The tongue reaches y 39 while the mouth ends near y 32, so the same path is
                // drawn as a mask to cut off the overhang. The outline follows to cover the cut
                // edge.
                p.Layer(l => l.FillEllipse(28, 32, 12, 7, Rgba.Hex("#ff7a8a")), 1f, k => k.Fill(m, Rgba.White));
                p.Stroke(m, 4, Palette.Ink);
                break;
        }
    }

    private static void Sweat(Painter p)
    {
        var drop = p.NewPath().MoveTo(16, 4).CubicTo(22, 16, 28, 24, 28, 30).CubicTo(28, 38, 22, 42, 16, 42)
            .CubicTo(10, 42, 4, 38, 4, 30).CubicTo(4, 24, 10, 16, 16, 4).Close();
        p.Stroke(drop, 4, Palette.BlueDark);
        // The gradient spans y 4 to 42, the drop's full height, so both end colours are reached.
        p.Fill(drop, Vertical(4, 42, Rgba.Hex("#e6f7ff"), Rgba.Hex("#7cc8f4")));
        p.FillEllipse(11, 30, 3, 5, Rgba.White.WithAlpha(0.9f));
    }

    /// <summary>The round gold-rimmed knob that carries the chosen tool across the switch.</summary>
    private static void ToolKnob(Painter p)
    {
        SoftShadow(p, s => s.FillCircle(60, 60, 52, Rgba.White), 4, 4, 0.5f);
        p.FillCircle(60, 60, 54, Palette.Ink);
        // The gold disc sits 2 px higher than the ink disc, leaving 2 px of ink at the top and 6
        // px at the bottom, which gives the knob weight.
        p.FillCircle(60, 58, 50, Vertical(8, 108, Palette.GoldLight, Palette.GoldDark));
        p.FillCircle(60, 60, 42, new RadialGradientPaint(48, 44, 60, 60, Rgba.Hex("#fff8ea"), Rgba.Hex("#e8d6b0")));
        p.StrokeCircle(60, 60, 42, 3, Palette.GoldDark.WithAlpha(0.7f));
        // This highlight runs from the left side to the top at radius 46, midway between the cream
        // face at 42 and the gold's edge at 50.
        p.StrokeArc(60, 58, 46, MathF.PI * 1.1f, MathF.PI * 1.5f, 4, Rgba.White.WithAlpha(0.7f));
    }
}
