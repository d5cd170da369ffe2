// A level started through the headless host from a few lines of the text-map grammar; bombs come only from the map.
using System.Numerics;
using System.Text.Json;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Resources;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Tests.Services;

namespace Pitfinder.Tests.InGame;

public sealed class BoardFixture : IDisposable
{
    // cells of the map grammar used across the tests: kind:colour:closed:bomb
    public const string S = "nb:gray:1:0";   // closed, safe
    public const string B = "nb:gray:1:1";   // closed, bomb
    public const string O = "nb:gray:0:0";   // open from the start
    public const string U = "ub:gray:1:0";   // unbreakable
    public const string UB = "ub:gray:1:1";  // unbreakable with a bomb
    public const string R = "sb:blue:1:0";   // returnable
    public const string E = "";              // no block

    private readonly string _contentBefore = Resources.ContentRoot;
    private readonly string _content;

    public HeadlessHost Host { get; }
    public InGameManager Mgr { get; private set; } = null!;
    public LevelRecord Record { get; }
    /// <summary>The services the level was composed with; what it asked of them is written down there.</summary>
    public RecordingServices Services { get; } = new();
    public List<string> Sounds => Services.Sounds;
    public List<string> Directions { get; } = new();
    public List<string> Notices => Services.Notices;
    public List<string> Faces { get; } = new();
    public List<(string name, Vector3 at)> Effects => Services.Effects;
    public int ManaUsed => Services.ManaUsed;
    public int ManaAdded => Services.ManaAdded;
    public int GoldAdded => Services.GoldAdded;
    public int StarsAdded => Services.StarsAdded;
    public int ProgressAdded => Services.ProgressAdded;
    public List<int> Vibrations => Services.Vibrations;
    public bool Started { get; private set; }

    public BlockUnit Block(int x, int y) => Mgr.GetBlock(x, y) ?? throw new InvalidOperationException($"no block at {x},{y}");

    private BoardFixture(CData.ChallengeMode mode, int moves, int levelNo, string[] rows, bool writeMap, (int x, int y)[]? jellies = null)
    {
        Host = new HeadlessHost(step: 0.01f);
        new GameObject("Main Camera").AddComponent<Camera2D>();
        _content = Path.Combine(Host.DataPath, "content");
        Directory.CreateDirectory(Path.Combine(_content, "challengeModeTable"));
        Directory.CreateDirectory(Path.Combine(_content, "stageTable"));
        Resources.ContentRoot = _content;

        var text = MapText(rows);
        var grid = CSVMapGridReader.ReadMapText(text)!;
        // monsters exist only in map tables, so a board with them is played as a campaign level
        foreach (var (x, y) in jellies ?? Array.Empty<(int, int)>()) grid[y, x].IsJelly = true;
        var bombs = 0;
        foreach (var c in grid) if (c.IsActivated && c.IsHavingBomb) bombs++;
        Record = new LevelRecord
        {
            i_levelNo = levelNo,
            i_levelGoldTargetCount = bombs,
            i_levelMoves = moves,
            dlvStageFileName = "fixture",
            myGameMode = mode == CData.ChallengeMode.None ? CData.GameMode.Level : CData.GameMode.Challenge,
        };
        if (writeMap)
        {
            File.WriteAllText(Path.Combine(_content, "challengeModeTable", "fixture.csv"), text);
            File.WriteAllText(Path.Combine(_content, "stageTable", "fixture.json"), JsonSerializer.Serialize(ToTable(grid), TableJson.Default.LevelMapTable));
        }

        Services.Mode = mode;
        Services.Level = () => Record;
        Services.Challenge = _ => Record;
        Services.MapFilename = _ => "fixture";
        Services.Compose();
    }

    /// <summary>Start a level whose board is the given rows (cells separated by commas, no row label).</summary>
    public static BoardFixture Start(string[] rows, int moves = 30, CData.ChallengeMode mode = CData.ChallengeMode.Beginner, int levelNo = 10)
    {
        var f = new BoardFixture(mode, moves, levelNo, rows, writeMap: true);
        f.Open();
        return f;
    }

    /// <summary>Start with boosts chosen (HeartPlus, EasyPoint, EasyStart); the test drives the clock from the first frame.</summary>
    public static BoardFixture StartBoosted(string[] rows, bool heartPlus, bool easyPoint, bool easyStart, int levelNo = 10, CData.ChallengeMode mode = CData.ChallengeMode.None)
    {
        var f = new BoardFixture(mode, 30, levelNo, rows, writeMap: true);
        f._boosts = new[] { heartPlus, easyPoint, easyStart };
        f.Open();
        return f;
    }

    private bool[]? _boosts;

    /// <summary>Game events counted for the event targets, in order.</summary>
    public List<CData.EventTargetType> Targets => Services.Targets;

    /// <summary>A fixture whose map file is missing.</summary>
    public static BoardFixture StartWithoutMap(CData.ChallengeMode mode)
    {
        var f = new BoardFixture(mode, 10, 10, new[] { S }, writeMap: false);
        f.Open();
        return f;
    }

    /// <summary>A campaign level (its map table is read) with jelly monsters on the given positions.</summary>
    public static BoardFixture StartWithJellies(string[] rows, params (int x, int y)[] jellies)
    {
        var f = new BoardFixture(CData.ChallengeMode.None, 30, 10, rows, writeMap: true, jellies);
        f.Open();
        return f;
    }

    // the order a level opens in
    private void Open()
    {
        InGameUIManager.ResetContinueCount();
        if (_boosts is { } b) InGameManager.SetBoostInfo(b[0], b[1], b[2]);
        Started = InGameManager.StartGame();
        Mgr = InGameManager.Instance!;
        InGameUIManager.ResetHearts();
        TouchToggleManager.InitTouchMethod();
        InGameUIManager.SetLevelInformation(Record);
        InGameUIManager.newInstance.DirectionRequested += (name, arg) =>
        {
            Directions.Add(name);
            if (name == nameof(InGameUIManager.PlayCharacterAnimation) && arg is string face) Faces.Add(face);
        };
        Host.Frame();
        // a level opens with a short input lock while its boosts (if any) land
        if (Started && _boosts is null) Host.RunUntil(() => !Mgr.IsDoingSomthing);
        Sounds.Clear();
    }

    public static string MapText(string[] rows)
    {
        var lines = new List<string> { "header" };
        for (var i = 0; i < rows.Length; i++) lines.Add("r" + i + "," + rows[i]);
        return string.Join("\n", lines);
    }

    private static LevelMapTable ToTable(FileBlockInfo[,] grid)
    {
        int h = grid.GetLength(0), w = grid.GetLength(1);
        var t = new LevelMapTable { mCountX = w, mCountY = h, Blocks = new BlockRawData[w * h] };
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var c = grid[y, x];
            t.Blocks[x + y * w] = new BlockRawData
            {
                IsDisabled = !c.IsActivated, Gimmick = c.BlcokType, MoveDirection = c.MoveDirection, BlockColor = c.BlockColor,
                IsBroken = c.IsBroken, IsBomb = c.IsHavingBomb, PreventBomb = c.PreventBomb, IsJelly = c.IsJelly,
            };
        }
        return t;
    }

    public void Dispose()
    {
        Resources.ContentRoot = _contentBefore;
        Host.Dispose();
    }
}
