// The whole campaign in play order, designed from fixed seeds so a rerun of `generate` gives the same boards.
using Pitfinder.Game.InGame.Map;
using Pitfinder.Engine.Platform;
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.Design;

public static class Campaign
{
    public const ulong Seed = 0x5EED_0F_7E1E;

    public const string MapPrefix = "stage_";

    public static string MapName(int level) => $"{MapPrefix}{level:0000}";

    /// <summary>Every level; tuned move limits replace the estimates except where a tutorial text states the limit.</summary>
    public static List<LevelDef> Build(IReadOnlyDictionary<int, int>? tunedMoves = null)
    {
        var levels = new List<LevelDef>();
        var recent = new List<string>();
        string? lastPattern = null;
        for (var n = 1; n <= ChapterPlan.TotalLevels; n++)
        {
            var rng = new SeededRandom(Seed + (ulong)n * 7919);
            var draft = LevelDesigner.Design(n, rng, recent, lastPattern);
            var gold = LevelDesigner.GoldTarget(n, draft.Board);
            var moves = LevelDesigner.EstimateMoves(n, draft.Board, gold, rng);
            if (!Tutorials.PinnedMoves.ContainsKey(n) && tunedMoves is not null && tunedMoves.TryGetValue(n, out var tuned)) moves = tuned;
            levels.Add(new LevelDef(n, MapName(n), draft.Board, gold, moves, ChapterPlan.ChapterOf(n), draft.Shape, draft.Pattern,
                GimmickNames(draft.Board)));
            recent.Add(draft.Shape);
            if (recent.Count > 4) recent.RemoveAt(0);
            lastPattern = draft.Pattern;
        }
        return levels;
    }

    /// <summary>The gimmicks that ended up on the board (a placer may find no room for one it was asked for).</summary>
    public static IReadOnlyList<string> GimmickNames(Board b)
    {
        var names = new List<string>();
        if (b.Count(c => c.Active && c.Kind == FileBlcokType.UnBreakable) > 0) names.Add("unbreakable");
        if (b.Count(c => c.Active && c.Kind == FileBlcokType.Movable) > 0) names.Add("belt");
        if (b.Count(c => c.Active && c.Kind == FileBlcokType.Returnable) > 0) names.Add("returnable");
        if (b.Count(c => c.Active && c.Jelly) > 0) names.Add("jelly");
        return names;
    }
}
