// Where the tool finds the repository and the content it writes and checks.
namespace Pitfinder.Levels.IO;

public sealed record ContentPaths(string Root)
{
    public string Content => Path.Combine(Root, "content");
    public string SpecTable => Path.Combine(Content, "data", "stage_spec_table.json");
    public string StageFolder => Path.Combine(Content, "stageTable");
    public string ChallengeTable => Path.Combine(Content, "tables", "stage_target_challenge.csv");
    public string ChallengeFolder => Path.Combine(Content, "challengeModeTable");

    /// <summary>Move limits set by `tune`; the generator prefers them over its own estimates.</summary>
    public string TunedMoves => Path.Combine(Root, "tools", "Pitfinder.Levels", "tuned_moves.csv");

    public string StageFile(string mapFilename) => Path.Combine(StageFolder, mapFilename + ".json");
    public string ChallengeFile(string fileName) => Path.Combine(ChallengeFolder, fileName + ".csv");

    /// <summary>The repository holding the working folder (or given by --root), found by its solution file.</summary>
    public static ContentPaths Find(string[] args)
    {
        var i = Array.IndexOf(args, "--root");
        if (i >= 0 && i + 1 < args.Length) return new ContentPaths(Path.GetFullPath(args[i + 1]));
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Pitfinder.sln"))) return new ContentPaths(dir.FullName);
        }
        throw new DirectoryNotFoundException("no Pitfinder.sln above the working folder; pass --root DIR");
    }
}
