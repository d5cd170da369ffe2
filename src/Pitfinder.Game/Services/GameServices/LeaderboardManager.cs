// Seam: the leaderboards of the challenge. Not built yet: no score is ever pending, so the main scene's
// once-a-second retry finds nothing to send.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.GameServices;

public static class LeaderboardManager
{
    private static readonly HostSlot<int> sWarnedSlot = new(static () => default);
    private static int Warned { get => sWarnedSlot.Value; set => sWarnedSlot.Value = value; }

    /// <summary>The last score report went through (or there was none).</summary>
    public static bool GetLeaderBoardReportResultSuccess() => true;

    public static long GetFinalResultScore() => 0;

    public static string GetFinalResultID() => "";

    public static void ReportScore(long score, string leaderboardId)
    {
        if (Warned == 0) { Warned = 1; LOG.warn("LeaderboardManager.ReportScore : leaderboards are not built yet"); }
    }

    /// <summary>The best score kept for a difficulty (1 Beginner, 2 Intermediate, 3 Expert); 0 when none.</summary>
    public static long GetBestScore(int challengeMode) => 0;
}
