// Gets the bot's figures for a set of levels: from the stored results while the maps are unchanged,
// else by playing, shared out over threads.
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
            var played = jobs > 1 && todo.Count > 1 ? PlayInThreads(content, todo, runs, seed, jobs) : PlayHere(content, todo, runs, seed, quiet);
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

    /// <summary>The levels shared out over threads of this process, each with a session of its own over one map cache.</summary>
    private static List<LevelFigures> PlayInThreads(string content, List<LevelSpecRow> rows, int runs, ulong seed, int jobs)
    {
        var maps = new MapCache(content);
        var figures = new LevelFigures[rows.Count];
        // bigger boards first, so no thread is left with the big ones at the end
        var order = Enumerable.Range(0, rows.Count).OrderByDescending(i => rows[i].Number).ToArray();
        Parallel.ForEach(order, new ParallelOptions { MaxDegreeOfParallelism = jobs }, () => new GameSession(maps),
            (i, _, session) =>
            {
                figures[i] = LevelRunner.Run(session, rows[i], runs, seed);
                return session;
            },
            session => session.Dispose());
        return figures.ToList();
    }
}
