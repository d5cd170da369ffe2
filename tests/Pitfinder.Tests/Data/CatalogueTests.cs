/*
 * Checks how the level catalogue answers from its tables and the saved progress, for campaign
 * levels and for challenges. Most tests set progress through UserPlayDataManager and then ask
 * LevelInfoManager for the number, gold target, moves or map. Tables, game mode and content root
 * are static state shared by the tests, so a SaveRig is set up and disposed around each one. An
 * answer of -1 means that there is no such level or challenge row.
 */
using System.Globalization;
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Data;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because they change
/// static tables and the save.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class CatalogueTests : IDisposable
{
    private readonly SaveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up at each use and not kept in a field, so a test gets the singleton that is alive at
    /// that moment.
    /// </summary>
    private static LevelInfoManager Catalogue => LevelInfoManager.Instance;

    [Fact]
    public void ShippedTablesLoadInOrder()
    {
        var table = LevelSpecTableManager.GetTable();
        Assert.True(table.Count >= 4);
        // Numbers run from 1 without a gap, so the table's count is also its last level number.
        Assert.Equal(Enumerable.Range(1, table.Count), table.EnumLevels().Select(l => l.Number));
        Assert.All(table.EnumLevels(), l => Assert.False(string.IsNullOrEmpty(l.MapFilename)));
        Catalogue.InitLevelData();
        Assert.Equal(4, LevelInfoManager.levelTargetChallengeTable.Count);
    }

    [Fact]
    public void CurrentLevelFollowsTheSavedProgress()
    {
        // Progress counts finished levels from zero, so with the full table a progress of 2 means
        // level 3 is the current one.
        UserPlayDataManager.SetLevelProgressValue(2);
        var row = LevelSpecTableManager.GetLevelInfo(2);
        Assert.Equal((row.Number, row.GoldTargetCount, row.MaxMoves),
            (Catalogue.GetLevelNo(), Catalogue.GetLevelGoldTargetCount(), Catalogue.GetLevelMoveCount()));
        var record = Catalogue.GetLevelInfo();
        // A campaign record carries an empty table file name; only the challenge records tested
        // below name a file.
        Assert.Equal((row.Number, row.GoldTargetCount, row.MaxMoves, ""), (record.GetLevelNo(), record.GetLevelGoldTargetCount(), record.GetLevelMoves(), record.GetTableFileName()));
    }

    [Fact]
    public void PastTheLastLevelEveryAnswerIsMinusOne()
    {
        // Progress equal to the count means that all levels are finished. The last progress with a
        // level behind it is one less.
        UserPlayDataManager.SetLevelProgressValue(LevelSpecTableManager.GetTable().Count);
        Assert.Equal((-1, -1, -1), (Catalogue.GetLevelNo(), Catalogue.GetLevelGoldTargetCount(), Catalogue.GetLevelMoveCount()));
        Assert.Equal(-1, LevelSpecTableManager.GetLevelInfo(LevelSpecTableManager.GetTable().Count).Number);
    }

    /// <summary>
    /// The text below has rows 0 to 2. Intermediate reads row 2 and its 20 gold, Expert lies past
    /// the end, and a mode of -1 lies before the start; both of these must answer -1 and not throw.
    /// </summary>
    [Theory]
    [InlineData(CData.ChallengeMode.Expert, -1)]
    [InlineData(CData.ChallengeMode.Intermediate, 20)]
    [InlineData((CData.ChallengeMode)(-1), -1)]
    public void ChallengeTargetPastAThreeRowTableIsMinusOne(CData.ChallengeMode mode, int target)
    {
        LevelInfoManager.levelTargetTable = LevelSpecTableManager.GetTable();
        LevelInfoManager.levelTargetChallengeTable = CSVReader.ReadText(
            "stageNo,targetGold,stageTargetTurn,dlvStageFileName\n0,0,0,none\n1,10,999,b\n2,20,999,i\n");
        Assert.Equal(target, Catalogue.GetChallengeGoldTargetCount(mode));
    }

    [Fact]
    public void RecordsTellTheirMode()
    {
        Catalogue.myGameMode = CData.GameMode.Challenge;
        // The catalogue's own mode is Challenge here, yet the record says otherwise: its mode
        // depends on the call that made it, not on myGameMode.
        Assert.NotEqual(CData.GameMode.Challenge, Catalogue.GetLevelInfo().GetGameMode());
        var challenge = Catalogue.GetLevelInfoChallenge(CData.ChallengeMode.Beginner);
        Assert.Equal(CData.GameMode.Challenge, challenge.GetGameMode());
        // the shipped row 1 as plain text: stageNo, targetGold, stageTargetTurn, dlvStageFileName
        var shipped = File.ReadAllLines(Resources.Find("tables/stage_target_challenge")!)[2].Split(',');
        Assert.Equal((int.Parse(shipped[0], CultureInfo.InvariantCulture), int.Parse(shipped[1], CultureInfo.InvariantCulture), shipped[3]),
            (challenge.GetLevelNo(), challenge.GetLevelGoldTargetCount(), challenge.GetTableFileName()));
        Assert.Equal("challenge_beginner", challenge.GetTableFileName());
        var refused = Catalogue.GetLevelInfoChallenge(CData.ChallengeMode.Custom);
        // Custom has no row. The caller still gets a record marked as a challenge, with -1 as its
        // level number, and the miss is logged.
        Assert.Equal((CData.GameMode.Challenge, -1), (refused.GetGameMode(), refused.GetLevelNo()));
        Assert.Contains(_rig.Log.Lines, l => l.Contains("no challenge row"));
    }

    [Fact]
    public void AdvancingResetsTheTryCountInTheSameSave()
    {
        UserPlayDataManager.AddLevelTryCount();
        Catalogue.AddLevelProgressValue();
        // Read from the file without a Save call in the test, so advancing must itself write both
        // values: progress 0 to 1 and tries 1 to 0.
        var d = _rig.ReadSaveFile();
        Assert.Equal((1, 0), (d.levelProgressValue, d.levelTryCount));
    }

    [Fact]
    public void ChallengeModeLivesInMemoryOnly()
    {
        ChallengeInfoManager.SetChallengeMode(CData.ChallengeMode.Expert);
        ChallengeInfoManager.SetChallengeLeaderboardID("board_expert");
        Assert.Equal(CData.ChallengeMode.Expert, ChallengeInfoManager.GetChallengeMode());
        ChallengeInfoManager.ResetChallengeMode();
        ChallengeInfoManager.ResetChallengeLeaderboardID();
        Assert.Equal((CData.ChallengeMode.None, ""), (ChallengeInfoManager.GetChallengeMode(), ChallengeInfoManager.GetChallengeLeaderboardID()));
    }

    // a catalogue that lost level 3's row: level 3 cannot be played, every other level keeps its own board
    [Theory]
    [InlineData(1, 1, "map_1")]
    [InlineData(3, -1, "")]
    [InlineData(4, 4, "map_4")]
    public void LevelsAreFoundByTheirNumberNotByTheirRow(int level, int number, string map)
    {
        var content = Path.Combine(_rig.Host.DataPath, "content");
        Directory.CreateDirectory(Path.Combine(content, "data"));
        var table = new LevelSpecTable();
        // With row 3 gone, position 2 holds level 4 and position 3 holds level 5. A lookup by
        // position would therefore give level 3 the board map_4 and level 4 the board map_5.
        foreach (var n in new[] { 1, 2, 4, 5 }) table.Table.Add(new LevelSpec { Number = n, GoldTargetCount = n, MaxMoves = 10 + n, MapFilename = "map_" + n });
        File.WriteAllText(Path.Combine(content, "data", "stage_spec_table.json"), System.Text.Json.JsonSerializer.Serialize(table, TableJson.Default.LevelSpecTable));
        var before = Resources.ContentRoot;
        // The content root is static, so the finally block puts the old one back; otherwise later
        // tests would look for their tables in this rig's folder.
        Resources.ContentRoot = content;
        try
        {
            Assert.Equal(number, LevelInfoManager.GetLevelInfoOf(level).i_levelNo);
            Assert.Equal(map, LevelInfoManager.GetMapFilenameOf(level));
            // The saved progress is one below the level number, so level 4 is current at progress
            // 3.
            UserPlayDataManager.SetLevelProgressValue(level - 1);
            Assert.Equal(number, Catalogue.GetLevelNo());
        }
        finally { Resources.ContentRoot = before; }
    }
}
