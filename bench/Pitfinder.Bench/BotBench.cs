// The solver bot's speed: whole plays of a 9 x 12 level through the game's rules (LevelRules), one core.
// `dotnet run -c Release --project bench/Pitfinder.Bench -- bot [seconds]` prints plays per second;
// BotBenchmarks gives the same figure through BenchmarkDotNet.
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Pitfinder.Game.Data;
using Pitfinder.Levels.Play;
using Pitfinder.Levels.Solver;

namespace Pitfinder.Bench;

public static class BotBench
{
    public const int Width = 9;
    public const int Height = 12;
    /// <summary>About one block in seven, the density of the campaign's middle chapters.</summary>
    public const int Bombs = 16;
    public const string Map = "bench_9x12";
    public const double WARM_UP_SECONDS = 8;

    /// <summary>A content folder holding one closed 9 x 12 text map; bombs are buried at random each start.</summary>
    public static string MakeContent()
    {
        var root = Path.Combine(Path.GetTempPath(), "pitfinder-botbench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "challengeModeTable"));
        var lines = new List<string> { "row," + string.Join(",", Enumerable.Range(0, Width)) };
        for (var y = 0; y < Height; y++) lines.Add(y + "," + string.Join(",", Enumerable.Repeat("nb:gray:1:0", Width)));
        File.WriteAllText(Path.Combine(root, "challengeModeTable", Map + ".csv"), string.Join("\n", lines));
        return root;
    }

    public sealed class Player
    {
        private readonly GameSession mSession;
        private readonly Solver mSolver = new();
        private readonly PlayerView mView = new(1, 1);
        private ulong mSeed;

        public Player(GameSession session) => mSession = session;

        public PlayResult PlayOnce()
        {
            mSeed++;
            mSession.Start(1, Bombs, 0, Map, CData.ChallengeMode.Beginner, mSeed);
            return BotPlay.Play(mSession, mSolver, new SolverMemory(mSeed), mView, 5000);
        }
    }

    public static void Run(string[] args)
    {
        var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 5;
        var content = MakeContent();
        try
        {
            using var session = new GameSession(content);
            var player = new Player(session);
            // the JIT needs some thousands of plays before the code runs at its steady speed
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < WARM_UP_SECONDS) player.PlayOnce();
            var watch = Stopwatch.StartNew();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            int plays = 0, wins = 0, moves = 0;
            while (watch.Elapsed.TotalSeconds < seconds)
            {
                var r = player.PlayOnce();
                plays++;
                if (r.Won) wins++;
                moves += r.MovesUsed;
            }
            var rate = plays / watch.Elapsed.TotalSeconds;
            var perPlay = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)plays;
            Console.WriteLine(FormattableString.Invariant(
                $"bot on {Width}x{Height} with {Bombs} bombs: {rate:F0} plays/s on one core ({1000 / rate:F3} ms a play, {perPlay / 1024:F1} KB allocated a play), won {100.0 * wins / plays:F1} %, {moves / (double)plays:F1} moves a play"));
        }
        finally
        {
            Directory.Delete(content, true);
        }
    }
}

[MemoryDiagnoser]
public class BotBenchmarks
{
    private string mContent = "";
    private GameSession mSession = null!;
    private BotBench.Player mPlayer = null!;

    [GlobalSetup]
    public void Setup()
    {
        mContent = BotBench.MakeContent();
        mSession = new GameSession(mContent);
        mPlayer = new BotBench.Player(mSession);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        mSession.Dispose();
        Directory.Delete(mContent, true);
    }

    /// <summary>One whole play: start (bombs, board), every move and its frames, to the win or the last heart.</summary>
    [Benchmark]
    public bool Play9x12() => mPlayer.PlayOnce().Won;
}
