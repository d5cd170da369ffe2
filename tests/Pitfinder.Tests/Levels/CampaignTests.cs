// The generated campaign: the committed content is exactly what `generate` writes, and tuned limits land in it.
using Pitfinder.Levels.Design;
using Pitfinder.Levels.IO;

namespace Pitfinder.Tests.Levels;

public class CampaignTests
{
    [Fact]
    public void CommittedContentIsWhatTheGeneratorWrites()
    {
        var paths = ContentPaths.Find(Array.Empty<string>());
        var levels = Campaign.Build(TunedMoves.Read(paths.TunedMoves));
        var spec = SpecTable.Write(levels.Select(l => new SpecTable.Row(l.Number, l.GoldTarget, l.MaxMoves, l.MapName)));
        Assert.Equal(spec, File.ReadAllText(paths.SpecTable));
        foreach (var l in levels)
            Assert.True(MapJson.Write(l.Board) == File.ReadAllText(paths.StageFile(l.MapName)), $"{l.MapName} differs from the generator; run generate");
        foreach (var c in Challenges.Build().Where(c => c.Board is not null))
            Assert.Equal(TextMap.Write(c.Board!), File.ReadAllText(paths.ChallengeFile(c.FileName)));
    }

    [Fact]
    public void TunedLimitsReplaceEstimatesButNotTheLimitsTutorialsState()
    {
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
        Assert.Equal(15, plan[0] + plan[1]);
        Assert.All(plan.Skip(2), n => Assert.InRange(n, 12, 20));
        Assert.Equal(2, ChapterPlan.ChapterOf(16));
        Assert.True(ChapterPlan.TotalLevels >= 300);
    }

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

    private static string Name(Gimmick g) => g switch
    {
        Gimmick.Unbreakable => "unbreakable",
        Gimmick.Belt => "belt",
        Gimmick.Returnable => "returnable",
        _ => "jelly",
    };
}
