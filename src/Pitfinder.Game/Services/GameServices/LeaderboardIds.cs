// The one list of challenge leaderboard identifiers, keyed by the difficulty. The values belong to the
// game-services account; on the desktop they name the local board files.
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.GameServices;

public static class LeaderboardIds
{
    private static readonly Dictionary<CData.ChallengeMode, string> Ids = new()
    {
        [CData.ChallengeMode.Beginner] = "challenge_beginner",
        [CData.ChallengeMode.Intermediate] = "challenge_intermediate",
        [CData.ChallengeMode.Expert] = "challenge_expert",
    };

    /// <summary>The difficulties that have a board, in order.</summary>
    public static readonly CData.ChallengeMode[] Modes =
        { CData.ChallengeMode.Beginner, CData.ChallengeMode.Intermediate, CData.ChallengeMode.Expert };

    /// <summary>The board of a difficulty; false (and a log line) for a mode without one.</summary>
    public static bool TryGet(CData.ChallengeMode mode, out string id)
    {
        if (Ids.TryGetValue(mode, out var found))
        {
            id = found;
            return true;
        }
        LOG.warn("no leaderboard for challenge mode " + (int)mode + "; refused");
        id = "";
        return false;
    }

    /// <summary>The difficulty of a board identifier; None for an identifier not in the list.</summary>
    public static CData.ChallengeMode ModeOf(string? id)
    {
        foreach (var (mode, value) in Ids)
            if (value == id) return mode;
        return CData.ChallengeMode.None;
    }
}
