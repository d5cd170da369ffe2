// Reading level maps: the cell grammar, sizes, bad lines and missing files (logged, never thrown).
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Tests.Services;
using Pitfinder.Tests.Utility;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame;

/// <summary>
/// Feeds level maps to CSVMapGridReader as single cells, whole texts and table records, then starts
/// levels with and without a map. Bad input is expected to give a fallback cell or a null grid plus
/// log lines, so tests of bad input open a LogCapture before the read and look at its lines
/// afterwards. Tests that look for map files point the static Resources.ContentRoot at the headless
/// host's folder and restore it in a finally block, because later tests would otherwise read from
/// there. Grids are indexed row first, [y, x], while ParseCell and the board helpers take x first.
/// </summary>
public class MapReaderTests
{
    /// <summary>
    /// A cell is kind:colour:closed:bomb. A third part of 1 gives a closed block, while 0 or
    /// nothing gives an open one, and a last part of 1 puts a bomb there. The odd rows pin the
    /// fallbacks: nbmb is still Normal although it contains mb, the unknown direction in mb_x
    /// points down, and the unknown kind xx becomes Normal.
    /// </summary>
    [Theory]
    [InlineData("nb:gray:1:0", FileBlcokType.Normal, BlockColorType.Gray, false, false, OutlinePosition.Center)]
    [InlineData("nbmb:blue:1:1", FileBlcokType.Normal, BlockColorType.Blue, false, true, OutlinePosition.Center)]
    [InlineData("mb_l:green:1:0", FileBlcokType.Movable, BlockColorType.Green, false, false, OutlinePosition.Left)]
    [InlineData("mb_r:red:1:0", FileBlcokType.Movable, BlockColorType.Red, false, false, OutlinePosition.Right)]
    [InlineData("mb_t:purple:1:0", FileBlcokType.Movable, BlockColorType.Purple, false, false, OutlinePosition.Top)]
    [InlineData("mb_x:gray:1:0", FileBlcokType.Movable, BlockColorType.Gray, false, false, OutlinePosition.Bottom)]
    [InlineData("ub:Red:1:0", FileBlcokType.UnBreakable, BlockColorType.Gray, false, false, OutlinePosition.Center)]
    [InlineData("sb:gray:0:0", FileBlcokType.Returnable, BlockColorType.Gray, true, false, OutlinePosition.Center)]
    [InlineData("xx:gray::1", FileBlcokType.Normal, BlockColorType.Gray, true, true, OutlinePosition.Center)]
    public void CellGrammar(string cell, FileBlcokType kind, BlockColorType color, bool open, bool bomb, OutlinePosition dir)
    {
        // Column and row differ on purpose in value, so swapping the two index arguments would
        // fail the check below.
        var c = CSVMapGridReader.ParseCell(cell, 3, 4);
        Assert.True(c.IsActivated);
        Assert.Equal((3, 4), (c.IndexX, c.IndexY));
        Assert.Equal(kind, c.BlcokType);
        Assert.Equal(color, c.BlockColor);
        Assert.Equal(open, c.IsBroken);
        Assert.Equal(bomb, c.IsHavingBomb);
        Assert.Equal(dir, c.MoveDirection);
    }

    /// <summary>
    /// A wrong number of parts discards the whole cell instead of reading the parts that are there:
    /// nb:gray:1:1:1 has a 1 in the bomb place, yet the result holds no bomb. The fallback is still
    /// activated, so the position stays a block on the board and does not turn into a gap.
    /// </summary>
    [Theory]
    [InlineData("nb:gray:1")]
    [InlineData("nb:gray:1:1:1")]
    public void ACellWithoutFourPartsWarnsOnceAndIsAClosedSafeGrayBlock(string cell)
    {
        using var log = new LogCapture();
        var c = CSVMapGridReader.ParseCell(cell, 0, 0);
        Assert.Single(log.Lines);
        Assert.Equal((true, FileBlcokType.Normal, BlockColorType.Gray, false, false),
            (c.IsActivated, c.BlcokType, c.BlockColor, c.IsBroken, c.IsHavingBomb));
    }

    /// <summary>
    /// In mb_l the direction letter is the fourth character, so the two characters of mb and the
    /// three of xmb leave none to read. The xmb row also shows that mb need not stand first for the
    /// cell to be Movable.
    /// </summary>
    [Theory]
    [InlineData("mb:gray:1:0")]
    [InlineData("xmb:gray:1:0")]
    public void AConveyorKindTooShortForADirectionIsLoggedAndPointsDown(string cell)
    {
        using var log = new LogCapture();
        var c = CSVMapGridReader.ParseCell(cell, 0, 0);
        Assert.Equal(FileBlcokType.Movable, c.BlcokType);
        Assert.Equal(OutlinePosition.Bottom, c.MoveDirection);
        Assert.Single(log.Lines);
    }

