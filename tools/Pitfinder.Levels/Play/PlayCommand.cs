// `play`: the bot plays levels through the real rules and prints what it came to.
using System.Globalization;

namespace Pitfinder.Levels.Play;

public static class PlayCommand
{
    public const string HELP = "--levels A-B [--runs N] [--jobs J] [--check] [--trace]: the bot plays through the rules; figures per level";

    /// <summary>The rule the campaign must meet: a good player wins often enough with the shipped limit.</summary>
    public const double MIN_WIN_RATE = 0.5;
    public const double MIN_WIN_RATE_FIRST = 0.9;
    public const int FIRST_LEVELS = 15;

    public static int Run(string[] args)
    {
        var o = new Options(args, [.. FigureRequest.Flags, "check", "trace"]);
        var request = FigureRequest.Read(o, 100, false, out var error);
        if (request is null || (error ??= o.Unknown()) is not null) return Fail(error ?? "bad options");

        if (o.Flag("trace"))
        {
            // every deduction and move written out, one play per level unless --runs says more
            var traced = FigureSource.PlayHere(request.Content, request.Rows, o.Int("runs", 1, 1), request.Seed, true, Console.Out);
            Print(Console.Out, traced);
            return 0;
        }
        var figures = request.Gather();
        if (request.Quiet) return 0;
        Print(Console.Out, figures);
        var faults = PrintRule(Console.Out, figures);
        return o.Flag("check") && faults > 0 ? 1 : 0;
    }

    /// <summary>Prints the levels that break the winnability rule, or that it holds; returns how many break it.</summary>
    public static int PrintRule(TextWriter w, IEnumerable<LevelFigures> figures)
    {
        var faults = RuleFaults(figures);
        foreach (var f in faults) w.WriteLine(f);
        if (faults.Count == 0) w.WriteLine("rule holds: every level won at least half the time, levels 1-15 nine times in ten");
        return faults.Count;
    }

    public static int DefaultJobs() => Math.Max(1, Environment.ProcessorCount - 1);

    public static int Fail(string message)
    {
        Console.Error.WriteLine("play: " + message);
        return 2;
    }

    /// <summary>Levels that break the winnability rule with their shipped limit, one line each.</summary>
    public static List<string> RuleFaults(IEnumerable<LevelFigures> figures)
    {
        var faults = new List<string>();
        foreach (var f in figures)
        {
            if (f.Key.StartsWith('c')) continue;
            var need = f.Number <= FIRST_LEVELS ? MIN_WIN_RATE_FIRST : MIN_WIN_RATE;
            var rate = f.WinRateAt(f.MaxMoves);
            if (rate < need)
                faults.Add(string.Create(CultureInfo.InvariantCulture,
                    $"level {f.Number} ({f.Map}): bot wins {rate:P0} with {f.MaxMoves} moves, needs {need:P0}"));
        }
        return faults;
    }

    public static void Print(TextWriter w, IEnumerable<LevelFigures> figures)
    {
        w.WriteLine("level  map                size    bombs limit | win@limit   win | hearts  moves med  p90  max | guesses stuck");
        foreach (var f in figures)
        {
            var limit = f.MaxMoves > 0 ? f.MaxMoves.ToString(CultureInfo.InvariantCulture) : "-";
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{f.Key,-6} {Short(f.Map),-18} {f.Width,2}x{f.Height,-3} {f.GoldTarget,6} {limit,5} | {f.WinRateAt(f.MaxMoves),9:P0} {f.WinRate,5:P0} | {f.HeartsPerGame,6:F2} {f.MovesQuantile(0.5),10} {f.MovesQuantile(0.9),4} {f.MovesQuantile(1),4} | {f.GuessesPerGame,7:F2} {f.Stuck,5}"));
        }
    }

    private static string Short(string map) => map.Length <= 18 ? map : map[..17] + "~";
}
