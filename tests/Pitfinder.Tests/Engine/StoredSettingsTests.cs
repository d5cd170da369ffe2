using Pitfinder.Engine.Platform;

namespace Pitfinder.Tests.Engine;

public class StoredSettingsTests
{
    [Fact]
    public void ValuesSurviveARestartAndADamagedFileFallsBackToDefaults()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pf-settings-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "settings.json");
        try
        {
            var s = new FileStoredSettings(path);
            s.SetInt("SFX_STATUS_KEY", 0);
            s.SetString("name", "x");
            var again = new FileStoredSettings(path);
            Assert.Equal(0, again.GetInt("SFX_STATUS_KEY", 1));
            Assert.Equal("x", again.GetString("name"));
            Assert.Empty(Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories));

            File.WriteAllText(path, "{ not json");
            var logs = new List<string>();
            var damaged = new FileStoredSettings(path, logs.Add);
            Assert.Equal(1, damaged.GetInt("SFX_STATUS_KEY", 1));
            Assert.Single(logs);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
