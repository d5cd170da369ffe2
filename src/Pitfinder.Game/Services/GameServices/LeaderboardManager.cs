// Posts challenge scores to their difficulty's leaderboard and keeps every post that has not gone through.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.GameServices;

/*
 * Every post is queued on its board first and leaves the queue only when the platform confirms it, so a
 * post made while signed out, offline or with a full disk is never lost nor reported as done, and a
 * later success on one board never clears a post waiting on another. One post is on its way at a time:
 * the once-a-second retry sends nothing while an answer is still due. The queue lives in memory only.
 */
public sealed class LeaderboardManager : CSingleton<LeaderboardManager>
{
    /// <summary>No post is waiting (true before any post).</summary>
    public bool b_scoreReportSuccess = true;

    /// <summary>Board and score of the oldest waiting post; empty and 0 when none waits.</summary>
    public string finalLeaderboardID = "";
    public long l_finalScore;

    private readonly List<(string Board, long Score)> mPending = new();
    private readonly Dictionary<string, long?> mBest = new();
    private bool mOutstanding;
    private bool mToldSignedOut;

    private static IGameServices Platform => Pitfinder.Engine.Platform.Device.GameServices;

    public static void ReportScore(long score, string boardID) => Instance._ReportScore(score, boardID);

    /// <summary>Send the oldest waiting post again (the main scene calls it once a second while no popup is open).</summary>
    public static void RetryPendingReport() => Instance.SendNext();

    public static bool GetLeaderBoardReportResultSuccess() => Instance.b_scoreReportSuccess;
    public static long GetFinalResultScore() => Instance.l_finalScore;
    public static string GetFinalResultID() => Instance.finalLeaderboardID;

    /// <summary>Posts still waiting, all boards together.</summary>
    public static int GetPendingCount() => Instance.mPending.Count;

    /// <summary>Whether a post is on its way and its answer not yet in.</summary>
    public static bool IsReportOutstanding() => Instance.mOutstanding;

    /// <summary>The local player's best score on a difficulty's board; null when there is none (or no board).</summary>
    public static long? GetBestScore(CData.ChallengeMode mode) => Instance._GetBestScore(mode);

    public void _ReportScore(long score, string boardID)
    {
        if (LeaderboardIds.ModeOf(boardID) == CData.ChallengeMode.None)
        {
            LOG.warn("ReportScore : no leaderboard \"" + boardID + "\"; score " + score + " refused");
            return;
        }
        mPending.Add((boardID, score));
        UpdateFields();
        SendNext();
    }

    private void SendNext()
    {
        if (mOutstanding || mPending.Count == 0) return;
        if (!Platform.IsAuthenticated)
        {
            if (!mToldSignedOut) LOG.warn("ReportScore : not signed in; " + mPending.Count + " score(s) wait");
            mToldSignedOut = true;
            return;
        }
        mToldSignedOut = false;
        var (board, score) = mPending[0];
        mOutstanding = true;
        Platform.ReportScore(score, board, ok => OnReported(board, score, ok));
    }

    private void OnReported(string board, long score, bool ok)
    {
        mOutstanding = false;
        if (!ok)
        {
            LOG.warn("ReportScore failed : score " + score + ", board " + board + "; kept, tried again later");
            return;
        }
        LOG.debug("DLV - ReportScore succeeded : score " + score + ", board " + board);
        var i = mPending.IndexOf((board, score));
        if (i >= 0) mPending.RemoveAt(i);
        if (mBest.TryGetValue(board, out var best) && (best is null || score > best)) mBest[board] = score;
        UpdateFields();
        // the rest of the queue follows at once; a failure waits for the retry
        SendNext();
    }

    private void UpdateFields()
    {
        b_scoreReportSuccess = mPending.Count == 0;
        finalLeaderboardID = mPending.Count > 0 ? mPending[0].Board : "";
        l_finalScore = mPending.Count > 0 ? mPending[0].Score : 0;
    }

    public long? _GetBestScore(CData.ChallengeMode mode)
    {
        if (!LeaderboardIds.TryGet(mode, out var board)) return null;
        if (mBest.TryGetValue(board, out var best)) return best;
        // asked once; a platform that answers later fills it in then
        mBest[board] = null;
        Platform.LoadScores(board, scores =>
        {
            if (scores is { Count: > 0 }) mBest[board] = scores[0].Score;
        });
        return mBest[board];
    }
}
