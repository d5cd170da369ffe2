// The real game's window beside a bare MonoGame window on the same display: first frame, memory, idle CPU.
using System.Diagnostics;
using System.Globalization;

namespace Pitfinder.Bench;

/// <summary>
/// Runs the Release builds already on disk (run `dotnet build -c Release` first; this command builds nothing) in
/// turns, each one several times, and prints medians. The first frame is the time from starting the process to
/// reading its "first frame presented" line; memory is VmRSS, CPU is utime + stime from /proc over ten seconds.
/// Needs a display (run it under `xvfb-run -a` without one) and Linux's /proc.
/// </summary>
public static class WindowBench
{
    /// <summary>
    /// Matched as a substring of the child's output. If the logged wording and this text part ways,
    /// nothing matches and the first frame stays NaN, shown as "-" in the ratios.
    /// </summary>
    private const string FirstFrameLine = "first frame presented";
    // the kernel's clock ticks of /proc/<pid>/stat: 100 a second on every Linux we ship on
    private const double TicksPerSecond = 100;
    /// <summary>
    /// These times count from the start of the process, not from one another, and RunOnce takes its
    /// readings in that order, so they must not run backwards.
    /// </summary>
    private const double EarlyRssSeconds = 5;
    private const double IdleFrom = 5;
    private const double IdleFor = 10;

    /// <summary>
    /// Name keys the samples, so it must be unique; Run also finds "bare window" by it and cuts the
    /// first five characters ("game ") off the others for the ratio rows.
    /// </summary>
    private sealed record Subject(string Name, string Program, string[] Args, bool NeedsDataDir);

    /// <summary>
    /// NaN in a field means the figure was not obtained; Median leaves such values out.
    /// </summary>
    private sealed record Sample(double FirstFrameMs, double RssEarlyMiB, double CpuPercent, double RssLateMiB);

    public static void Run(string[] args)
    {
        var runs = IntOption(args, "--runs", 5);
        // Zero or less skips the late reading. Below 15 it is taken at about 15 s, since the idle
        // measurement comes first.
        var late = IntOption(args, "--late", 30);
        var root = FindRoot();
        var game = Executable(root, "src/Pitfinder.Desktop/bin/Release/net10.0", "Pitfinder");
        var bare = Executable(root, "bench/Pitfinder.BareWindow/bin/Release/net10.0", "Pitfinder.BareWindow");
        if (game is null || bare is null)
        {
            Console.Error.WriteLine("window: no Release build found; run `dotnet build -c Release` first");
            Environment.ExitCode = 2;
            return;
        }
        // A warning only: the runs go ahead without a display variable.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Console.Error.WriteLine("window: no display; run under xvfb-run -a for figures that mean something");

        Subject[] subjects =
        [
            new("game --skip-boot --level 1", game, ["--skip-boot", "--level", "1"], true),
            new("game (boot)", game, [], true),
            new("bare window", bare, [], false),
        ];
        var samples = subjects.ToDictionary(s => s.Name, _ => new List<Sample>());
        Console.WriteLine($"window bench: {runs} runs in turns, memory at {EarlyRssSeconds:0} s and {late} s, idle CPU from {IdleFrom:0} s for {IdleFor:0} s");
        for (var r = 0; r < runs; r++)
        {
            // the order turns every run, so no subject always follows the same one
            for (var k = 0; k < subjects.Length; k++)
            {
                // With three subjects the runs go 0 1 2, then 1 2 0, then 2 0 1, so three runs put
                // each subject once in each place.
                var subject = subjects[(k + r) % subjects.Length];
                // A subject that exits early throws out of here and ends the bench before the
                // medians are printed.
                var sample = RunOnce(subject, late);
                samples[subject.Name].Add(sample);
                Console.WriteLine($"  run {r + 1} {subject.Name,-34} first frame {sample.FirstFrameMs,6:0} ms  rss {sample.RssEarlyMiB,5:0} / {sample.RssLateMiB,5:0} MiB  cpu {sample.CpuPercent,5:0.0} %");
            }
        }

        Console.WriteLine();
        Console.WriteLine($"{"median",-34} {"first frame",12} {"rss " + EarlyRssSeconds + " s",10} {"rss " + late + " s",10} {"idle cpu",9}");
        var bareMedian = Median(samples["bare window"]);
        foreach (var s in subjects)
        {
            var m = Median(samples[s.Name]);
            Console.WriteLine($"{s.Name,-34} {m.FirstFrameMs,9:0} ms {m.RssEarlyMiB,6:0} MiB {m.RssLateMiB,6:0} MiB {m.CpuPercent,7:0.0} %");
        }
        foreach (var s in subjects.Where(s => s.Name != "bare window"))
        {
            var m = Median(samples[s.Name]);
            Console.WriteLine($"{"ratio " + s.Name[5..] + " / bare",-34} {Ratio(m.FirstFrameMs, bareMedian.FirstFrameMs),12} {Ratio(m.RssEarlyMiB, bareMedian.RssEarlyMiB),10} {Ratio(m.RssLateMiB, bareMedian.RssLateMiB),10} {Ratio(m.CpuPercent, bareMedian.CpuPercent),9}");
        }
    }

