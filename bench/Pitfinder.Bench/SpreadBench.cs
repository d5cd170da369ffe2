// Quick timing of the spreading break over a 1,000 x 1,000 zero board: on the rules alone beside a plain
// flood fill over a byte array (the floor), then as the level screen plays it out over its blocks; mean, best
// and bytes per spread, and each one's memory per position.
namespace Pitfinder.Bench;

public static class SpreadBench
{
    public static void Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 10;
        RunRules(rounds);
        var heapBefore = GC.GetTotalMemory(true);
        var b = new BoardBenchmarks();
        b.SetupLarge();
        // what the board holds per position is what the walk has to read through
        var perPosition = (GC.GetTotalMemory(true) - heapBefore) / 1_000_000;
        var times = new List<double>();
        long bytes = 0;
        for (var i = 0; i < rounds + 2; i++)
        {
            b.CloseAll();
            GC.Collect();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            var n = b.SpreadingBreak1000();
            var took = System.Diagnostics.Stopwatch.GetElapsedTime(start);
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (n != 1_000_000) Console.WriteLine($"opened {n}");
            if (i < 2) continue;
            times.Add(took.TotalMilliseconds);
            bytes = Math.Max(bytes, used);
        }
        Console.WriteLine($"screen spread 1000x1000: mean {times.Average():F1} ms, min {times.Min():F1}, max {times.Max():F1}, {bytes} B; board {perPosition} B per position");
    }

    private static (double mean, double min, double max, long bytes) Time(int rounds, Action reset, Func<int> spread)
    {
        var times = new List<double>();
        long bytes = 0;
        for (var i = 0; i < rounds + 2; i++)
        {
            reset();
            GC.Collect();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            var n = spread();
            var took = System.Diagnostics.Stopwatch.GetElapsedTime(start);
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (n != 1_000_000) Console.WriteLine($"opened {n}");
            if (i < 2) continue;
            times.Add(took.TotalMilliseconds);
            bytes = Math.Max(bytes, used);
        }
        return (times.Average(), times.Min(), times.Max(), bytes);
    }

    private static void RunRules(int rounds)
    {
        var b = new RulesSpreadBenchmarks();
        // the map the rules are made from is the input, not what the spread walks: it is left out of the figure
        var heapBefore = GC.GetTotalMemory(true) + b.MakeMap();
        b.Setup();
        var perPosition = (GC.GetTotalMemory(true) - heapBefore) / 1_000_000.0;
        // the two take turns, so a noisy machine slows both alike
        var rules = new List<double>();
        var flood = new List<double>();
        long bytes = 0;
        for (var i = 0; i < rounds; i++)
        {
            var t = Time(1, b.Close, b.RulesSpread);
            rules.Add(t.mean);
            bytes = Math.Max(bytes, t.bytes);
            flood.Add(Time(1, b.Close, b.FloodFill).mean);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"rules spread 1000x1000: mean {rules.Average():F1} ms, min {rules.Min():F1}, {bytes} B; flood fill over bytes: mean {flood.Average():F1} ms, min {flood.Min():F1}; ratio {rules.Min() / flood.Min():F2} (best to best); rules and flood {perPosition:F1} B per position"));
    }
}
