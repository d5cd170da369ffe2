// The window's size and place survive a restart through the settings file; values no window can have are not used.
using Pitfinder.Engine.Platform;

namespace Pitfinder.Tests.Engine;

/// <summary>
/// Saves a window placement through one FileStoredSettings and loads it through a second one on the
/// same path, which stands for the program after a restart. xUnit builds a new instance for each
/// case, so the Guid in the directory name keeps cases apart, and Dispose removes what the
/// constructor made.
/// </summary>
public class WindowPlacementTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pitfinder-window-" + Guid.NewGuid().ToString("N"));
    private string SettingsPath => Path.Combine(_dir, "settings.json");

    public WindowPlacementTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(120, 80, 540, 960, false)]
    [InlineData(-1700, 30, 720, 1280, true)]  // a window on a display left of the main one
    public void APlacementReadsBackAfterARestart(int x, int y, int w, int h, bool full)
    {
        var kept = new WindowPlacement(x, y, w, h, full);
        kept.Save(new FileStoredSettings(SettingsPath));
        Assert.Equal(kept, WindowPlacement.Load(new FileStoredSettings(SettingsPath)));
    }

    [Fact]
    public void NothingKeptGivesNothing() => Assert.Null(WindowPlacement.Load(new FileStoredSettings(SettingsPath)));

    /// <summary>
    /// Each row spoils one side only: 540 and 960 load well in the other tests, so 40, 0 or 99999
    /// alone turns the whole placement into null.
    /// </summary>
    [Theory]
    [InlineData(40, 960)]
    [InlineData(540, 0)]
    [InlineData(540, 99999)]
    public void ASizeNoWindowCanHaveIsNotUsed(int w, int h)
    {
        var s = new FileStoredSettings(SettingsPath);
        new WindowPlacement(10, 10, w, h, false).Save(s);
        Assert.Null(WindowPlacement.Load(new FileStoredSettings(SettingsPath)));
    }

    [Fact]
    public void APlaceFarOffEveryDisplayOpensAtTheOrigin()
    {
        new WindowPlacement(900000, -900000, 540, 960, false).Save(new FileStoredSettings(SettingsPath));
        // Unlike a bad size, a bad place keeps the rest: only x and y fall back to 0.
        Assert.Equal(new WindowPlacement(0, 0, 540, 960, false), WindowPlacement.Load(new FileStoredSettings(SettingsPath)));
    }
}
