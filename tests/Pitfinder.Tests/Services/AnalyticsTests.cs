/*
 * Checks how version texts are parsed and compared, how remote settings are read and replaced by
 * defaults, how long the boot waits for analytics, and how events reach a file. Each test runs on
 * a fresh HeadlessHost, which supplies the data folder, the clock and the frames, with a
 * LogCapture for the expected warnings. Fetched values travel from FileRemoteConfig through the
 * MainThreadQueue into static members of AnalyticsManager. Because those members are static, tests
 * of the wait set the done flag themselves before they start the routine.
 */
using System.Text.Json;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Services;
using Pitfinder.Game.Services.Analytics;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Services;

public class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no two cases share a host or a
    /// data folder. Dispose releases the log first and the host last, the reverse of their
    /// creation.
    /// </summary>
    private readonly HeadlessHost mHost = new();
    private readonly LogCapture mLog = new();

    public void Dispose()
    {
        mLog.Dispose();
        mHost.Dispose();
    }

    [Theory]
    // text, is a version (two to four whole numbers)
    [InlineData("1.2", true)]
    [InlineData("1.2.3.4", true)]
    [InlineData("0.0.1", true)]
    [InlineData("", false)]
    [InlineData("1", false)]
    [InlineData("1..2", false)]
    [InlineData("v1.2", false)]
    [InlineData("1.2.3.4.5", false)]
    [InlineData("99999999999", false)]
    [InlineData("1.99999999999", false)]
    [InlineData("1.-2", false)]
    [InlineData(" 1.2", false)]
    [InlineData("1.2.", false)]
    public void OnlyTwoToFourWholeNumbersAreAVersion(string text, bool valid)
    {
        // "99999999999" fails twice over, with one part and a number beyond the int range;
        // "1.99999999999" has enough parts and so tests the overflow alone. The sign, the leading
        // space and the trailing dot are refused as well.
        Assert.Equal(valid, GameVersion.TryParse(text, out _));
    }

    [Theory]
    // build, store: update asked?
    [InlineData("1.2.3", "1.2.10", true)]
    [InlineData("1.2.3", "1.2", false)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.2.3", "0.0.1", false)]
    [InlineData("1.2.3", "1..2", false)]
    [InlineData("1.2.3", "99999999999", false)]
    [InlineData("not a build", "9.9", false)]
    public void AnUpdateIsAskedOnlyForANewerWellFormedVersion(string current, string remote, bool asked)
    {
        // Parts are compared as numbers, so 1.2.10 is newer than 1.2.3. A missing part ranks below
        // zero, which makes 1.2.0 newer than 1.2. If either text is not a version, the answer is
        // no.
        Assert.Equal(asked, AnalyticsManager.IsUpdateNeeded(current, remote));
        // A malformed remote text must leave exactly one warning, so a bad value in the remote
        // settings can be noticed although the player is asked nothing.
        if (!GameVersion.TryParse(remote, out _)) Assert.Single(mLog.Lines, l => l.Contains("not a version"));
    }

    [Theory]
    // remote text, seconds between interstitials
    [InlineData(null, 90)]
    [InlineData("", 90)]
    [InlineData("120", 120)]
    [InlineData("45.5", 45.5)]
    [InlineData("0", 90)]
    [InlineData("-30", 90)]
    [InlineData("NaN", 90)]
    [InlineData("Infinity", 90)]
    [InlineData("1e400", 90)]
    [InlineData("soon", 90)]
    public void TheInterstitialIntervalKeepsNinetyUnlessPositiveAndFinite(string? text, double seconds)
    {
        // Zero, negative, not-a-number and infinite values all parse or nearly parse as doubles,
        // so a successful parse is not enough. 1e400 is beyond the double range and also ends at
        // 90, while "45.5" keeps its fraction.
        Assert.Equal(seconds, AnalyticsManager.ParseInterstitialRef(text));
    }

    [Fact]
    public void TheBootWaitsAtMostThreeSecondsForAnAnalyticsServiceThatNeverAnswers()
    {
        // The flag is static and may still be true from an earlier test, in which case the wait
        // would end at once.
        AnalyticsManager.b_isDone = false;
        var wait = Scheduler.Start(AnalyticsManager.GetAnalyticsDependencyComplete());
        mHost.Seconds(2.9f);
        Assert.False(wait.IsDone);
        // The wait is still running at 2.9 seconds and gets 0.5 more, so it has to end before
        // about 3.4 seconds with the flag never raised.
        Assert.True(mHost.RunUntil(() => wait.IsDone, 0.5f));
    }

    [Fact]
    public void TheWaitEndsOneFrameAfterTheServiceIsReady()
    {
        AnalyticsManager.b_isDone = false;
        var wait = Scheduler.Start(AnalyticsManager.GetAnalyticsDependencyComplete());
        mHost.Frames(3);
        // Raised only after the routine has run for some frames, so the test covers a wait already
        // under way and not one that finds the service ready at its start.
        AnalyticsManager.b_isDone = true;
        mHost.Frames(3);
        Assert.True(wait.IsDone);
    }

    [Fact]
    public void AFetchAnsweredOnAnotherThreadIsAppliedOnTheMainThread()
    {
        // The file has to exist before the fetch starts, since the fetch reads it on another
        // thread.
        File.WriteAllText(Path.Combine(mHost.DataPath, FileRemoteConfig.FILE_NAME),
            """{ "new_update_version_aos": "2.5.0", "interstitial_ad_ref_value": 120 }""");
        Device.RemoteConfig = new FileRemoteConfig(mHost.DataPath);
        AnalyticsManager.GetRemoteConfigVersion();
        // Waits in real time, up to 5000 ms, without running any queued work. The next check can
        // therefore show that the answer has arrived but is not yet applied.
        Assert.True(SpinWait.SpinUntil(() => MainThreadQueue.Pending > 0, 5000));
        Assert.False(AnalyticsManager.b_remoteConfigCompleted);
        // Runs the queued answer on the test's own thread; from here on the version and the
        // interval can be read.
        MainThreadQueue.Drain();
        Assert.True(AnalyticsManager.b_remoteConfigCompleted);
        Assert.Equal("2.5.0", AnalyticsManager.GetRemoteVersion());
        Assert.Equal("2.5.0", VersionManager.GetRemoteGameVersion());
        Assert.Equal(120, AnalyticsManager.interstitialAdRefValue);
    }

    [Theory]
    // file contents (null: no file), version the boot sees, interstitial seconds
    [InlineData(null, "0.0.1", 90)]
    [InlineData("{ not json", "0.0.1", 90)]
    [InlineData("""{ "interstitial_ad_ref_value": 60 }""", "0.0.1", 60)]
    [InlineData("""{ "new_update_version_aos": "", "interstitial_ad_ref_value": "0" }""", "0.0.1", 90)]
    [InlineData("""{ "new_update_version_aos": 3, "interstitial_ad_ref_value": [1] }""", "3", 90)]
    [InlineData("[1, 2]", "0.0.1", 90)]
    public void RemoteValuesFallBackToTheDefaults(string? file, string version, double seconds)
    {
        if (file is not null) File.WriteAllText(Path.Combine(mHost.DataPath, FileRemoteConfig.FILE_NAME), file);
        var config = new FileRemoteConfig(mHost.DataPath);
        Device.RemoteConfig = config;
        config.SetDefaults(AnalyticsManager.RemoteDefaults);
        // Read gives null when the file is missing or not usable, and the && then passes false
        // without calling Apply. Otherwise the values are laid over the defaults first and
        // FetchComplete gets true. For the row with 3 and [1], the number becomes the text "3",
        // while the array is no valid interval and leaves 90.
        AnalyticsManager.FetchComplete(config.Read() is { } values && Apply(config, values));
        Assert.Equal(version, AnalyticsManager.GetRemoteVersion());
        Assert.Equal(seconds, AnalyticsManager.interstitialAdRefValue);
        // No row sets this key, so it shows that laying file values over the defaults keeps the
        // keys the file does not name.
        Assert.Equal("default local string", config.GetString("new_update_version_string"));
    }

    /// <summary>
    /// Returns true only so that it can stand as the right side of the &amp;&amp; in the test
    /// above.
    /// </summary>
    private static bool Apply(FileRemoteConfig config, Dictionary<string, string> values)
    {
        config.SetDefaults(values);
        return true;
    }

    [Fact]
    public void EventsAreJsonLinesInTheDataFolderAndAnUnwritableFolderOnlyLogs()
    {
        var sink = new JsonLinesAnalytics(mHost.DataPath);
        sink.LogEvent("LevelMode", "Level_3", "Start");
        // The quotes in the key check the escaping: written raw, they would break the JSON of this
        // line, which is parsed below.
        sink.LogEvent("GoldUsage", "Item \"x\"", "500");
        var lines = File.ReadAllLines(sink.FilePath);
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[1]);
        Assert.Equal("GoldUsage", doc.RootElement.GetProperty("category").GetString());
        Assert.Equal("Item \"x\"", doc.RootElement.GetProperty("key").GetString());
        Assert.Equal("500", doc.RootElement.GetProperty("value").GetString());
        Assert.True(DateTime.TryParse(doc.RootElement.GetProperty("time").GetString(), out _));

        // The parent folder does not exist, so the write fails. Neither call may throw, and the
        // two failures together leave a single log line.
        var blocked = new JsonLinesAnalytics(Path.Combine(mHost.DataPath, "missing", "deeper"));
        blocked.LogEvent("a", "b", "c");
        blocked.LogEvent("a", "b", "c");
        Assert.Single(mLog.Lines, l => l.Contains("analytics file cannot be written"));
    }
}
