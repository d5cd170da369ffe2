namespace Pitfinder.Engine.Platform;

/// <summary>One posted score of the local player on a leaderboard, with when it was posted.</summary>
public readonly record struct LeaderboardScore(long Score, DateTimeOffset Date);
