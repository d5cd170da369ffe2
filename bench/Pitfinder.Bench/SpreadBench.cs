// Quick timing of the spreading break over a 1,000 x 1,000 zero board: mean, best and bytes per spread,
// and the board's memory per position.
namespace Pitfinder.Bench;

public static class SpreadBench
{
    public static void Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 10;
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
        Console.WriteLine($"spread 1000x1000: mean {times.Average():F1} ms, min {times.Min():F1}, max {times.Max():F1}, {bytes} B; board {perPosition} B per position");
    }
}