    [Theory]
    // text, rows, columns (null: no grid)
    [InlineData("header", null, null)]
    [InlineData("h,a,b\n0,nb:gray:1:0,nb:gray:1:0", 1, 2)]
    [InlineData("h\n0,nb:gray:1:0\n1,,\n2\n\n", 1, 1)]
    [InlineData("h\n0,nb:gray:1:0\n1\n2,,nb:gray:1:0", 3, 2)]
    [InlineData("h,a,b,c,d,e\r\n0,nb:gray:1:0\r\n", 1, 1)]
    public void SizeComesFromTheDataLines(string text, int? rows, int? cols)
    {
        var grid = CSVMapGridReader.ReadMapText(text);
        if (rows is null) { Assert.Null(grid); return; }
        Assert.NotNull(grid);
        Assert.Equal(rows, grid.GetLength(0));
        Assert.Equal(cols, grid.GetLength(1));
    }

    private static string TextMap(int cols, int rows) =>
        "h\n" + string.Join("\n", Enumerable.Range(0, rows).Select(y => y + "," + string.Join(",", Enumerable.Repeat(S, cols))));

    private static FileBlockInfo[,]? Capped(string text) => CSVMapGridReader.ReadMapText(text, "", CSVMapGridReader.MAX_MAP_SIDE);

    /// <summary>
    /// The record count is given apart from the size so that the two can disagree, as in 3 x 3 with
    /// 10 records. It also lets 100,000 x 100,000 be claimed without allocating anything; that
    /// product, 10,000,000,000, does not fit in an int.
    /// </summary>
    private static LevelMapTable TableMap(int cols, int rows, int records) =>
        new() { mCountX = cols, mCountY = rows, Blocks = Enumerable.Range(0, records).Select(_ => new BlockRawData()).ToArray() };

    // what, the map, whether a grid comes out; a refused map is what the level start turns into "cannot be loaded"
    public static TheoryData<string, Func<FileBlockInfo[,]?>, bool> Caps() => new()
    {
        { "text 256 x 256", () => Capped(TextMap(256, 256)), true },
        { "text 257 across", () => Capped(TextMap(257, 1)), false },
        { "text 257 down", () => Capped(TextMap(1, 257)), false },
        { "text one line of 100,000 commas", () => Capped("h\n0" + new string(',', 100_000) + S), false },
        { "text of two million empty lines", () => Capped("h" + new string('\n', 2_000_000)), false },
        { "table 256 x 256", () => CSVMapGridReader.Convert(TableMap(256, 256, 65_536), 0, CSVMapGridReader.MAX_MAP_SIDE), true },
        { "table 257 x 1", () => CSVMapGridReader.Convert(TableMap(257, 1, 257), 0, CSVMapGridReader.MAX_MAP_SIDE), false },
        { "table 100,000 x 100,000", () => CSVMapGridReader.Convert(TableMap(100_000, 100_000, 0), 0, CSVMapGridReader.MAX_MAP_SIDE), false },
        { "table with more records than its size", () => CSVMapGridReader.Convert(TableMap(3, 3, 10), 0, CSVMapGridReader.MAX_MAP_SIDE), false },
    };

    /// <summary>
    /// The limit is inclusive: a side of 256 passes and 257 is refused, across or down. The rows
    /// carry delegates instead of finished grids, so the read runs inside the test body, after the
    /// LogCapture is open, and its log line is caught.
    /// </summary>
    [Theory]
    [MemberData(nameof(Caps))]
    public void MapsLargerThanABoardOrAtOddsWithTheirSizeAreRefused(string what, Func<FileBlockInfo[,]?> read, bool accepted)
    {
        using var log = new LogCapture();
        var grid = read();
        Assert.Equal(accepted, grid is not null);
        // A refusal logs one line in total, even for the text of two million empty lines.
        if (!accepted) Assert.Single(log.Lines);
        // The label tells the cases apart in the test output and plays no part in the result.
        Assert.NotNull(what);
    }

