// The level knows no main-scene type: everything it wants from the screens around it goes through
// InGameRoutes, which MainUIManager routes. A call written straight into InGame brings the cycle back.
namespace Pitfinder.Tests.Architecture;

public class LayerTests
{
    private static string RepoRoot()
    {
        // Climbs from the test's output folder to the folder holding the solution file, since the
        // sources are read from disk. Parent is null above the root, which ends the loop and leads
        // to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pitfinder.sln"))) return dir.FullName;
        throw new InvalidOperationException("no Pitfinder.sln above " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData("MainUIManager.")]
    [InlineData("Pitfinder.Game.MainScene")]
    [InlineData("MainScene.")]
    public void InGameCodeNamesNoMainSceneType(string name)
    {
        var inGame = Path.Combine(RepoRoot(), "src", "Pitfinder.Game", "InGame");
        // Gathers every hit before asserting, so one failing run lists all the places to change.
        var offending = new List<string>();
        foreach (var file in Directory.EnumerateFiles(inGame, "*.cs", SearchOption.AllDirectories))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var code = lines[i].TrimStart();
                // Comment lines may name main-scene types, including the inner lines of a block
                // comment that begin with a star.
                if (code.StartsWith("//", StringComparison.Ordinal) || code.StartsWith('*') || code.StartsWith("/*", StringComparison.Ordinal)) continue;
                var comment = code.IndexOf("//", StringComparison.Ordinal);
                // Drops a trailing comment: "Foo(); // MainScene." is searched as "Foo(); ".
                if (comment >= 0) code = code[..comment];
                if (code.Contains(name, StringComparison.Ordinal)) offending.Add(Path.GetRelativePath(inGame, file) + ":" + (i + 1));
            }
        }
        Assert.Empty(offending);
    }
}
