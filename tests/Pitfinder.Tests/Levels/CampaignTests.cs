// The generated campaign: the committed content is exactly what `generate` writes, and tuned limits land in it.
using Pitfinder.Game.InGame.Map;
using Pitfinder.Levels.Design;
using Pitfinder.Levels.IO;

namespace Pitfinder.Tests.Levels;

/// <summary>
/// Rebuilds the campaign and challenges from code and checks them in two ways. The first tests
/// compare the generator's text with the committed files and run the writer in a temp folder; the
/// others check properties of the built levels, chapter plan and shapes, such as size, limits and
/// islands. Levels come back in number order, so level n sits at index n - 1. InFullSquare and
/// Parts do the geometry for the shape and island tests.
/// </summary>
public class CampaignTests
{
    /// <summary>
    /// The tuned limits are read from the repository and fed to the build, so a change to them or
    /// to the generator fails here until the content is generated again.
    /// </summary>
    [Fact]
    public void CommittedContentIsWhatTheGeneratorWrites()
    {
        var paths = ContentPaths.Find(Array.Empty<string>());
        var levels = Campaign.Build(TunedMoves.Read(paths.TunedMoves));
        var table = LevelSpecFile.Write(levels.Select(l => new LevelSpecFile.Row(l.Number, l.GoldTarget, l.MaxMoves, l.MapName)));
        Assert.Equal(table, File.ReadAllText(paths.SpecTable));
        // Compared with Assert.True so that the message can name the map and the remedy.
        foreach (var l in levels)
            Assert.True(MapJson.Write(l.Board) == File.ReadAllText(paths.StageFile(l.MapName)), $"{l.MapName} differs from the generator; run generate");
        // Challenges without a board have no text map to compare.
        foreach (var c in Challenges.Build().Where(c => c.Board is not null))
            Assert.Equal(TextMap.Write(c.Board!), File.ReadAllText(paths.ChallengeFile(c.FileName)));
    }

