// The level tool's content checks: the shipped campaign passes them, tutorial scripts included, and broken
// boards are caught with the level and position named.
using Pitfinder.Game.InGame.Map;
using Pitfinder.Levels.Checks;
using Pitfinder.Levels.Design;
using Pitfinder.Levels.IO;

namespace Pitfinder.Tests.Levels;

public class ContentCheckTests
{
    private static readonly ContentPaths Shipped = new(AppContext.BaseDirectory);

    [Fact]
    public void ShippedContentPassesEveryCheck()
    {
        var faults = new Faults();
        var summary = ContentValidator.Check(Shipped, faults);
        Assert.Empty(faults.Lines);
        Assert.True(summary.Levels >= 300);
        Assert.Equal(3, summary.Challenges);
    }

    // Each in-play tutorial script is played tap by tap on its shipped board through the level controller,
    // and every text's claim about the board (numbers, bombs, counts, what a tap opens) is checked.
    [Fact]
    public void TutorialScriptsHoldOnTheirShippedBoards()
    {
        Assert.Empty(TutorialReplay.Run(Shipped));
        Assert.Equal(new[] { 1, 2, 3, 5, 51, 76, 106, 151 }, TutorialReplay.Scripts.Select(s => s.Level));
    }

    [Theory]
    [InlineData(1, 1, 2, 0, 2, "level 1 at (2,3)")]   // the bomb slips off the framed 1's only closed neighbour
    [InlineData(2, 3, 4, 4, 5, "level 2")]            // the third bomb lands where the last quick break runs into it
    [InlineData(3, 4, 5, 4, 1, "level 3 at (3,0)")]   // a bomb beside the block whose break should spread
    public void AMovedTutorialBombIsNamedByLevelAndPosition(int level, int fromX, int fromY, int toX, int toY, string where)
    {
        using var root = new TempContent();
        var board = Tutorials.HandMade(level);
        board.Update(fromX, fromY, c => c with { Bomb = false });
        board.Update(toX, toY, c => c with { Bomb = true, Broken = false });
        File.WriteAllText(root.Paths.StageFile(Campaign.MapName(level)), MapJson.Write(board));
        var faults = TutorialReplay.Run(root.Paths);
        Assert.Contains(faults, f => f.Contains($"stage_{level:0000}.json: {where}", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new[] { "mb_r:gray:1:0,mb_b:gray:1:0", "mb_t:gray:1:0,mb_l:gray:1:0" }, null)]          // a loop of four
    [InlineData(new[] { "mb_r:gray:1:0,mb_r:gray:1:0,nb:gray:1:0" }, null)]                            // an open belt
    [InlineData(new[] { "mb_r:gray:1:0,nb:gray:1:0,mb_l:gray:1:0" }, "(0,0): a belt of a single frame")]
    [InlineData(new[] { "mb_r:gray:1:0,mb_b:gray:1:0,mb_l:gray:1:0", "nb:gray:1:0,mb_b:gray:1:0,nb:gray:1:0" },
        "(1,0): belts merge here, pushed into by (0,0) and (2,0)")]
    [InlineData(new[] { "nb:gray:0:1,nb:gray:1:0" }, "(0,0): a map bomb on a block that starts open")]
    [InlineData(new[] { "ub:gray:1:0" }, "no breakable block on the board")]
    public void BoardRulesNameThePosition(string[] rows, string? fault)
    {
        var text = "header\n" + string.Join("\n", rows.Select((r, i) => i + "," + r));
        var faults = MapRules.Check(CSVMapGridReader.ReadMapText(text)!);
        if (fault is null) Assert.Empty(faults);
        else Assert.Contains(fault, faults);
    }

    // the game forgives these cells (a gray block, an open block); validate names them so they never ship
    [Theory]
    [InlineData("nb:gray:1:0,nb:gray:1:0", null)]
    [InlineData("nb:Red:1:0,nb:gray:1:0", "(0,0): \"nb:Red:1:0\" has an unknown colour \"Red\"")]
    [InlineData("nb:gray:1,nb:gray:1:0", "(0,0): \"nb:gray:1\" does not have four ':' parts")]
    [InlineData("xb:gray:1:0,nb:gray:1:0", "(0,0): \"xb:gray:1:0\" has an unknown kind \"xb\"")]
    [InlineData("nb:gray:yes:0,nb:gray:1:0", "(0,0): \"nb:gray:yes:0\" closed and bomb parts must be 0 or 1")]
    public void TextMapCellsAreCheckedStrictly(string firstRow, string? fault)
    {
        var faults = TextMapGrammar.Check("header\n0," + firstRow + "\n1,nb:gray:1:0,nb:gray:1:0\n");
        if (fault is null) Assert.Empty(faults);
        else Assert.Equal(fault, Assert.Single(faults));
    }

    [Fact]
    public void AShortTextMapLineIsNamed()
    {
        var faults = TextMapGrammar.Check("header\n0,nb:gray:1:0,nb:gray:1:0\n1,nb:gray:1:0\n");
        Assert.Equal("row 1: 1 cells, the board is 2 wide", Assert.Single(faults));
    }

    [Fact]
    public void AGoldTargetBeyondTheCandidatesIsAFault()
    {
        using var root = new TempContent();
        var table = File.ReadAllText(root.Paths.SpecTable).Replace("{\"Number\":4,\"GoldTargetCount\":", "{\"Number\":4,\"GoldTargetCount\":9", StringComparison.Ordinal);
        File.WriteAllText(root.Paths.SpecTable, table);
        var faults = new Faults();
        ContentValidator.Check(root.Paths, faults, replayTutorials: false);
        var line = Assert.Single(faults.Lines);
        Assert.Contains("stage_0004.json: level 4: gold target 9", line);
    }

    /// <summary>A copy of the shipped content to break on purpose.</summary>
    private sealed class TempContent : IDisposable
    {
        public ContentPaths Paths { get; } = new(Path.Combine(Path.GetTempPath(), "pitfinder-content-" + Guid.NewGuid().ToString("N")));

        public TempContent()
        {
            foreach (var file in Directory.GetFiles(Shipped.Content, "*", SearchOption.AllDirectories))
            {
                if (file.Contains("fonts", StringComparison.Ordinal)) continue;
                var to = Path.Combine(Paths.Content, Path.GetRelativePath(Shipped.Content, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
        }

        public void Dispose() => Directory.Delete(Paths.Root, recursive: true);
    }
}
