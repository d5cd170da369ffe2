// Writes the campaign and challenge content where the game reads it, and removes maps no row names any more.
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.IO;

public static class ContentWriter
{
    public static void Write(ContentPaths paths, IReadOnlyList<LevelDef> levels, IReadOnlyList<ChallengeDef> challenges)
    {
        Directory.CreateDirectory(paths.StageFolder);
        Directory.CreateDirectory(paths.ChallengeFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(paths.SpecTable)!);
        Directory.CreateDirectory(Path.GetDirectoryName(paths.ChallengeTable)!);

        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var l in levels)
        {
            WriteIfChanged(paths.StageFile(l.MapName), MapJson.Write(l.Board));
            keep.Add(l.MapName);
        }
        // only campaign maps go stale here: the folder also holds boards the campaign does not own (showcases)
        foreach (var stale in Directory.GetFiles(paths.StageFolder, Campaign.MapPrefix + "*.json"))
            if (!keep.Contains(Path.GetFileNameWithoutExtension(stale))) File.Delete(stale);

        WriteIfChanged(paths.SpecTable, LevelSpecFile.Write(levels.Select(l => new LevelSpecFile.Row(l.Number, l.GoldTarget, l.MaxMoves, l.MapName))));
        WriteIfChanged(paths.ChallengeTable, ChallengeTable.Write(challenges));
        foreach (var c in challenges)
            if (c.Board is not null) WriteIfChanged(paths.ChallengeFile(c.FileName), TextMap.Write(c.Board));
    }

    // untouched files keep their time stamps, so a rerun does not make every build copy 300 maps again
    private static void WriteIfChanged(string path, string text)
    {
        if (File.Exists(path) && File.ReadAllText(path) == text) return;
        File.WriteAllText(path, text);
    }
}