    [Fact]
    public void GenerateRemovesStaleCampaignMapsButKeepsOtherBoards()
    {
        var root = Path.Combine(Path.GetTempPath(), "pitfinder-writer-" + Guid.NewGuid().ToString("N"));
        try
        {
            var paths = new ContentPaths(root);
            Directory.CreateDirectory(paths.StageFolder);
            File.WriteAllText(paths.StageFile("stage_0999"), "{}");
            File.WriteAllText(paths.StageFile("showcase_01"), "{}");
            // Three levels are enough: stage_0999 is then not among the maps written and must go,
            // while showcase_01 does not carry a campaign name and must stay.
            ContentWriter.Write(paths, Campaign.Build().Take(3).ToList(), Challenges.Build());
            Assert.False(File.Exists(paths.StageFile("stage_0999")));
            Assert.True(File.Exists(paths.StageFile("showcase_01")));
            Assert.True(File.Exists(paths.StageFile("stage_0003")));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }

    [Fact]
    public void TunedLimitsReplaceEstimatesButNotTheLimitsTutorialsState()
    {
        // Level 2 is given 40 but keeps the 13 moves its tutorial states; levels 10 and 300 take
        // the given limits.
        var levels = Campaign.Build(new Dictionary<int, int> { [2] = 40, [10] = 42, [300] = 77 });
        Assert.Equal(13, levels[1].MaxMoves);
        Assert.Equal(42, levels[9].MaxMoves);
        Assert.Equal(77, levels[299].MaxMoves);
    }

    [Fact]
    public void ChapterPlanOpensTheChallengeAtLevelSixteen()
    {
        var plan = ChapterPlan.LevelsPerChapter;
        Assert.Equal(20, plan.Count);
        // The first two chapters hold fifteen levels, so level 16 opens the third, which ChapterOf
        // counts from zero as 2.
        Assert.Equal(15, plan[0] + plan[1]);
        Assert.All(plan.Skip(2), n => Assert.InRange(n, 12, 20));
        Assert.Equal(2, ChapterPlan.ChapterOf(16));
        Assert.True(ChapterPlan.TotalLevels >= 300);
    }

    /// <summary>
    /// The first and last boards fix the two ends, and the bound on each level catches a larger one
    /// in between. Chapters with fewer than ten levels after a gimmick's tutorial are too short to
    /// be held to showing it.
    /// </summary>
    [Fact]
    public void BoardsGrowFromThreeByFourToTwelveBySixteen()
    {
        var levels = Campaign.Build();
        Assert.Equal((3, 4), (levels[0].Board.Width, levels[0].Board.Height));
        Assert.Equal((12, 16), (levels[^1].Board.Width, levels[^1].Board.Height));
        Assert.All(levels, l => Assert.True(l.Board.Width <= 12 && l.Board.Height <= 16, $"level {l.Number} is {l.Board.Width}x{l.Board.Height}"));
        // every gimmick keeps turning up in each chapter after its tutorial
        foreach (var (kind, from) in GimmickPlan.Intro)
            foreach (var chapter in levels.Where(l => l.Number > from).GroupBy(l => l.Chapter).Where(g => g.Count() >= 10))
                Assert.Contains(chapter, l => l.Gimmicks.Contains(Name(kind)));
    }

    // a strip two blocks across hides its bombs in pairs no number can tell apart
    [Theory]
    [InlineData("comb", 8, 11)]
    [InlineData("comb", 9, 12)]
    [InlineData("comb", 10, 13)]
    [InlineData("comb", 11, 15)]
    [InlineData("comb", 12, 16)]
    [InlineData("frame-island", 11, 15)]
    [InlineData("frame-island", 12, 16)]
    [InlineData("frame-island", 13, 17)]
    public void CorridorShapesAreThreeBlocksAcrossEverywhere(string shape, int w, int h)
    {
        var m = Shapes.Procedural[shape](w, h, new Pitfinder.Engine.Platform.SeededRandom(1));
        Assert.True(m.IsMirrorSymmetric, $"{shape} {w}x{h} is lopsided");
        // Each filled cell must lie in some filled three by three square; a strip two wide has
        // none.
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (m[x, y]) Assert.True(InFullSquare(m, x, y), $"{shape} {w}x{h}: ({x},{y}) lies in a strip under three wide");
    }

    /// <summary>
    /// The largest part is skipped and the others need an open block, since numbers do not reach
    /// across a gap. A board in one piece has nothing left to check.
    /// </summary>
    [Fact]
    public void EveryIslandStartsOpenAndReturnableBlocksCanAllBeOpen()
    {
        foreach (var l in Campaign.Build().Where(l => l.Number > 5))
        {
            var b = l.Board;
            var parts = Parts(b).OrderByDescending(p => p.Count).Skip(1);
            Assert.All(parts, p => Assert.True(p.Any(q => b[q.X, q.Y].Broken), $"level {l.Number}: the island at {p[0]} has no open block"));
            Assert.True(b.Count(c => c.Active && c.Kind == Pitfinder.Game.InGame.Map.FileBlcokType.Returnable) <= 4 * LevelDesigner.MaxReturnablePatches,
                $"level {l.Number} has more returnable blocks than can be open at once");
        }
    }

    private static bool InFullSquare(Mask m, int x, int y)
    {
        // Tries the nine squares that contain the cell: for (4,4) their top-left corners run from
        // (2,2) to (4,4). Near an edge this reads positions outside the mask, so its indexer has
        // to accept them.
        for (var oy = y - 2; oy <= y; oy++)
            for (var ox = x - 2; ox <= x; ox++)
            {
                var full = true;
                // Both loops stop at the first gap, which keeps a later filled cell from setting
                // full back to true.
                for (var dy = 0; dy < 3 && full; dy++)
                    for (var dx = 0; dx < 3 && full; dx++)
                        full = m[ox + dx, oy + dy];
                if (full) return true;
            }
        return false;
    }

    // blocks touching side or corner, as numbers see them
    private static List<List<(int X, int Y)>> Parts(Pitfinder.Levels.Design.Board b)
    {
        // Shared by all the fills: a position enters it when queued, not when taken out, so it is
        // queued once and belongs to one part.
        var seen = new HashSet<(int, int)>();
        var parts = new List<List<(int X, int Y)>>();
        foreach (var start in b.ActivePositions())
        {
            // A start already seen was reached from an earlier part.
            if (!seen.Add(start)) continue;
            var part = new List<(int X, int Y)>();
            var todo = new Queue<(int X, int Y)>([start]);
            while (todo.TryDequeue(out var p))
            {
                part.Add(p);
                foreach (var n in b.Around(p.X, p.Y))
                    if (b.IsActive(n.X, n.Y) && seen.Add(n)) todo.Enqueue(n);
            }
            parts.Add(part);
        }
        return parts;
    }

    /// <summary>
    /// These must match the strings in a level's Gimmicks. Any kind not listed falls through to
    /// "jelly", so a new gimmick needs its own line.
    /// </summary>
    private static string Name(Gimmick g) => g switch
    {
        Gimmick.Unbreakable => "unbreakable",
        Gimmick.Belt => "belt",
        Gimmick.Returnable => "returnable",
        _ => "jelly",
    };
}
