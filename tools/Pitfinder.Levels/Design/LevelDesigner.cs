// Designs one campaign level: outline, colours, gimmicks, start help, gold target and a first move limit.
using Pitfinder.Game.InGame.Map;
using Pitfinder.Engine.Platform;
using Pitfinder.Levels.Design;
using Pitfinder.Levels.Sim;

namespace Pitfinder.Levels.Design;

public static class LevelDesigner
{
    public const int MaxWidth = 12;
    public const int MaxHeight = 16;
    private const int EstimateRuns = 6;

    // a returnable block closes five moves after it opens, so more than three patches can never all be open at once
    public const int MaxReturnablePatches = 3;

    public sealed record Draft(Board Board, string Shape, string Pattern, Gimmick Gimmicks);

    public static Draft Design(int level, IRandom rng, IReadOnlyList<string> recentShapes, string? lastPattern)
    {
        if (Tutorials.IsHandMade(level)) return new Draft(Tutorials.HandMade(level), "hand-made", "hand-made", Gimmick.None);

        var width = (int)Math.Round(DifficultyCurve.BoxWidth(level));
        if (DifficultyCurve.IsBreather(level)) width--;
        var chapterEnd = DifficultyCurve.IsChapterEnd(level) && level > 5;
        if (chapterEnd) width++;                           // a chapter ends on its largest board
        width = Math.Clamp(width, 4, MaxWidth);
        var shape = Tutorials.StampedLevels.TryGetValue(level, out var s) ? s : ShapeBook.Pick(level, width, rng, recentShapes);
        var height = chapterEnd ? Math.Min(MaxHeight, (int)Math.Round(width * 1.4)) : ShapeBook.HeightFor(shape, width, MaxHeight, level);
        var mask = ShapeBook.Make(shape, width, height, rng);
        if (mask.Count < Math.Max(12, mask.Width * mask.Height * 0.4))
        {
            shape = "octagon";
            mask = ShapeBook.Make(shape, width, height, rng);
        }

        var pattern = PickPattern(level, rng, lastPattern);
        var paint = ColorPatterns.Make(pattern, rng);
        var board = new Board(mask.Width, mask.Height, Cell.Empty);
        foreach (var (x, y) in board.Positions())
            if (mask[x, y]) board[x, y] = Cell.Block(paint(x, y, mask.Width, mask.Height, mask));

        Tutorials.Stamp(level, board);
        MarkAccents(board, mask, GimmickPlan.Available(level).HasFlag(Gimmick.Unbreakable) && level % 2 == 1);
        var gimmicks = GimmickPlan.For(level, rng);
        PlaceGimmicks(level, board, mask, rng, gimmicks);
        PlaceStartHelp(level, board, rng);
        if (level > 5) GimmickPlacer.OpenIslands(board);
        return new Draft(board, shape, pattern, gimmicks);
    }

    // a motif's eyes and windows: steel where steel is known, else blocks that start open and show their numbers
    private static void MarkAccents(Board b, Mask mask, bool steel)
    {
        foreach (var (x, y) in b.Positions())
        {
            if (!mask.Accent[x, y] || !GimmickPlacer.Free(b, x, y)) continue;
            b.Update(x, y, c => steel ? c with { Kind = FileBlcokType.UnBreakable, PreventBomb = true } : c with { Broken = true });
        }
    }

    private static string PickPattern(int level, IRandom rng, string? last)
    {
        if (level <= 5) return level % 2 == 0 ? "h-stripes" : "solid";
        var names = ColorPatterns.Names.Where(n => n != last).ToList();
        return names[rng.Range(0, names.Count)];
    }

