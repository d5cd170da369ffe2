// Gets the bot's figures for a set of levels: from the stored results while the maps are unchanged,
// else by playing, split over worker processes (the engine holds one game per process).
using System.Diagnostics;
using System.Globalization;

namespace Pitfinder.Levels.Play;

public static class FigureSource
{
    /// <summary>
    /// Figures for every row, in row order. Stored figures are reused when their map hash and the
    /// build of rules and bot match and they hold at least <paramref name="runs"/> plays, unless <paramref name="fresh"/>.
    /// </summary>
    public static List<LevelFigures> Gather(string content, List<LevelSpecRow> rows, int runs, ulong seed, int jobs,
        string resultsPath, bool fresh, bool quiet)
    {
        var stored = PlayResults.Read(resultsPath);
        var todo = new List<LevelSpecRow>();
        foreach (var row in rows)
        {
            if (!fresh && stored.TryGetValue(row.Key, out var f) && f.MapHash == row.MapHash && f.Build == LevelRunner.Build
                && f.Runs >= runs) continue;
            todo.Add(row);
        }
        if (todo.Count > 0)
        {
            var watch = Stopwatch.StartNew();
            var played = jobs > 1 && todo.Count > 1 ? PlayInWorkers(content, todo, runs, seed, jobs) : PlayHere(content, todo, runs, seed, quiet);
            var plays = 0;
            foreach (var f in played)
            {
                stored[f.Key] = f;
                plays += f.Runs;
            }
            if (!quiet)
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"played {plays} games of {todo.Count} levels in {watch.Elapsed.TotalSeconds:F1} s ({plays / Math.Max(1e-6, watch.Elapsed.TotalSeconds):F0} plays/s over {Math.Max(1, Math.Min(jobs, todo.Count))} jobs)"));
            PlayResults.Write(resultsPath, stored.Values.OrderBy(f => f.Key.StartsWith('c')).ThenBy(f => f.Number));
        }
        var result = new List<LevelFigures>();
        foreach (var row in rows)
        {
            var f = stored[row.Key];
            // the shipped limit may have changed since the plays (tune): the figures answer any limit
            f.MaxMoves = row.MaxMoves;
            result.Add(f);
        }
        return result;
    }

    public static List<LevelFigures> PlayHere(string content, List<LevelSpecRow> rows, int runs, ulong seed, bool quiet, TextWriter? trace = null)
    {
        var list = new List<LevelFigures>();
        using var session = new GameSession(content);
        foreach (var row in rows)
        {
            list.Add(LevelRunner.Run(session, row, runs, seed, 0, trace));
            if (!quiet) Console.Error.Write($"\rlevel {row.Key} done   ");
        }
        if (!quiet) Console.Error.WriteLine();
        return list;
    }

    private static List<LevelFigures> PlayInWorkers(string content, List<LevelSpecRow> rows, int runs, ulong seed, int jobs)
    {
        jobs = Math.Min(jobs, rows.Count);
        // bigger boards first, dealt round the workers, so no worker is left with all the big ones
        var order = rows.OrderByDescending(r => r.Number).ToList();
        var shares = new List<string>[jobs];
        for (var j = 0; j < jobs; j++) shares[j] = new List<string>();
        for (var i = 0; i < order.Count; i++) shares[i % jobs].Add(order[i].Key);

        var workers = new List<(Process Process, string Out)>();
        var tmp = Path.Combine(Path.GetTempPath(), "pitfinder-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(tmp);
        try
        {
            for (var j = 0; j < jobs; j++)
            {
                var outPath = Path.Combine(tmp, $"job{j}.json");
                var info = SelfStart();
                foreach (var a in new[]
                         {
                             "play", "--levels", string.Join(',', shares[j]), "--runs", runs.ToString(CultureInfo.InvariantCulture),
                             "--seed", seed.ToString(CultureInfo.InvariantCulture), "--content", content, "--results", outPath,
                             "--jobs", "1", "--fresh", "--quiet",
                         })
                    info.ArgumentList.Add(a);
                info.RedirectStandardOutput = true;
                var p = Process.Start(info) ?? throw new InvalidOperationException("worker did not start");
                workers.Add((p, outPath));
            }
            var figures = new List<LevelFigures>();
            foreach (var (p, outPath) in workers)
            {
                p.StandardOutput.ReadToEnd();
                p.WaitForExit();
                if (p.ExitCode != 0) throw new InvalidOperationException($"worker failed with exit code {p.ExitCode}");
                figures.AddRange(PlayResults.Read(outPath).Values);
            }
            return figures;
        }
        finally
        {
            foreach (var (p, _) in workers) p.Dispose();
            try { Directory.Delete(tmp, true); }
            catch (IOException) { }
        }
    }

    /// <summary>A start of this same tool, whether it runs from its own launcher or through dotnet.</summary>
    private static ProcessStartInfo SelfStart()
    {
        var exe = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(exe) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(typeof(FigureSource).Assembly.Location);
        return info;
    }
}