    [Fact]
    public void AShortDataLineIsLoggedAndItsMissingCellsAreEmpty()
    {
        using var log = new LogCapture();
        var grid = CSVMapGridReader.ReadMapText($"h\n0,{S},{S},{S}\n1,{S}\n2,{S},{S},{S}")!;
        Assert.Equal(3, grid.GetLength(1));
        Assert.True(grid[1, 0].IsActivated);
        Assert.False(grid[1, 1].IsActivated);
        Assert.False(grid[1, 2].IsActivated);
        Assert.Single(log.Lines);
        // FileBlockInfo is a struct, so a missing cell is its default value and not null; callers
        // have to test IsActivated.
        Assert.Equal(default, grid[1, 2]);
    }

    [Fact]
    public void MissingMapFilesAndTablesAreLoggedAndGiveNoGrid()
    {
        using var host = new HeadlessHost();
        new RecordingServices().Compose();
        using var log = new LogCapture();
        var before = Resources.ContentRoot;
        Resources.ContentRoot = host.DataPath;
        try
        {
            Assert.Null(CSVMapGridReader.ReadMapArray("challengeModeTable/nothing"));
            Assert.Null(CSVMapGridReader.Load(3));
            // A failed load leaves nothing in the cache, so no null or half-read table is kept for
            // the level.
            Assert.Empty(LevelMapManager.Instance.mAssetTable);
            // One line from the missing text map and one from the missing table.
            Assert.Equal(2, log.Lines.Count);
        }
        finally { Resources.ContentRoot = before; }
    }

    [Fact]
    public void AnUnreadableMapTableIsLoggedWithItsPathAndLine()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var before = Resources.ContentRoot;
        Resources.ContentRoot = host.DataPath;
        // Every level number maps to the file name broken, so Load(7) looks for the file written
        // below.
        new RecordingServices { MapFilename = _ => "broken" }.Compose();
        try
        {
            Directory.CreateDirectory(Path.Combine(host.DataPath, "stageTable"));
            File.WriteAllText(Path.Combine(host.DataPath, "stageTable", "broken.json"), "{\"mCountX\": 2,\n\"mCountY\": oops}");
            Assert.Null(CSVMapGridReader.Load(7));
            Assert.Empty(LevelMapManager.Instance.mAssetTable);
            var line = Assert.Single(log.Lines);
            Assert.Contains("stageTable/broken", line);
            Assert.Contains("line 2", line);
        }
        finally { Resources.ContentRoot = before; }
    }

    /// <summary>
    /// The fixture's four positions include one empty cell, hence three valid blocks. The empty
    /// position still has a frame that knows its place (1, 0), so code walking the frames must
    /// check IsEmpty instead of expecting null. GetLevelMap hands out the same object on a second
    /// call, so a change made to it would be seen by later callers.
    /// </summary>
    [Fact]
    public void ATableMapIsLoadedOnceAndDisabledPositionsAreEmpty()
    {
        using var f = Start(new[] { $"{S},{E}", $"{B},{S}" }, mode: CData.ChallengeMode.None);
        var first = LevelMapManager.GetLevelMap(f.Record.i_levelNo);
        Assert.Same(first, LevelMapManager.GetLevelMap(f.Record.i_levelNo));
        Assert.Equal(3, f.Mgr.CountValidBlocks);
        Assert.True(f.Mgr.GridFrames.GetItem(1, 0)!.IsEmpty);
        Assert.Equal((1, 0), (f.Mgr.GridFrames.GetItem(1, 0)!.IndexX, f.Mgr.GridFrames.GetItem(1, 0)!.IndexY));
        Assert.True(f.Block(0, 1).IsBomb);
    }

    /// <summary>
    /// The start takes one mana and gives one back, so the player ends with what they had. The
    /// player also gets one notice, and the level object is left inactive in the NotStarted state.
    /// </summary>
    [Theory]
    [InlineData(CData.ChallengeMode.None)]
    [InlineData(CData.ChallengeMode.Beginner)]
    public void ALevelWithoutAMapEndsItsStartCleanlyAndGivesTheManaBack(CData.ChallengeMode mode)
    {
        // Opened before the fixture, because the level start that logs the missing map runs inside
        // StartWithoutMap.
        using var log = new LogCapture();
        using var f = StartWithoutMap(mode);
        Assert.False(f.Started);
        Assert.Equal(1, f.ManaUsed);
        Assert.Equal(1, f.ManaAdded);
        Assert.Single(f.Notices);
        Assert.Equal(InGameManager.GameState.NotStarted, f.Mgr.mGameState);
        Assert.False(f.Mgr.gameObject.ActiveSelf);
        Assert.NotEmpty(log.Lines);
    }
}
