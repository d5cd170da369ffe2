// The data folder: a path that cannot be a folder is refused with a reason; one game holds a folder at a time.
using Pitfinder.Engine.Platform;

namespace Pitfinder.Tests.Engine;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("pitfinder-folder-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("new/deeper", null)]
    [InlineData("a-file", "it is a file, not a folder")]
    [InlineData("/dev/null", "it is a file, not a folder")]
    [InlineData("a-file/below", "it cannot be made")]
    public void APathThatCannotBeAFolderIsRefused(string path, string? problem)
    {
        File.WriteAllText(Path.Combine(_dir, "a-file"), "x");
        var full = Path.IsPathRooted(path) ? path : Path.Combine(_dir, path);
        Assert.Equal(problem is null, DataFolder.TryPrepare(full, out var why));
        if (problem is null) Assert.True(Directory.Exists(full));
        else Assert.Contains(problem, why);
    }

    [Fact]
    public void OneGameHoldsAFolderUntilItEnds()
    {
        // a lock file left by a game that crashed holds nothing
        File.WriteAllText(Path.Combine(_dir, DataFolderLock.FILE_NAME), "");
        using (var first = DataFolderLock.TryAcquire(_dir))
        {
            Assert.True(first!.Held);
            Assert.Null(DataFolderLock.TryAcquire(_dir));
        }
        using var again = DataFolderLock.TryAcquire(_dir);
        Assert.True(again!.Held);
    }
}
