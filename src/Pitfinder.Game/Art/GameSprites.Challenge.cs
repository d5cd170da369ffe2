// Pictures of the challenge screen and popups: the three difficulty cards (green, blue, red) with their
// bomb emblems, the stone lock plate with a padlock whose shackle and body come apart when it opens, the
// podium of the ranking buttons, the purple ribbon and the gold bar before the score.
using Pitfinder.Engine.Imaging;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>
    /// The order is the order of difficulty: index k colours card k, whose emblem has k + 1 bombs.
    /// RegisterChallenge reads three entries.
    /// </summary>
    private static readonly (Rgba Mid, Rgba Dark)[] CardColours =
    {
        (Palette.Green, Palette.GreenDark),
        (Palette.Blue, Palette.BlueDark),
        (Palette.Red, Palette.RedDark),
    };

    /// <summary>
    /// The stretchable pictures go through AddUi with slice borders, the fixed ones through Add.
    /// The borders must reach past the rounded corners: a card's curve ends 48 units in (8 + 40),
    /// inside its border of 64.
    /// </summary>
    private static void RegisterChallenge(SpriteLibrary lib)
    {
        AddUi(lib, ChallengeSprites.Ribbon, 320, 128, p => Banner(p, Palette.Purple, Palette.PurpleDark), new SliceBorders(96, 40, 96, 40));
        AddUi(lib, ChallengeSprites.ScoreDivider, 192, 80, ScoreDivider, new SliceBorders(48, 30, 48, 30));
        AddUi(lib, ChallengeSprites.LockPlate, 192, 192, ChallengeLockPlate, SliceBorders.All(64));
        AddUi(lib, ChallengeSprites.GoldPill, 192, 96, GoldPill, new SliceBorders(48, 40, 48, 40));
        for (var i = 0; i < 3; i++)
        {
            // Each lambda keeps its own k; sharing i would give 3 to a painter run after the loop,
            // past the end of CardColours.
            var k = i;
            AddUi(lib, ChallengeSprites.Card[k], 192, 192, p => DifficultyCard(p, CardColours[k].Mid, CardColours[k].Dark), SliceBorders.All(64));
            Add(lib, ChallengeSprites.Emblem[k], 256, 128, p => Emblem(p, k + 1));
        }
        // Body and shackle use the same canvas and coordinates, so laid over each other they form
        // a closed lock, and either can be moved alone.
        Add(lib, ChallengeSprites.LockBody, B, B, ChallengeLockBody);
        Add(lib, ChallengeSprites.LockShackle, B, B, ChallengeLockShackle);
        Add(lib, ChallengeSprites.IconRank, B, B, Podium);
    }

    private static void DifficultyCard(Painter p, Rgba c, Rgba dark)
    {
        SoftShadow(p, s => s.FillRoundedRect(8, 8, 176, 176, 40, Rgba.White), 6, 6, 0.45f);
        p.FillRoundedRect(8, 8, 176, 176, 40, Vertical(8, 184, c.Lighten(0.35f), dark));
        // The gloss ends at y = 90, inside the middle slice from 64 to 128, so it grows with the
        // card.
        p.FillRoundedRect(20, 20, 152, 70, new Corners(30, 30, 12, 12), Rgba.White.WithAlpha(0.18f));
        p.StrokeRoundedRect(14, 14, 164, 164, 34, 3, Rgba.White.WithAlpha(0.6f));
        p.StrokeRoundedRect(8, 8, 176, 176, 40, 4, Palette.Ink.WithAlpha(0.7f));
    }

    // one bomb per step of difficulty, side by side
    private static void Emblem(Painter p, int bombs)
    {
        const float r = 34;
        // Centres the row on x = 128. One bomb stands at 128, two at 89 and 167, three at 50, 128
        // and 206.
        var start = 128 - (bombs - 1) * 78 / 2f;
        for (var i = 0; i < bombs; i++) BombShape(p, start + i * 78, 70, r);
    }

    private static void ChallengeLockPlate(Painter p)
    {
        SoftShadow(p, s => s.FillRoundedRect(6, 6, 180, 180, 44, Rgba.White), 5, 6, 0.5f);
        p.FillRoundedRect(6, 6, 180, 180, 44, Vertical(6, 186, Rgba.Hex("#5d5566ee"), Rgba.Hex("#2f2838ee")));
        // chains across the corners
        foreach (var (x0, y0, x1, y1) in new[] { (26f, 26f, 166f, 166f), (166f, 26f, 26f, 166f) })
            p.StrokeLine(x0, y0, x1, y1, 10, Palette.SteelDark.WithAlpha(0.8f));
        // The two borders follow the chains so that they stay unbroken on top.
        p.StrokeRoundedRect(12, 12, 168, 168, 38, 3, Rgba.White.WithAlpha(0.2f));
        p.StrokeRoundedRect(6, 6, 180, 180, 44, 4, Palette.Ink.WithAlpha(0.8f));
    }

    private static void ChallengeLockBody(Painter p)
    {
        Outlined(p, p.NewPath().RoundedRect(24, 52, 80, 64, 14), Vertical(52, 116, Palette.GoldLight, Palette.GoldDark), 7);
        p.FillCircle(64, 78, 9, Palette.Ink);
        // Starts at y = 80, inside the round hole, so both parts join into one keyhole.
        p.StrokeLine(64, 80, 64, 98, 8, Palette.Ink);
    }

    private static void ChallengeLockShackle(Painter p)
    {
        // The upper half of an oval, from (38, 56) over (64, 28) to (90, 56). Its ends lie 4 units
        // below the body's top edge at 52, which hides the joint when the lock is shut.
        var shackle = p.NewPath().ArcTo(64, 56, 26, 28, MathF.PI, MathF.Tau);
        // The steel stroke on top is half as wide, leaving 5.5 units of ink on each side.
        p.Stroke(shackle, 22, Palette.Ink);
        p.Stroke(shackle, 11, Vertical(26, 60, Rgba.Hex("#e6ecf4"), Palette.Steel));
    }

    private static void Podium(Painter p)
    {
        // The three steps share a base at y = 112 (42 + 70, 66 + 46, 80 + 32). The side steps come
        // later and overlap this one by 2 units, so no gap shows.
        Outlined(p, p.NewPath().RoundedRect(44, 42, 40, 70, 6), Vertical(42, 112, Palette.GoldLight, Palette.GoldDark), 6);
        Outlined(p, p.NewPath().RoundedRect(10, 66, 36, 46, 6), Vertical(66, 112, Rgba.Hex("#e6ecf4"), Palette.Steel), 6);
        Outlined(p, p.NewPath().RoundedRect(82, 80, 36, 32, 6), Vertical(80, 112, Rgba.Hex("#e8a870"), Palette.Wood), 6);
        Sparkle(p, 64, 22, 14, Palette.GoldLight);
    }

    private static void ScoreDivider(Painter p)
    {
        SoftShadow(p, s => s.FillRoundedRect(6, 10, 180, 60, 30, Rgba.White), 3, 4, 0.4f);
        // A radius of 30 is half the height, so the ends are half circles. They finish at x = 36,
        // inside the side border of 48.
        p.FillRoundedRect(6, 10, 180, 60, 30, Vertical(10, 70, Palette.Purple.Lighten(0.2f), Palette.PurpleDark));
        p.StrokeRoundedRect(6, 10, 180, 60, 30, 3, Palette.Gold);
    }

    private static void GoldPill(Painter p)
    {
        SoftShadow(p, s => s.FillRoundedRect(6, 8, 180, 80, 40, Rgba.White), 3, 4, 0.4f);
        // The round ends finish at x = 46, only 2 units inside the side border of 48, so a larger
        // radius needs wider borders.
        p.FillRoundedRect(6, 8, 180, 80, 40, Rgba.Hex("#2b1d2ecc"));
        p.StrokeRoundedRect(6, 8, 180, 80, 40, 3, Palette.Gold.WithAlpha(0.8f));
    }
}
