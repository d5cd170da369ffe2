// `tune`: sets each campaign level's move limit from the bot's figures so the win rate follows the curve.
using System.Globalization;
using Pitfinder.Levels.Design;
using Pitfinder.Levels.IO;
using Pitfinder.Levels.Play;

namespace Pitfinder.Levels.Tune;

public static class TuneCommand
{
    public const string HELP = "[--levels A-B] [--runs N] [--dry] [--targets]: move limits from the bot's figures along the difficulty curve";

    /// <summary>No limit goes below this: a level always leaves a few taps to look around.</summary>
    public const int MIN_LIMIT = 5;

    public static int Run(string[] args)
    {
        var o = new Options(args, [.. FigureRequest.Flags, "dry", "targets"]);
        var request = FigureRequest.Read(o, 200, true, out var error);
        var root = Path.GetDirectoryName(request?.Content) ?? ".";
        var tunedPath = o.Text("tuned", new ContentPaths(root).TunedMoves);
        if (request is null || (error ??= o.Unknown()) is not null) return PlayCommand.Fail(error ?? "bad options");
        var figures = request.Gather();
        var content = request.Content;

        var limits = new Dictionary<int, int>();
        Console.Out.WriteLine("level  role           target  old  new | win@new  median  slack");
        foreach (var f in figures)
        {
            var (limit, note) = Choose(f);
            limits[f.Number] = limit;
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{f.Number,-6} {WinRateCurve.Role(f.Number),-13} {WinRateCurve.Target(f.Number),7:P0} {f.MaxMoves,4} {limit,4} | {f.WinRateAt(limit),7:P0} {f.MovesQuantile(0.5),7} {limit - f.MovesQuantile(0.5),6}  {note}"));
        }
        if (!o.Flag("dry"))
        {
            WriteTuned(tunedPath, limits);
            var written = WriteSpecTable(content, limits);
            Console.Out.WriteLine($"{limits.Count} limits into {tunedPath} and {written} rows of {Catalogue.SPEC_TABLE} changed");
        }
        if (!o.Flag("targets")) return 0;

        // levels the limit cannot save: which gold target would
        var advice = TargetAdvice.Suggest(request, figures, Math.Min(request.Runs, 200));
        foreach (var a in advice)
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {a.Level}: gold {a.ShippedTarget} -> {a.Target} lifts the bot from {a.ShippedRate:P0} to {a.Rate:P0} with no limit"));
        var advicePath = Path.Combine(root, TargetAdvice.FILE);
        if (!o.Flag("dry")) TargetAdvice.Write(advicePath, advice);
        Console.Out.WriteLine($"{advice.Count} gold targets suggested{(o.Flag("dry") ? "" : " in " + advicePath)}");
        return 0;
    }

    /// <summary>The limit for one level and a note when the curve could not be met.</summary>
    public static (int Limit, string Note) Choose(LevelFigures f)
    {
        // a tutorial text states the limit
        if (Tutorials.PinnedMoves.TryGetValue(f.Number, out var pinned)) return (pinned, "pinned by its tutorial");
        var target = WinRateCurve.Target(f.Number);
        var limit = f.LimitFor(target);
        var note = "";
        if (limit < 0)
        {
            // even unlimited moves miss the curve: hearts decide this level, moves should not add to it
            limit = f.MovesQuantile(1);
            note = string.Create(CultureInfo.InvariantCulture, $"bot wins only {f.WinRate:P0} with no limit");
        }
        return (Math.Max(Math.Max(MIN_LIMIT, limit), f.MovesQuantile(0.5) + WinRateCurve.MinSlack(f.Number)), note);
    }

    /// <summary>Merges the limits into the generator's "level,maxMoves" file (other levels keep theirs).</summary>
    public static void WriteTuned(string path, IReadOnlyDictionary<int, int> limits)
    {
        Dictionary<int, int> all;
        try { all = TunedMoves.Read(path); }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message + "; writing the file afresh");
            all = new Dictionary<int, int>();
        }
        foreach (var (l, m) in limits)
            if (!Tutorials.PinnedMoves.ContainsKey(l)) all[l] = m;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        TunedMoves.Write(path, all);
    }

    /// <summary>Puts the limits into the shipped level table (every other field kept); returns the rows changed.</summary>
    public static int WriteSpecTable(string content, IReadOnlyDictionary<int, int> limits)
    {
        var path = Path.Combine(content, Catalogue.SPEC_TABLE);
        var campaign = Catalogue.Campaign(content, out var error);
        if (error is not null) throw new InvalidOperationException(error);
        var changed = 0;
        var rows = new List<LevelSpecFile.Row>();
        foreach (var r in campaign)
        {
            var moves = r.MaxMoves;
            if (limits.TryGetValue(r.Number, out var m) && m != moves && !Tutorials.PinnedMoves.ContainsKey(r.Number))
            {
                moves = m;
                changed++;
            }
            rows.Add(new LevelSpecFile.Row(r.Number, r.GoldTarget, moves, r.Map));
        }
        File.WriteAllText(path, LevelSpecFile.Write(rows));
        return changed;
    }
}
