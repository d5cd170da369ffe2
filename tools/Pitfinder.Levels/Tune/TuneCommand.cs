// `tune`: sets each campaign level's move limit from the bot's figures so the win rate follows the curve.
using System.Globalization;
using System.Text;
using Pitfinder.Levels.IO;
using Pitfinder.Levels.Play;

namespace Pitfinder.Levels.Tune;

public static class TuneCommand
{
    public const string HELP = "tune [--levels A-B] [--runs N] [--jobs J] [--dry]: move limits from the bot's figures along the curve";

    /// <summary>The generator's file of tuned limits, under the repository root.</summary>
    public const string TUNED_FILE = "tools/Pitfinder.Levels/tuned_moves.csv";
    public const string TUNED_HEADER = "level,maxMoves";

    /// <summary>No limit goes below this: a level always leaves a few taps to look around.</summary>
    public const int MIN_LIMIT = 5;

    /// <summary>Levels whose tutorial text states the move limit; tune leaves them alone.</summary>
    public static readonly IReadOnlySet<int> Pinned = new HashSet<int> { 1, 2 };

    public static int Run(string[] args)
    {
        var o = new Options(args, [.. FigureRequest.Flags, "dry"]);
        var request = FigureRequest.Read(o, 200, true, out var error);
        var tunedPath = o.Text("tuned", Path.Combine(Path.GetDirectoryName(request?.Content) ?? ".", TUNED_FILE));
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
        if (o.Flag("dry")) return 0;

        WriteTuned(tunedPath, limits);
        var written = WriteSpecTable(content, limits);
        Console.Out.WriteLine($"{limits.Count} limits into {tunedPath} and {written} rows of {Catalogue.SPEC_TABLE} changed");
        return 0;
    }

    /// <summary>The limit for one level and a note when the curve could not be met.</summary>
    public static (int Limit, string Note) Choose(LevelFigures f)
    {
        if (Pinned.Contains(f.Number)) return (f.MaxMoves, "pinned by its tutorial");
        var target = WinRateCurve.Target(f.Number);
        var limit = f.LimitFor(target);
        var note = "";
        if (limit < 0)
        {
            // even unlimited moves miss the curve: hearts decide this level, moves should not add to it
            limit = f.MovesQuantile(1);
            note = string.Create(CultureInfo.InvariantCulture, $"bot wins only {f.WinRate:P0} with no limit");
        }
        return (Math.Max(MIN_LIMIT, limit), note);
    }

    /// <summary>Merges the limits into the generator's "level,maxMoves" file (other levels keep theirs).</summary>
    public static void WriteTuned(string path, IReadOnlyDictionary<int, int> limits)
    {
        var all = new SortedDictionary<int, int>();
        if (File.Exists(path))
        {
            foreach (var line in File.ReadLines(path))
            {
                var parts = line.Split(',');
                if (parts.Length >= 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var l)
                    && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var m)) all[l] = m;
            }
        }
        foreach (var (l, m) in limits)
            if (!Pinned.Contains(l)) all[l] = m;
        var sb = new StringBuilder(TUNED_HEADER).Append('\n');
        foreach (var (l, m) in all) sb.Append(CultureInfo.InvariantCulture, $"{l},{m}\n");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, sb.ToString());
    }

    /// <summary>Puts the limits into the shipped spec table (every other field kept); returns the rows changed.</summary>
    public static int WriteSpecTable(string content, IReadOnlyDictionary<int, int> limits)
    {
        var path = Path.Combine(content, Catalogue.SPEC_TABLE);
        var campaign = Catalogue.Campaign(content, out var error);
        if (error is not null) throw new InvalidOperationException(error);
        var changed = 0;
        var rows = new List<SpecTable.Row>();
        foreach (var r in campaign)
        {
            var moves = r.MaxMoves;
            if (limits.TryGetValue(r.Number, out var m) && m != moves && !Pinned.Contains(r.Number))
            {
                moves = m;
                changed++;
            }
            rows.Add(new SpecTable.Row(r.Number, r.GoldTarget, moves, r.Map));
        }
        File.WriteAllText(path, SpecTable.Write(rows));
        return changed;
    }
}
