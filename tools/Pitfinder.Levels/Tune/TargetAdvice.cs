// For levels the bot loses too often even with unlimited moves: the gold target at which it would not.
// Moves cannot help those levels; their board or their target must change, and the target is the
// gentler fix. The advice goes to a file the level designer can take up; nothing here changes a map.
using System.Globalization;
using System.Text;
using Pitfinder.Levels.Play;

namespace Pitfinder.Levels.Tune;

public static class TargetAdvice
{
    public const string FILE = "tools/Pitfinder.Levels/suggested_targets.csv";
    public const string HEADER = "level,goldTarget,winRate,shippedTarget,shippedWinRate";

    /// <summary>The win rate with no limit a suggested target must reach: the rule with a margin.</summary>
    public static double Aim(int level) => level <= PlayCommand.FIRST_LEVELS ? 0.93 : WinRateCurve.FLOOR;

    public sealed record Advice(int Level, int Target, double Rate, int ShippedTarget, double ShippedRate);

    /// <summary>
    /// Plays every level below the rule with one bomb fewer at a time until the bot wins often enough;
    /// a level that needs fewer than half its bombs gets no advice.
    /// </summary>
    public static List<Advice> Suggest(FigureRequest request, IEnumerable<LevelFigures> figures, int runs)
    {
        var advice = new List<Advice>();
        var rows = request.Rows.ToDictionary(r => r.Key);
        var below = figures.Where(f => f.WinRate < Aim(f.Number) && rows.ContainsKey(f.Key)).ToList();
        if (below.Count == 0) return advice;
        using var session = new GameSession(request.Content);
        foreach (var f in below)
        {
            var row = rows[f.Key];
            for (var target = row.GoldTarget - 1; target >= Math.Max(1, row.GoldTarget / 2); target--)
            {
                var played = LevelRunner.Run(session, row with { GoldTarget = target }, runs, request.Seed);
                if (played.WinRate < Aim(f.Number)) continue;
                advice.Add(new Advice(f.Number, target, played.WinRate, row.GoldTarget, f.WinRate));
                break;
            }
            if (!request.Quiet) Console.Error.Write($"\rtarget advice: level {f.Number} done   ");
        }
        if (!request.Quiet) Console.Error.WriteLine();
        return advice;
    }

    public static void Write(string path, IEnumerable<Advice> advice)
    {
        var sb = new StringBuilder(HEADER).Append('\n');
        foreach (var a in advice)
            sb.Append(CultureInfo.InvariantCulture, $"{a.Level},{a.Target},{a.Rate:F3},{a.ShippedTarget},{a.ShippedRate:F3}\n");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, sb.ToString());
    }
}
