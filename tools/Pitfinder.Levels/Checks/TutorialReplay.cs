// Opens a tutorial level of the content folder in the real level controller, headless, and plays its script's
// taps on it, checking every claim the script's texts make about the board. Faults name the map and position.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Resources;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Services;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Levels.IO;

namespace Pitfinder.Levels.Checks;

public sealed partial class TutorialReplay : IDisposable
{
    private readonly string _contentBefore;
    private readonly List<string> _faults;
    private readonly string _file;

    public int Level { get; }
    public HeadlessHost Host { get; }
    public InGameManager Mgr { get; }
    public LevelRecord Record { get; }

    private TutorialReplay(ContentPaths paths, int level, List<string> faults)
    {
        Level = level;
        _faults = faults;
        _contentBefore = Resources.ContentRoot;
        // the host first: the content folder is a setting of the host's own
        Host = new HeadlessHost(step: 0.02f);
        Resources.ContentRoot = paths.Content;
        new GameObject("Main Camera").AddComponent<Camera2D>();

        var row = LevelSpecTableManager.GetLevelInfo(level - 1);
        _file = "content/stageTable/" + row.MapFilename + ".json";
        Record = new LevelRecord
        {
            i_levelNo = level,
            i_levelGoldTargetCount = row.GoldTargetCount,
            i_levelMoves = row.MaxMoves,
            myGameMode = CData.GameMode.Level,
        };
        GameRoot.Compose(new BareLevelServices { Record = Record, MapFilename = i => LevelSpecTableManager.GetLevelInfo(i).MapFilename }.Set());

        // the order the main screen opens a level in
        InGameUIManager.ResetContinueCount();
        var started = InGameManager.StartGame();
        Mgr = InGameManager.Instance!;
        InGameUIManager.ResetHearts();
        TouchToggleManager.InitTouchMethod();
        InGameUIManager.SetLevelInformation(Record);
        Host.Frame();
        if (!started) Fault(null, "the level", "cannot be started");
    }

    /// <summary>Every in-play tutorial script against its level; the faults found.</summary>
    public static List<string> Run(ContentPaths paths)
    {
        var faults = new List<string>();
        foreach (var (level, script) in Scripts)
        {
            using var r = new TutorialReplay(paths, level, faults);
            if (r.Mgr.CountValidBlocks > 0) script(r);
        }
        return faults;
    }

    public void Dispose()
    {
        InGameManager.CleanUpGame();
        Resources.ContentRoot = _contentBefore;
        Host.Dispose();
    }

    // ---- what the scripts ask of the board ----

    private void Fault((int X, int Y)? at, string text, string what) =>
        _faults.Add($"{_file}: level {Level}{(at is { } p ? $" at ({p.X},{p.Y})" : "")}: \"{text}\" {what}");

    /// <summary>Records a fault unless the claim holds.</summary>
    public bool Expect(string text, (int X, int Y)? at, bool holds, string what)
    {
        if (!holds) Fault(at, text, what);
        return holds;
    }

    public BlockUnit? Block(int x, int y) => Mgr.GetBlock(x, y);

    public List<BlockUnit> Around(int x, int y) => Block(x, y) is { } b ? Mgr.GetAroundBlock(b) : new List<BlockUnit>();

    public int BombCount => Mgr.Blocks().Count(b => b.IsBomb);
    public int UnflaggedBombs => Mgr.Blocks().Count(b => b.IsBomb && !b.IsFlagged && !b.IsBroken);
    public int OpenCount => Mgr.Blocks().Count(b => b.IsBroken);
    public int HeartsLost => Mgr.InGameData.BombBrokenCount;

    public string Describe(int x, int y) => Block(x, y) switch
    {
        null => "no block there",
        { IsUnBreakable: true } => "an unbreakable block",
        { IsFlagged: true } b => b.IsBomb ? "a flagged bomb" : "a flagged safe block",
        { IsBroken: true } b => $"an open {b.CountAroundBomb}",
        { IsBomb: true } => "a closed bomb",
        _ => "a closed safe block",
    };

    public bool IsOpenNumber(int x, int y, int? number = null) =>
        Block(x, y) is { IsBroken: true, IsBomb: false } b && (number is null ? b.CountAroundBomb > 0 : b.CountAroundBomb == number);

    public bool IsClosedSafe(int x, int y) =>
        Block(x, y) is { IsBroken: false, IsBomb: false, IsFlagged: false, IsUnBreakable: false, IsJelly: false };

    public List<(int X, int Y)> ClosedAround(int x, int y) =>
        Around(x, y).Where(b => !b.IsBroken && !b.IsFlagged && !b.IsUnBreakable).Select(b => (b.IndexX, b.IndexY)).ToList();

    /// <summary>An open number whose bombs are all flagged and that still has closed blocks to break around it.</summary>
    public bool CanQuickBreak(int x, int y) =>
        Block(x, y) is { IsBroken: true } b
        && Around(x, y).Count(n => n.IsFlagged) >= b.CountAroundBomb
        && Around(x, y).All(n => !n.IsBomb || n.IsFlagged || n.IsBroken || n.IsUnBreakable)
        && ClosedAround(x, y).Count > 0;

    /// <summary>A pickaxe tap there breaks something and sets off no bomb.</summary>
    public bool TapOpensSafely(int x, int y) => IsClosedSafe(x, y) || CanQuickBreak(x, y);

    public bool AreaExists(int x0, int y0, int countX, int countY) =>
        Enumerable.Range(y0, countY).All(y => Enumerable.Range(x0, countX).All(x => Block(x, y) is not null));

    /// <summary>The script's pickaxe tap; the number of blocks it opened once every animation is over.</summary>
    public int Break(int x, int y)
    {
        var before = OpenCount;
        Mgr.TutorialBreakBlock(x, y);
        Host.Seconds(2f);
        return OpenCount - before;
    }

    public void Flag(int x, int y)
    {
        Mgr.TutorialFlagBlock(x, y);
        Host.Seconds(0.5f);
    }

    public static string At(IEnumerable<(int X, int Y)> cells) => string.Join(" ", cells.Select(c => $"({c.X},{c.Y})"));
}
