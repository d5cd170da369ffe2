namespace Pitfinder.Engine.Platform;

/// <summary>Sign-in and leaderboards.</summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }
    void Authenticate(Action<bool> done);
    void ReportScore(long score, string leaderboardId, Action<bool> done);
    void ShowLeaderboard(string leaderboardId);
    void ShowAchievements();

    /// <summary>The local player's scores on a board, best first; null when the platform cannot say.</summary>
    void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardScore>?> done) => done(null);
}

public sealed class NullGameServices : IGameServices
{
    public bool IsAuthenticated => false;
    public void Authenticate(Action<bool> done) => done(false);
    public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(false);
    public void ShowLeaderboard(string leaderboardId) { }
    public void ShowAchievements() { }
}
