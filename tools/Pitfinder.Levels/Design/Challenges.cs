// The three challenge boards: large, dense and full of gimmicks, since they are played for a leaderboard score
// without a move limit. Text maps carry no PreventBomb or monsters, so only belts, steel and returning blocks appear.
using Pitfinder.Game.InGame.Map;
using Pitfinder.Engine.Platform;
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.Design;

public static class Challenges
{
    /// <summary>Challenges count moves for the score but never stop on them.</summary>
    public const int NoMoveLimit = 999;

    private sealed record ChallengeDesign(int Row, string Title, string File, int Width, int Height, string Shape, string Pattern, double Density, Gimmick Gimmicks);

    private static readonly ChallengeDesign[] Designs =
    {
        new(1, "Beginner", "challenge_beginner", 10, 13, "octagon", "rings", 0.16, Gimmick.Unbreakable),
        new(2, "Intermediate", "challenge_intermediate", 13, 17, "frame-island", "diagonal", 0.215, Gimmick.Unbreakable | Gimmick.Belt),
        new(3, "Expert", "challenge_expert", 16, 22, "donut-cross", "quadrants", 0.23, Gimmick.Unbreakable | Gimmick.Belt | Gimmick.Returnable),
    };

    /// <summary>Rows 0 to 3 of the challenge table; row 0 is the placeholder for mode None and has no board.</summary>
    public static List<ChallengeDef> Build()
    {
        var rows = new List<ChallengeDef> { new(0, "None", 0, 0, 0, "none", null) };
        foreach (var s in Designs)
        {
            var rng = new SeededRandom(Campaign.Seed ^ (ulong)(s.Row * 104729));
            var mask = ShapeBook.Make(s.Shape, s.Width, s.Height, rng);
            var paint = ColorPatterns.Make(s.Pattern, rng);
            var b = new Board(mask.Width, mask.Height, Cell.Empty);
            foreach (var (x, y) in b.Positions())
                if (mask[x, y]) b[x, y] = Cell.Block(paint(x, y, mask.Width, mask.Height, mask));
            var area = b.Count(c => c.Active);
            if (s.Gimmicks.HasFlag(Gimmick.Belt)) GimmickPlacer.PlaceBelts(b, rng, 2 + area / 120, allowOpen: true);
            if (s.Gimmicks.HasFlag(Gimmick.Returnable)) GimmickPlacer.PlaceReturnablePatches(b, rng, 2);
            if (s.Gimmicks.HasFlag(Gimmick.Unbreakable))
                GimmickPlacer.PlaceMirrored(b, mask, rng, 4 + area / 40, c => c with { Kind = FileBlcokType.UnBreakable }, accentsFirst: true);
            // bombs may sit under steel here (text maps cannot keep them out), so steel counts as a candidate
            var gold = (int)Math.Round(s.Density * b.Count(c => c.Active && !c.Broken));
            rows.Add(new ChallengeDef(s.Row, s.Title, s.Row, gold, NoMoveLimit, s.File, b));
        }
        return rows;
    }
}
