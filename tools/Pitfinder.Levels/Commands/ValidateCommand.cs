// `validate [--root DIR] [--no-tutorials]`: checks the content; prints each fault and exits 1 when there is any.
using Pitfinder.Levels.Checks;
using Pitfinder.Levels.IO;

namespace Pitfinder.Levels.Commands;

public static class ValidateCommand
{
    public static int Run(string[] args)
    {
        var paths = ContentPaths.Find(args);
        var faults = new Faults();
        var summary = ContentValidator.Check(paths, faults, replayTutorials: !args.Contains("--no-tutorials"));
        foreach (var line in faults.Lines) Console.Error.WriteLine("FAULT " + line);
        Console.WriteLine(faults.Count == 0
            ? $"content ok: {summary.Levels} campaign levels, {summary.Challenges} challenge boards, {TutorialReplay.Scripts.Count} tutorial boards replayed"
            : $"{faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}
