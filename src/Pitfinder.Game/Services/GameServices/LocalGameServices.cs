// The game services on a machine without a platform account: the local player is always signed in, each
// challenge board is a file in the data folder, and a board is shown on the game's own list screen.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.GameServices;

public sealed class LocalGameServices : IGameServices
{
    private readonly IFileSystem mFiles;
    private readonly string mFolder;
    private readonly Func<DateTimeOffset> mNow;
    private readonly Dictionary<string, LocalLeaderboardBoard> mBoards = new();

    /// <summary>Opens the list screen of a board; the game sets it where it has screens.</summary>
    public Action<string>? ShowBoard { get; set; }

    public LocalGameServices(string folder, IFileSystem files, Func<DateTimeOffset> now)
    {
        mFolder = folder;
        mFiles = files;
        mNow = now;
    }

    public static string FileNameOf(string leaderboardId) => "leaderboard_" + leaderboardId + ".json";

    public bool IsAuthenticated => true;

    public void Authenticate(Action<bool> done) => done(true);

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        var board = Board(leaderboardId);
        done(board is not null && board.Post(score));
    }

    public void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardScore>?> done) => done(Board(leaderboardId)?.Scores);

    public void ShowLeaderboard(string leaderboardId)
    {
        if (Board(leaderboardId) is null) return;
        if (ShowBoard is null) LOG.warn("no screen to show leaderboard " + leaderboardId + " on");
        ShowBoard?.Invoke(leaderboardId);
    }

    public void ShowAchievements() => LOG.debug("DLV - the game has no achievements");

    /// <summary>The board of an identifier in the game's list; null (and a log line) for any other, so no name reaches a path.</summary>
    public LocalLeaderboardBoard? Board(string leaderboardId)
    {
        if (mBoards.TryGetValue(leaderboardId, out var board)) return board;
        if (LeaderboardIds.ModeOf(leaderboardId) == Data.CData.ChallengeMode.None)
        {
            LOG.warn("no local leaderboard named \"" + leaderboardId + "\"");
            return null;
        }
        board = new LocalLeaderboardBoard(leaderboardId, Path.Combine(mFolder, FileNameOf(leaderboardId)), mFiles, mNow);
        mBoards[leaderboardId] = board;
        return board;
    }
}
