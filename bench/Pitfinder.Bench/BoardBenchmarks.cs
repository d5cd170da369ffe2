// Board costs: a spreading break over a 1,000 x 1,000 zero board; building and outlining, and clearing, a 100 x 100 board.
using BenchmarkDotNet.Attributes;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Services;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.InGame.Outline;

namespace Pitfinder.Bench;

[MemoryDiagnoser]
public class BoardBenchmarks
{
    private HeadlessHost _host = null!;
    private InGameManager _mgr = null!;
    private FileBlockInfo[,] _small = null!;

    private static FileBlockInfo[,] ZeroMap(int w, int h)
    {
        var map = new FileBlockInfo[h, w];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            map[y, x] = new FileBlockInfo { IndexX = x, IndexY = y, IsActivated = true, MoveDirection = OutlinePosition.Center };
        return map;
    }

    private void Host()
    {
        _host = new HeadlessHost();
        new GameObject("Main Camera").AddComponent<Camera2D>();
        // one effect object per opened block is what the game does; here the pool is left out so the rule itself is measured
        GameRoot.Compose(new BareLevelServices().Set());
        _mgr = InGameManager.newInstance;
        _mgr.gameObject.SetActive(true);
    }

    [GlobalSetup(Target = nameof(SpreadingBreak1000))]
    public void SetupLarge()
    {
        Host();
        _mgr.mFileMapInfo = ZeroMap(1000, 1000);
        _mgr.CreateSquares();
        _mgr.CalcAroundGoldCount();
    }

    [IterationSetup(Target = nameof(SpreadingBreak1000))]
    public void CloseAll()
    {
        foreach (var b in _mgr.Blocks()) b.IsBroken = false;
    }

    [Benchmark]
    public int SpreadingBreak1000() => _mgr.BreakBlockSequentially(_mgr.GetBlock(0, 0)!);

    [GlobalSetup(Target = nameof(BuildBoard100))]
    public void SetupSmall()
    {
        Host();
        _small = ZeroMap(100, 100);
        // forty boards built and cleared first, then a pause: the short job runs too few iterations for the
        // runtime to finish compiling the build path, so it would be timed half in its first, slow form
        for (var i = 0; i < 40; i++)
        {
            ClearBoard();
            BuildBoard100();
        }
        Thread.Sleep(500);
    }

    [IterationSetup(Target = nameof(BuildBoard100))]
    public void ClearBoard()
    {
        _mgr.ResetAllValues();
        _host.Frame();
        _mgr.mFileMapInfo = (FileBlockInfo[,])_small.Clone();
        // the board just taken away is collected here, not in the middle of the next build
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>What a level start does with the board: frames and blocks, numbers, then every frame's outline.</summary>
    [Benchmark]
    public int BuildBoard100()
    {
        _mgr.CreateSquares();
        _mgr.CalcAroundGoldCount();
        var frames = _mgr.GridFrames.mItems;
        for (var i = 0; i < frames.Length; i++) frames[i]?.DrawOutline();
        return _mgr.mTotalBlockCount;
    }

    [GlobalSetup(Target = nameof(ClearBoard100))]
    public void SetupClear() => SetupSmall();

    [IterationSetup(Target = nameof(ClearBoard100))]
    public void BuildForClear()
    {
        ClearBoard();
        BuildBoard100();
    }

    /// <summary>What a level's reset does with a large board: every frame and block taken away by the end of the frame.</summary>
    [Benchmark]
    public int ClearBoard100()
    {
        _mgr.ResetAllValues();
        _host.Frame();
        return _mgr.BlockGridRoot.ChildCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // the world is dropped whole; destroying a million objects one by one is not what is measured
        EngineState.ResetAll();
        _host.Dispose();
    }
}