    /// <summary>
    /// One process gives the whole sample: early memory, CPU over the idle stretch, then late
    /// memory, all on one clock. The finally block ends the process even when a reading throws.
    /// </summary>
    private static Sample RunOnce(Subject subject, int lateSeconds)
    {
        // A new directory per run, so nothing an earlier run saved there changes this one's start.
        var dataDir = Directory.CreateTempSubdirectory("pitfinder-window-bench-").FullName;
        var info = new ProcessStartInfo(subject.Program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (subject.NeedsDataDir)
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(dataDir);
        }
        foreach (var a in subject.Args) info.ArgumentList.Add(a);

        // Started before the process, so the first frame's time includes creating it.
        var clock = Stopwatch.StartNew();
        var firstFrame = double.NaN;
        using var process = new Process { StartInfo = info };
        // Runs on another thread while this one sleeps. Data is null at the end of the stream, and
        // the NaN test keeps the first match.
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null && double.IsNaN(firstFrame) && e.Data.Contains(FirstFrameLine, StringComparison.Ordinal))
                firstFrame = clock.Elapsed.TotalMilliseconds;
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        // Both redirected pipes have to be drained, or a full one would block the child at its
        // next write.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            WaitUntil(clock, EarlyRssSeconds, process);
            var rssEarly = RssMiB(process.Id);
            WaitUntil(clock, IdleFrom, process);
            var cpu0 = CpuTicks(process.Id);
            WaitUntil(clock, IdleFrom + IdleFor, process);
            // 50 ticks over the stretch are 0.5 s of CPU in 10 s, so 5 %. 100 % is one core kept
            // busy; several threads can go above it.
            var cpu = (CpuTicks(process.Id) - cpu0) / TicksPerSecond / IdleFor * 100;
            var rssLate = double.NaN;
            if (lateSeconds > 0)
            {
                WaitUntil(clock, lateSeconds, process);
                rssLate = RssMiB(process.Id);
            }
            return new Sample(firstFrame, rssEarly, cpu, rssLate);
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            // The process must be gone before its directory is deleted and the next subject is
            // timed.
            process.WaitForExit();
            try { Directory.Delete(dataDir, true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Sleeps up to a point on the clock, so time spent on readings does not add up. A point
    /// already past costs no sleep, but the exit check still runs, before /proc is read for that
    /// process.
    /// </summary>
    private static void WaitUntil(Stopwatch clock, double seconds, Process process)
    {
        var left = seconds - clock.Elapsed.TotalSeconds;
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
        if (process.HasExited) throw new InvalidOperationException($"{process.StartInfo.FileName} exited early with {process.ExitCode}");
    }

    private static double RssMiB(int pid)
    {
        // The line gives kB, as in "VmRSS: 204800 kB", which comes out as 200 MiB.
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        return double.NaN;
    }

    private static long CpuTicks(int pid)
    {
        // the name in brackets may hold spaces: the fields are counted after its closing bracket
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // The first field after the bracket is the state, number 3 in stat's own count, so indexes
        // 11 and 12 are fields 14 and 15, utime and stime. The last bracket is sought because the
        // name may hold one too.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Each figure gets its own median, so the result may match no single run.
    /// </summary>
    private static Sample Median(List<Sample> s) => new(
        Median(s.Select(x => x.FirstFrameMs)), Median(s.Select(x => x.RssEarlyMiB)),
        Median(s.Select(x => x.CpuPercent)), Median(s.Select(x => x.RssLateMiB)));

    private static double Median(IEnumerable<double> values)
    {
        var v = values.Where(x => !double.IsNaN(x)).Order().ToArray();
        if (v.Length == 0) return double.NaN;
        // Of five values the third is taken; of four, the mean of the second and third.
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    /// <summary>
    /// An idle window can measure 0 % CPU, and dividing by that would give no usable ratio.
    /// </summary>
    private static string Ratio(double a, double b) => double.IsNaN(a) || double.IsNaN(b) || b <= 0 ? "-" : $"{a / b:0.00}x";

    private static int IntOption(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }

    private static string FindRoot()
    {
        // Climbs from the bench's own output folder, so the working directory matters only when no
        // parent holds the solution.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pitfinder.sln"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }

    private static string? Executable(string root, string folder, string name)
    {
        var path = Path.Combine(root, folder, name);
        return File.Exists(path) ? path : null;
    }
}
