// `generate [--root DIR] [--show A-B]`: designs the campaign and the challenge boards and writes them into content/.
using Pitfinder.Levels.Design;
using Pitfinder.Levels.IO;

namespace Pitfinder.Levels.Commands;

/// <summary>
/// Run reads the tuned move limits, hands them to Campaign.Build, builds the challenges, and passes
/// both to ContentWriter before it prints anything. The summary and the optional --show drawing
/// work from the same in-memory levels that were written, not from the files.
/// </summary>
public static class GenerateCommand
{
    public static int Run(string[] args)
    {
        var paths = ContentPaths.Find(args);
        var tuned = TunedMoves.Read(paths.TunedMoves);
        var levels = Campaign.Build(tuned);
        var challenges = Challenges.Build();
        ContentWriter.Write(paths, levels, challenges);

        Console.WriteLine($"{levels.Count} levels in {ChapterPlan.LevelsPerChapter.Count} chapters, {tuned.Count} tuned move limits");
        foreach (var chapter in levels.GroupBy(l => l.Chapter))
        {
            // The sizes printed are those of the chapter's first and last levels in list order,
            // not its smallest and largest, while gold and moves are true minimum and maximum.
            var first = chapter.First();
            var last = chapter.Last();
            Console.WriteLine($"  chapter {chapter.Key,2}: levels {first.Number,3}-{last.Number,3}  " +
                $"{first.Board.Width}x{first.Board.Height} .. {last.Board.Width}x{last.Board.Height}  " +
                $"gold {chapter.Min(l => l.GoldTarget)}-{chapter.Max(l => l.GoldTarget)}  moves {chapter.Min(l => l.MaxMoves)}-{chapter.Max(l => l.MaxMoves)}");
        }
        foreach (var c in challenges.Where(c => c.Board is not null))
            Console.WriteLine($"  challenge {c.Title}: {c.Board!.Width}x{c.Board.Height}, gold {c.GoldTarget}");
        var show = Array.IndexOf(args, "--show");
        if (show >= 0 && show + 1 < args.Length) Show(levels, args[show + 1]);
        return 0;
    }

    // a designer's look at the boards without opening the game
    private static void Show(List<Design.LevelDef> levels, string range)
    {
        // "3-7" shows levels 3 to 7 and "5" shows level 5 alone; "7-3" matches nothing. A part
        // that is not a whole number makes int.Parse throw, by which time the content is already
        // written.
        var parts = range.Split('-');
        var from = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        var to = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : from;
        foreach (var l in levels.Where(l => l.Number >= from && l.Number <= to))
        {
            Console.WriteLine($"level {l.Number} (chapter {l.Chapter}) {l.Board.Width}x{l.Board.Height} {l.Shape}, {l.Pattern}, gold {l.GoldTarget}, moves {l.MaxMoves}, {string.Join("+", l.Gimmicks)}");
            foreach (var row in AsciiBoard.Format(l.Board)) Console.WriteLine("    " + row);
        }
    }
}
