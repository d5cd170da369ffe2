// The catalogue's questions (on the shared instance) and the level record handed to a level in play (other instances).
using System.Globalization;
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Catalogue;

/*
 * One class, two roles. LevelInfoManager.Instance answers for the campaign level at the saved level
 * progress; `new LevelInfoManager()` (or GetLevelInfo / GetLevelInfoChallenge) is a record the level
 * keeps and changes. GetLevelNo and GetLevelGoldTargetCount exist in both roles under the same name,
 * so on the shared instance they read the catalogue and on a record they read its fields.
 */
public sealed partial class LevelInfoManager : CSingleton<LevelInfoManager>
{
    // the loaded tables of this host; a restart inside the host loads them again
    private sealed class Tables
    {
        public LevelSpecTable? Levels;
        public List<Dictionary<string, object>> Challenge = new();
        public bool Registered;
        public Func<int, int>? AccumulatedLevelCountOfChapter;
    }

    private static readonly HostSlot<Tables> sTables = new(static () => new Tables());

    public static LevelSpecTable? levelTargetTable
    {
        get => sTables.Value.Levels;
        set { sTables.Value.Levels = value; RegisterReset(); }
    }

    public static List<Dictionary<string, object>> levelTargetChallengeTable
    {
        get => sTables.Value.Challenge;
        set { sTables.Value.Challenge = value ?? new(); RegisterReset(); }
    }

    /// <summary>Accumulated campaign level count up to and including a chapter; the chapter tables plug it in.
    /// Until they do, the whole catalogue counts as one chapter.</summary>
    public static Func<int, int>? AccumulatedLevelCountOfChapter
    {
        get => sTables.Value.AccumulatedLevelCountOfChapter;
        set => sTables.Value.AccumulatedLevelCountOfChapter = value;
    }

    public int i_levelNo;
    public int i_levelGoldTargetCount;
    public int i_levelMoves;
    public string dlvStageFileName = "";
    public CData.GameMode myGameMode = CData.GameMode.None;

    private bool IsShared => HasInstance && ReferenceEquals(this, Instance);

    private static void RegisterReset()
    {
        var tables = sTables.Value;
        if (tables.Registered) return;
        tables.Registered = true;
        SingletonRegistry.Register(() =>
        {
            tables.Levels = null;
            tables.Challenge = new();
            tables.Registered = false;
        });
    }

    // ---- catalogue ----

    public void InitLevelData()
    {
        if (levelTargetTable is not null && levelTargetChallengeTable.Count > 0) return;
        levelTargetTable = LevelSpecTableManager.GetTable();
        levelTargetChallengeTable = CSVReader.Read(CDefine.LEVEL_TARGET_CHALLENGE_TABLE);
    }

    private LevelSpec CurrentRow()
    {
        InitLevelData();
        // progress p plays level p + 1, found by its number
        var p = UserPlayDataManager.GetLevelProgressValue();
        return p < 0 || p == int.MaxValue ? LevelSpec.None : levelTargetTable!.FindLevel(p + 1);
    }

    /// <summary>Shared instance: the current campaign level's number (-1 past the table); a record: its own.</summary>
    public int GetLevelNo() => IsShared ? CurrentRow().Number : i_levelNo;

    /// <summary>Shared instance: the current campaign level's gold target (-1 past the table); a record: its own.</summary>
    public int GetLevelGoldTargetCount() => IsShared ? CurrentRow().GoldTargetCount : i_levelGoldTargetCount;

    public int GetLevelMoveCount() => CurrentRow().MaxMoves;

    /// <summary>Campaign maps are found by level number, so the catalogue gives no file name.</summary>
    public string GetLevelFileName() => "";

    public LevelInfoManager GetLevelInfo()
    {
        var row = CurrentRow();
        return new LevelInfoManager
        {
            i_levelNo = row.Number,
            i_levelGoldTargetCount = row.GoldTargetCount,
            i_levelMoves = row.MaxMoves,
            dlvStageFileName = "",
            myGameMode = myGameMode == CData.GameMode.Challenge ? CData.GameMode.None : myGameMode,
        };
    }

    public void InitLevelInfo(CData.GameMode gameMode)
    {
        LOG.debug("DLV - 레벨 초기화");
        var row = CurrentRow();
        i_levelNo = row.Number;
        i_levelGoldTargetCount = row.GoldTargetCount;
        i_levelMoves = row.MaxMoves;
        dlvStageFileName = "";
        myGameMode = gameMode;
        LOG.debug("DLV - InitLevelInfo() : myGameMode = " + myGameMode);
    }

    /// <summary>A record of the challenge row of that difficulty; modes outside the table are refused with a log line.</summary>
    public LevelInfoManager GetLevelInfoChallenge(CData.ChallengeMode mode)
    {
        InitLevelData();
        var record = new LevelInfoManager { myGameMode = CData.GameMode.Challenge, i_levelNo = -1, i_levelGoldTargetCount = -1, i_levelMoves = -1 };
        var r = (int)mode;
        if (r < 1 || r >= levelTargetChallengeTable.Count)
        {
            LOG.warn("LevelInfoManager : no challenge row for " + mode);
            return record;
        }
        var row = levelTargetChallengeTable[r];
        record.i_levelNo = Int(row, "stageNo");
        record.i_levelGoldTargetCount = Int(row, "targetGold");
        record.i_levelMoves = Int(row, "stageTargetTurn");
        record.dlvStageFileName = Text(row, "dlvStageFileName");
        LOG.debug("DLV - InitLevelInfo() : myGameMode = " + CData.GameMode.Challenge);
        return record;
    }

    public int GetChallengeGoldTargetCount(CData.ChallengeMode mode)
    {
        InitLevelData();
        var r = (int)mode;
        return (uint)r < (uint)levelTargetChallengeTable.Count ? Int(levelTargetChallengeTable[r], "targetGold") : -1;
    }

    private static int Int(Dictionary<string, object> row, string column)
    {
        if (row.TryGetValue(column, out var v))
        {
            if (v is int n) return n;
            if (int.TryParse(Convert.ToString(v, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out n)) return n;
        }
        LOG.warn("LevelInfoManager : challenge column " + column + " is not a number");
        return -1;
    }

    private static string Text(Dictionary<string, object> row, string column)
        => row.TryGetValue(column, out var v) ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? "" : "";
}
