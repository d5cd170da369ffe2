// The local challenge boards: best first, ties by date, a damaged file kept aside, a failed write undone,
// and the manager that keeps every post until the board confirms it.
using System.Text;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Services.GameServices;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.GameServices;

/// <summary>
/// Runs the score boards on files in the headless host's data folder, with FileSystemStandIn in
/// between to make chosen operations fail and mNow as the clock. Board tests post through one
/// object and read back through a second one on the same path, so they check what was written.
/// Manager tests go through the static LeaderboardManager, which sends to whatever
/// Device.GameServices holds, so a platform must be installed before the first report. SlowPlatform
/// holds its answers back, which lets a test look at the queue while a post is under way.
/// </summary>
public sealed class LocalLeaderboardTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly FileSystemStandIn mFiles = new();
    private DateTimeOffset mNow = new(2026, 12, 24, 10, 0, 0, TimeSpan.Zero);

    public void Dispose()
    {
        // Singletons outlive the test instance, so they are reset after each test, while the host
        // still exists.
        SingletonRegistry.ResetAll();
        mHost.Dispose();
    }

    private string PathOf(string id) => Path.Combine(mHost.DataPath, LocalGameServices.FileNameOf(id));

    /// <summary>
    /// The clock is a lambda over the field, so a board already made sees later changes of mNow.
    /// Each call gives a new object on the same file, which is how the tests act out a restart.
    /// </summary>
    private LocalLeaderboardBoard Board(string id = "challenge_beginner") => new(id, PathOf(id), mFiles, () => mNow);

    // each post a minute after the last, so the dates tell the posts apart
    private void PostAll(LocalLeaderboardBoard board, params long[] scores)
    {
        foreach (var s in scores)
        {
            mNow = mNow.AddMinutes(1);
            Assert.True(board.Post(s));
        }
    }

    /// <summary>
    /// Scores may be zero or negative and still rank by value, and equal scores are kept as
    /// separate entries: 5, 5, 7 gives three rows, not two.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 10, 30, 20 }, new long[] { 30, 20, 10 })]
    [InlineData(new long[] { 3858, -1200, 0 }, new long[] { 3858, 0, -1200 })]
    [InlineData(new long[] { 5, 5, 7 }, new long[] { 7, 5, 5 })]
    public void Scores_come_best_first_and_survive_a_restart(long[] posts, long[] expected)
    {
        PostAll(Board(), posts);
        var reread = Board();
        Assert.Equal(expected, reread.Scores.Select(s => s.Score));
    }

    [Fact]
    public void A_tie_ranks_the_earlier_post_first()
    {
        var board = Board();
        PostAll(board, 500, 900, 500);
        // The clock starts at 10:00 and moves before each post, so the two 500s carry 10:01 and
        // 10:03. Where keeps the board's order, so fives[0] is the one ranked higher and must hold
        // the earlier date.
        var fives = Board().Scores.Where(s => s.Score == 500).Select(s => s.Date).ToList();
        Assert.Equal(2, fives.Count);
        Assert.True(fives[0] < fives[1]);
    }

    [Fact]
    public void The_file_keeps_the_best_hundred()
    {
        var board = Board();
        // The scores rise, so each post beats all before it and must be accepted even when the
        // board is full. The five surplus posts push out 1 to 5, which leaves 6 at the bottom.
        PostAll(board, Enumerable.Range(1, LocalLeaderboardBoard.MAX_KEPT + 5).Select(i => (long)i).ToArray());
        var reread = Board();
        Assert.Equal(LocalLeaderboardBoard.MAX_KEPT, reread.Scores.Count);
        Assert.Equal(LocalLeaderboardBoard.MAX_KEPT + 5, reread.Scores[0].Score);
        Assert.Equal(6, reread.Scores[^1].Score);
    }

    /// <summary>
    /// The rows cover text that is not JSON, an empty file, scores without a version, a version
    /// without scores, and bytes that are not text.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"scores\":[{\"score\":5}]}")]
    [InlineData("{\"version\":1}")]
    [InlineData("\u00ff\u00fe")]
    public void A_damaged_board_file_is_kept_aside_and_the_board_starts_fresh(string content)
    {
        var path = PathOf("challenge_beginner");
        // The two-character row is only a marker: encoded as UTF-8 it would be valid text, so raw
        // bytes that are not valid UTF-8 are written in its place.
        File.WriteAllBytes(path, content == "\u00ff\u00fe" ? new byte[] { 0xff, 0xfe, 0x00 } : Encoding.UTF8.GetBytes(content));
        // Capture starts before the board is made, so the line logged about the damaged file is
        // caught.
        using var log = new LogCapture();
        var board = Board();
        Assert.Empty(board.Scores);
        var aside = Directory.GetFiles(mHost.DataPath, "leaderboard_challenge_beginner.json.broken-*");
        Assert.Single(aside);
        Assert.Contains(log.Lines, l => l.Contains("starting fresh"));
        // Setting the damaged file aside must leave the path usable: a new post is written there
        // and read back alone.
        PostAll(board, 42);
        Assert.Equal(42, Board().Scores.Single().Score);
    }

    [Fact]
    public void A_failed_write_leaves_the_board_as_it_was()
    {
        var board = Board();
        PostAll(board, 100);
        // Fail is asked with the operation and its path; a non-null answer makes that operation
        // fail, and null lets it through.
        mFiles.Fail = (op, _) => op == "create" ? FileSystemStandIn.DiskFull() : null;
        Assert.False(board.Post(200));
        // Checks the board in memory first, then the file through a new board: a failed write may
        // change neither, or the two would disagree after a restart.
        Assert.Equal(new long[] { 100 }, board.Scores.Select(s => s.Score));
        mFiles.Fail = null;
        Assert.Equal(new long[] { 100 }, Board().Scores.Select(s => s.Score));
    }

    [Fact]
    public void A_name_outside_the_list_never_becomes_a_file()
    {
        var services = new LocalGameServices(mHost.DataPath, mFiles, () => mNow);
        // Starts as true, so the test passes only if the callback has run with false by the time
        // ReportScore returns.
        var answer = true;
        services.ReportScore(10, "../../escape", ok => answer = ok);
        Assert.False(answer);
        Assert.Empty(Directory.GetFiles(mHost.DataPath, "leaderboard_*"));
    }

    private LocalGameServices InstallLocal()
    {
        var services = new LocalGameServices(mHost.DataPath, mFiles, () => mNow);
        Pitfinder.Engine.Platform.Device.GameServices = services;
        return services;
    }

    [Fact]
    public void A_post_that_fails_to_write_is_kept_per_board_and_retried()
    {
        var services = InstallLocal();
        // Only paths with "beginner" in them fail. The expert board could be written at this
        // point, so its post stays pending because of its place in the queue and not because of
        // the disk.
        mFiles.Fail = (op, path) => op == "create" && path.Contains("beginner") ? FileSystemStandIn.DiskFull() : null;
        LeaderboardManager.ReportScore(300, "challenge_beginner");
        LeaderboardManager.ReportScore(400, "challenge_beginner");
        LeaderboardManager.ReportScore(900, "challenge_expert");

        // the expert post waits behind the beginner ones, and none of them is lost
        Assert.False(LeaderboardManager.GetLeaderBoardReportResultSuccess());
        Assert.Equal(3, LeaderboardManager.GetPendingCount());
        // The final result names the post at the head of the queue, the 300 that failed, and not
        // the 900 reported last.
        Assert.Equal("challenge_beginner", LeaderboardManager.GetFinalResultID());
        Assert.Equal(300, LeaderboardManager.GetFinalResultScore());
        // A retry against the still full disk must neither drop a post nor queue it twice, so the
        // count stays at 3.
        LeaderboardManager.RetryPendingReport();
        Assert.Equal(3, LeaderboardManager.GetPendingCount());

        mFiles.Fail = null;
        // One retry empties the whole queue once writing works: 300, 400 and 900 all reach their
        // boards.
        LeaderboardManager.RetryPendingReport();
        Assert.True(LeaderboardManager.GetLeaderBoardReportResultSuccess());
        Assert.Equal(0, LeaderboardManager.GetPendingCount());
        Assert.Equal(new long[] { 400, 300 }, services.Board("challenge_beginner")!.Scores.Select(s => s.Score));
        Assert.Equal(new long[] { 900 }, services.Board("challenge_expert")!.Scores.Select(s => s.Score));
        Assert.Equal(400, LeaderboardManager.GetBestScore(CData.ChallengeMode.Beginner));
    }

    // a platform that answers only when told, and counts what it was sent
    private sealed class SlowPlatform : IGameServices
    {
        /// <summary>
        /// Keeps each callback unanswered, so a test can decide when a post ends and whether it
        /// succeeded.
        /// </summary>
        public readonly List<(long Score, string Board, Action<bool> Done)> Sent = new();
        public bool SignedIn = true;
        public bool IsAuthenticated => SignedIn;
        public void Authenticate(Action<bool> done) => done(SignedIn);
        public void ReportScore(long score, string leaderboardId, Action<bool> done) => Sent.Add((score, leaderboardId, done));
        public void ShowLeaderboard(string leaderboardId) { }
        public void ShowAchievements() { }
    }

    [Fact]
    public void No_retry_is_sent_while_an_answer_is_due()
    {
        var platform = new SlowPlatform();
        Pitfinder.Engine.Platform.Device.GameServices = platform;
        LeaderboardManager.ReportScore(10, "challenge_beginner");
        LeaderboardManager.RetryPendingReport();
        LeaderboardManager.RetryPendingReport();
        // The report itself was sent at once; both retries find its answer still due and send
        // nothing, otherwise the score could be posted twice.
        Assert.Single(platform.Sent);
        Assert.True(LeaderboardManager.IsReportOutstanding());

        // A refusal ends the wait but keeps the post queued, so the next retry sends it a second
        // time. Only the true answer further down clears it.
        platform.Sent[0].Done(false);
        Assert.Equal(1, LeaderboardManager.GetPendingCount());
        LeaderboardManager.RetryPendingReport();
        Assert.Equal(2, platform.Sent.Count);
        platform.Sent[1].Done(true);
        Assert.True(LeaderboardManager.GetLeaderBoardReportResultSuccess());
    }

    [Fact]
    public void A_post_while_signed_out_waits_and_is_never_reported_as_done()
    {
        var platform = new SlowPlatform { SignedIn = false };
        Pitfinder.Engine.Platform.Device.GameServices = platform;
        LeaderboardManager.ReportScore(10, "challenge_intermediate");
        Assert.Empty(platform.Sent);
        Assert.False(LeaderboardManager.GetLeaderBoardReportResultSuccess());
        platform.SignedIn = true;
        // The score was held while signed out, so a retry after signing in sends it without a new
        // report.
        LeaderboardManager.RetryPendingReport();
        Assert.Single(platform.Sent);
    }

    /// <summary>
    /// A cast to an enum accepts every int, so these numbers reach TryGet without an exception and
    /// must be turned down there. The id is then an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_mode_without_a_board_is_refused_with_a_line(int mode)
    {
        using var log = new LogCapture();
        Assert.False(LeaderboardIds.TryGet((CData.ChallengeMode)mode, out var id));
        Assert.Equal("", id);
        Assert.Null(LeaderboardManager.GetBestScore((CData.ChallengeMode)mode));
        Assert.Contains(log.Lines, l => l.Contains("no leaderboard for challenge mode " + mode));
    }

    [Fact]
    public void Showing_a_board_signs_in_and_stores_success()
    {
        InstallLocal();
        // The discarded read creates the singleton before its static setter is used.
        _ = UserPlayDataManager.Instance;
        // Starting from canceled shows two things: an earlier cancel does not block the board, and
        // the success checked at the end was stored by ShowLeaderboard.
        UserPlayDataManager.SetSignInStatus(GameServicesManager.SIGN_IN_CANCELED);
        var shown = "";
        ((LocalGameServices)Pitfinder.Engine.Platform.Device.GameServices).ShowBoard = id => shown = id;
        GameServicesManager.ShowLeaderboard("challenge_expert");
        Assert.Equal("challenge_expert", shown);
        Assert.Equal(GameServicesManager.SIGN_IN_SUCCESS, UserPlayDataManager.GetSignInStatus());
    }
}
