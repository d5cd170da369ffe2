/*
 * Checks that FileStoredSettings keeps values between instances and copes with a file it cannot
 * use. Each test works in a temporary folder of its own, which the finally block removes. A second
 * instance on the same path plays the part of a restart, because it can know the values only from
 * disk. Content that cannot be parsed is moved aside and replaced, whereas a path that cannot be
 * read stays untouched and blocks writing.
 */
using Pitfinder.Engine.Platform;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Engine;

public class StoredSettingsTests
{
    [Fact]
    public void ValuesSurviveARestartAndADamagedFileFallsBackToDefaults()
    {
        // The folder is not created here, so the first Set call has to create it along with the
        // file.
        var dir = Path.Combine(Path.GetTempPath(), "pf-settings-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "settings.json");
        try
        {
            var s = new FileStoredSettings(path);
            s.SetInt("SFX_STATUS_KEY", 0);
            s.SetString("name", "x");
            var again = new FileStoredSettings(path);
            // The default passed is 1, so a 0 can only come from the file. No save call was made:
            // the setters write by themselves.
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

    // what is on disk instead of a good settings file; whether it is kept aside (then defaults are written) or left alone
    [Theory]
    [InlineData("damaged", true)]
    [InlineData("an array", true)]
    [InlineData("not utf-8", true)]
    [InlineData("a folder", false)]
    [InlineData("a pipe", false)]
    [InlineData("no permission to read", false)]
    public void ADamagedSettingsFileIsKeptAsideAndAnUnreadableOneLeftAlone(string what, bool keptAside)
    {
        var dir = Directory.CreateTempSubdirectory("pf-settings-").FullName;
        var path = Path.Combine(dir, "settings.json");
        IFileSystem files = PhysicalFileSystem.Instance;
        // The folder and the pipe get null, since there is no content to write or to compare
        // later.
        byte[]? bytes = what switch
        {
            "damaged" => "{ \"SFX_STATUS_KEY\": 0, oops"u8.ToArray(),
            "an array" => "[0, 1]"u8.ToArray(),
            "not utf-8" => new byte[] { 0x7B, 0xFF, 0xFE, 0x7D },
            "no permission to read" => "{ \"SFX_STATUS_KEY\": 0 }"u8.ToArray(),
            _ => null,
        };
        try
        {
            if (bytes is not null) File.WriteAllBytes(path, bytes);
            if (what == "a folder") Directory.CreateDirectory(path);
            // Where no pipe can be made, the case ends here without checks, and the finally block
            // still removes the folder.
            if (what == "a pipe" && !Fifo.TryMake(path)) return;
            if (what == "no permission to read")
                files = new FileSystemStandIn { Fail = (op, p) => op == "read" ? new UnauthorizedAccessException("Access to the path is denied.") : null };

            var logs = new List<string>();
            var settings = new FileStoredSettings(path, logs.Add, files);
            Assert.Equal(1, settings.GetInt("SFX_STATUS_KEY", 1));
            // This write decides the outcome: it either creates a fresh file or is held back.
            settings.SetInt("BGM_STATUS_KEY", 0);

            // One message covers both the load and the write after it, so a blocked write adds no
            // second one.
            Assert.Single(logs);
            var aside = Directory.GetFiles(dir, "settings.json.broken-*");
            if (keptAside)
            {
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(aside)));
                Assert.Equal(0, new FileStoredSettings(path).GetInt("BGM_STATUS_KEY", 1));
            }
            else
            {
                Assert.Empty(aside);
                Assert.True(settings.WriteBlocked);
                // For a folder File.Exists is false. A pipe is judged by its length alone, because
                // opening one that has no writer would block.
                if (bytes is not null) Assert.Equal(bytes, File.ReadAllBytes(path));
                else Assert.False(File.Exists(path) && new FileInfo(path).Length > 0);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