    private static void PlaceGimmicks(int level, Board b, Mask mask, IRandom rng, Gimmick gimmicks)
    {
        // a tutorial board shows its stamped gimmick alone
        if (Tutorials.StampedLevels.ContainsKey(level)) return;
        var area = b.Count(c => c.Active);
        // belts first: they need the most room
        if (gimmicks.HasFlag(Gimmick.Belt))
            GimmickPlacer.PlaceBelts(b, rng, 1 + Math.Min(2, area / 70), allowOpen: true);
        if (gimmicks.HasFlag(Gimmick.Returnable))
            GimmickPlacer.PlaceReturnablePatches(b, rng, Math.Min(MaxReturnablePatches, 1 + area / 90));
        if (gimmicks.HasFlag(Gimmick.Unbreakable))
            // a motif's steel eyes and windows count towards the steel a board can bear
            GimmickPlacer.PlaceMirrored(b, mask, rng, 2 + area / 30 - b.Count(c => c.Active && c.Kind == FileBlcokType.UnBreakable),
                c => c with { Kind = FileBlcokType.UnBreakable, PreventBomb = true }, accentsFirst: true, interiorOnly: true);
        if (gimmicks.HasFlag(Gimmick.Jelly))
            GimmickPlacer.PlaceMirrored(b, mask, rng, 2 + (level > 220 ? 2 : 0),
                c => c with { Jelly = true, PreventBomb = true }, accentsFirst: false);
    }

    private static void PlaceStartHelp(int level, Board b, IRandom rng)
    {
        var area = b.Count(c => c.Active);
        if (level <= 5 || area < 60) return;
        var starts = DifficultyCurve.IsBreather(level) ? 2 : area >= 110 ? 1 + level % 2 : level % 3 == 0 ? 1 : 0;
        if (starts > 0) GimmickPlacer.PlaceOpenStarts(b, rng, starts, mirrored: starts > 1);
    }

    // Boards the curve's density leaves to the hearts (the bot wins under 58 % even with no limit; `tune --targets`
    // finds the target that lifts them). An ease holds only while the board still asks for the target it was found at.
    private static readonly Dictionary<int, (int From, int To)> EasedGold = new()
    {
        [269] = (24, 22),   // steel-eyed star with four monsters
        [281] = (24, 22),   // star with steel, returnable blocks and four monsters
    };

    /// <summary>Bombs over the candidate positions, as the curve asks; the map's own bombs count.</summary>
    public static int GoldTarget(int level, Board b)
    {
        var target = CurveGold(level, b);
        return EasedGold.TryGetValue(level, out var ease) && ease.From == target ? ease.To : target;
    }

    private static int CurveGold(int level, Board b)
    {
        var mapBombs = b.Count(c => c.Active && c.Bomb);
        if (Tutorials.IsHandMade(level)) return mapBombs;
        var candidates = b.Count(c => c.IsCandidate);
        var wanted = Math.Max(DifficultyCurve.MinGold(level), (int)Math.Round(DifficultyCurve.Density(level) * candidates));
        return Math.Max(mapBombs, Math.Min(wanted, candidates * 3 / 10));
    }

    /// <summary>A first move limit: a perfect player's moves over a few bomb layouts, scaled by the curve, plus gimmick allowances.</summary>
    public static int EstimateMoves(int level, Board b, int goldTarget, IRandom rng)
    {
        if (Tutorials.PinnedMoves.TryGetValue(level, out var pinned)) return pinned;
        var total = 0;
        for (var run = 0; run < EstimateRuns; run++) total += MoveEstimator.Estimate(b, Bury(b, goldTarget, rng));
        var perfect = total / (double)EstimateRuns;
        var extra = 0.0;
        extra += b.Count(c => c.Active && c.Kind == FileBlcokType.Returnable) * 0.6;   // some close again before the end
        extra += b.Count(c => c.Active && c.Kind == FileBlcokType.Movable) * 0.35;     // numbers shift under the player
        extra += b.Count(c => c.Active && c.Jelly) * 2.5;                         // a monster's block needs a detour
        return (int)Math.Ceiling(perfect * DifficultyCurve.MoveFactor(level) + extra) + DifficultyCurve.MoveSlack(level);
    }

    /// <summary>Random bombs as a level start buries them: the map's own, then shuffled candidates up to the target.</summary>
    public static bool[] Bury(Board b, int target, IRandom rng)
    {
        var bombs = new bool[b.Width * b.Height];
        var candidates = new List<int>();
        var placed = 0;
        foreach (var (x, y) in b.Positions())
        {
            var c = b[x, y];
            if (!c.Active || c.Broken || c.PreventBomb) continue;
            if (c.Bomb) { bombs[x + y * b.Width] = true; placed++; }
            else candidates.Add(x + y * b.Width);
        }
        GimmickPlacer.Shuffle(candidates, rng);
        foreach (var i in candidates)
        {
            if (placed >= target) break;
            bombs[i] = true;
            placed++;
        }
        return bombs;
    }
}
