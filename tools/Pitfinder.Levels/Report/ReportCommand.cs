// `report`: the campaign at a glance for a designer: a CSV of every level's figures and a plot of
// the bot's win rate and the move slack by level.
using System.Globalization;
using System.Text;
using Pitfinder.Levels.Design;
using Pitfinder.Levels.Play;
using Pitfinder.Levels.Tune;

namespace Pitfinder.Levels.Report;

/// <summary>
/// Writes the bot's figures for designers in two forms from a single gathering of plays. Run reads
/// the request and gathers the figures, then Csv turns all of them into text while ReportPlot draws
/// the campaign levels only. The winnability rule is printed last, for information: a level that
/// breaks it leaves the exit code at 0.
/// </summary>
public static class ReportCommand
{
    public const string HELP = "[--runs N]: content/levels-report.csv and .png, the bot's figures for a designer";
    public const string CSV_FILE = "levels-report.csv";
    public const string PNG_FILE = "levels-report.png";

    public static int Run(string[] args)
    {
        var o = new Options(args, FigureRequest.Flags);
        // the whole campaign and the challenge boards unless told otherwise
        var request = FigureRequest.Read(o, 200, false, out var error, "1-100000,c1-c3");
        // Unknown has to come after FigureRequest.Read, because an option counts as known only
        // once something has asked for it. An error already set by Read is kept ahead of it.
        if (request is null || (error ??= o.Unknown()) is not null) return PlayCommand.Fail(error ?? "bad options");
        var figures = request.Gather();
        var content = request.Content;
        // Keys that start with 'c' are challenge boards, which have no place on the campaign
        // curve; they stay in the CSV.
        var campaign = figures.Where(f => !f.Key.StartsWith('c')).ToList();

        var csv = Path.Combine(content, CSV_FILE);
        File.WriteAllText(csv, Csv(figures));
        var png = Path.Combine(content, PNG_FILE);
        ReportPlot.Save(png, campaign);

        Console.Out.WriteLine($"{figures.Count} levels into {csv} and {png}");
        PlayCommand.PrintRule(Console.Out, campaign);
        return 0;
    }

    public static string Csv(IEnumerable<LevelFigures> figures)
    {
        // The header's order must match the interpolated row below, field for field; a new column
        // goes into both at the same place.
        var sb = new StringBuilder(
            "level,map,chapter,role,width,height,blocks,bombs,max_moves,win_rate,win_rate_no_limit,target_win_rate,hearts_lost_per_game,moves_median,moves_p90,moves_max,moves_slack,guesses_per_game,stuck,runs\n");
        foreach (var f in figures)
        {
            var campaign = !f.Key.StartsWith('c');
            var chapter = campaign ? ChapterPlan.ChapterOf(f.Number).ToString(CultureInfo.InvariantCulture) : "";
            var role = campaign ? WinRateCurve.Role(f.Number) : "challenge";
            var target = campaign ? WinRateCurve.Target(f.Number).ToString("F2", CultureInfo.InvariantCulture) : "";
            // Slack is the limit less the median moves of won plays: limit 30 and median 22 give
            // 8, and a median above the limit gives a negative number. Without a limit the field
            // stays blank.
            var slack = f.MaxMoves > 0 ? (f.MaxMoves - f.MovesQuantile(0.5)).ToString(CultureInfo.InvariantCulture) : "";
            // The invariant culture keeps the decimal point a dot, so a number cannot bring in an
            // extra comma. Rates are fractions here: 130 wins in 200 runs print as 0.650.
            sb.Append(CultureInfo.InvariantCulture,
                $"{f.Key},{f.Map},{chapter},{role},{f.Width},{f.Height},{f.Blocks},{f.GoldTarget},{f.MaxMoves},{f.WinRateAt(f.MaxMoves):F3},{f.WinRate:F3},{target},{f.HeartsPerGame:F2},{f.MovesQuantile(0.5)},{f.MovesQuantile(0.9)},{f.MovesQuantile(1)},{slack},{f.GuessesPerGame:F2},{f.Stuck},{f.Runs}\n");
        }
        return sb.ToString();
    }
}
