// The spreading break on the rules alone over a 1,000 x 1,000 zero board, beside the floor it is held to: a
// plain depth-first flood fill over a byte array, one byte a position, in the same neighbour order.
using BenchmarkDotNet.Attributes;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.InGame.Rules;

namespace Pitfinder.Bench;

[MemoryDiagnoser]
public class RulesSpreadBenchmarks
{
    public const int Side = 1000;

    private FileBlockInfo[,]? mMap;
    private LevelRules mRules = null!;
    private byte[] mCells = null!;
    private int[] mStackPos = new int[64];
    private byte[] mStackDir = new byte[64];

    public static FileBlockInfo[,] ZeroMap(int w, int h)
    {
        var map = new FileBlockInfo[h, w];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            map[y, x] = new FileBlockInfo { IndexX = x, IndexY = y, IsActivated = true, MoveDirection = OutlinePosition.Center };
        return map;
    }

    /// <summary>Makes the board's map first; returns the bytes it holds.</summary>
    public long MakeMap()
    {
        var before = GC.GetTotalMemory(true);
        mMap = ZeroMap(Side, Side);
        return GC.GetTotalMemory(true) - before;
    }

    [GlobalSetup]
    public void Setup()
    {
        if (mMap is null) MakeMap();
        mRules = new LevelRules(mMap!, 0, 0, true, new SeededRandom(1));
        mCells = new byte[Side * Side];
        // one spread each first, so both have grown their stacks and lists to the board's size
        mRules.BreakBlockSequentially(0);
        FloodFill();
        Close();
    }

    [IterationSetup]
    public void Close()
    {
        mRules.Load(mMap!, 0, 0, true);
        Array.Clear(mCells);
    }

    [Benchmark]
    public int RulesSpread() => mRules.BreakBlockSequentially(0);

    [Benchmark(Baseline = true)]
    public int FloodFill()
    {
        var cells = mCells;
        int w = Side, h = Side;
        var stackPos = mStackPos;
        var stackDir = mStackDir;
        cells[0] = 1;
        stackPos[0] = 0;
        stackDir[0] = 0;
        int depth = 1, opened = 1;
        while (depth > 0)
        {
            var top = depth - 1;
            int k = stackDir[top];
            if (k == 8) { depth--; continue; }
            stackDir[top] = (byte)(k + 1);
            var from = stackPos[top];
            int x = from % w + LevelRules.AroundDx[k], y = from / w + LevelRules.AroundDy[k];
            if ((uint)x >= (uint)w || (uint)y >= (uint)h) continue;
            var idx = x + y * w;
            if (cells[idx] != 0) continue;
            cells[idx] = 1;
            opened++;
            if (depth == stackPos.Length)
            {
                Array.Resize(ref mStackPos, depth * 2);
                Array.Resize(ref mStackDir, depth * 2);
                stackPos = mStackPos;
                stackDir = mStackDir;
            }
            stackPos[depth] = idx;
            stackDir[depth] = 0;
            depth++;
        }
        return opened;
    }
}
