// The report's picture: win rate with the shipped limit (and the curve it aims at) over the levels,
// the move slack below it, chapter boundaries as faint lines.
using Pitfinder.Levels.Design;
using Pitfinder.Levels.Play;
using Pitfinder.Levels.Tune;
using ScottPlot;

namespace Pitfinder.Levels.Report;

/// <summary>
/// Draws two panes over one level axis: win rates in percent on top, move slack as bars below. Save
/// first turns the campaign's figures into arrays that share an index, then fills each pane, and at
/// the end gives both the same chapter lines and horizontal limits before writing the PNG. The
/// levels must come in ascending order, since the first and last entries set the range.
/// </summary>
public static class ReportPlot
{
    public const int WIDTH = 1800;
    public const int HEIGHT = 1000;

    public static void Save(string path, IReadOnlyList<LevelFigures> campaign)
    {
        var levels = campaign.Select(f => (double)f.Number).ToArray();
        var win = campaign.Select(f => 100 * f.WinRateAt(f.MaxMoves)).ToArray();
        var target = campaign.Select(f => 100 * WinRateCurve.Target(f.Number)).ToArray();
        var slack = campaign.Select(f => (double)(f.MaxMoves - f.MovesQuantile(0.5))).ToArray();

        var multi = new Multiplot();
        multi.AddPlots(2);
        var top = multi.GetPlot(0);
        var bottom = multi.GetPlot(1);

        var aim = top.Add.ScatterLine(levels, target);
        aim.Color = Colors.Gray;
        aim.LineWidth = 1.5f;
        aim.LegendText = "curve (target)";
        var rate = top.Add.Scatter(levels, win);
        rate.Color = Colors.SteelBlue;
        rate.MarkerSize = 4;
        rate.LineWidth = 1;
        rate.LegendText = "bot win rate with the shipped limit";
        // levels that break the rule, ringed in red
        var faults = campaign.Where(f => f.WinRateAt(f.MaxMoves) < (f.Number <= PlayCommand.FIRST_LEVELS ? PlayCommand.MIN_WIN_RATE_FIRST : PlayCommand.MIN_WIN_RATE)).ToList();
        // An empty set is skipped, so the legend has no entry for it. The test matches
        // PlayCommand.RuleFaults and must change with it: at 85% level 15 is ringed, level 16 is
        // not.
        if (faults.Count > 0)
        {
            var bad = top.Add.ScatterPoints(faults.Select(f => (double)f.Number).ToArray(), faults.Select(f => 100 * f.WinRateAt(f.MaxMoves)).ToArray());
            bad.Color = Colors.Red;
            bad.MarkerSize = 9;
            bad.MarkerShape = MarkerShape.OpenCircle;
            bad.LegendText = "below the rule";
        }
        // The general minimum in percent, MIN_WIN_RATE times 100; the first levels need 90.
        var rule = top.Add.HorizontalLine(50);
        rule.Color = Colors.Red;
        rule.LinePattern = LinePattern.Dashed;
        // Half a level of margin on each side shades levels 1 to 15 whole. The 15 repeats
        // FIRST_LEVELS, so both must change together.
        top.Add.HorizontalSpan(0.5, 15.5, Colors.Green.WithAlpha(0.08));
        // The room above 100 keeps markers of levels that are always won from being cut at the
        // edge.
        top.Axes.SetLimitsY(0, 102);
        top.YLabel("win rate (%)");
        top.Title("Campaign difficulty: bot win rate and move slack by level");
        top.ShowLegend(Alignment.LowerLeft);

        // A bar below zero means the median won play used more moves than the limit allows.
        var bars = bottom.Add.Bars(levels, slack);
        bars.Color = Colors.DarkOrange;
        foreach (var b in bars.Bars) b.Size = 0.8;
        bottom.YLabel("moves slack (limit - median)");
        bottom.XLabel("level");

        foreach (var plot in new[] { top, bottom })
        {
            for (var c = 0; c < ChapterPlan.LevelsPerChapter.Count; c++)
            {
                // The half puts the line between two levels: a count of 20 gives 20.5, between
                // levels 20 and 21.
                var end = ChapterPlan.AccLevelCount(c) + 0.5;
                // Stops at the first boundary past the last level plotted, which relies on the
                // boundaries rising with c.
                if (levels.Length > 0 && end > levels[^1]) break;
                var line = plot.Add.VerticalLine(end);
                line.Color = Colors.Black.WithAlpha(0.15);
                line.LineWidth = 1;
            }
            // Equal limits keep a level at the same horizontal place in both panes; an empty
            // campaign has no first or last level to read.
            if (levels.Length > 0) plot.Axes.SetLimitsX(levels[0] - 1, levels[^1] + 1);
        }
        multi.SavePng(path, WIDTH, HEIGHT);
    }
}
