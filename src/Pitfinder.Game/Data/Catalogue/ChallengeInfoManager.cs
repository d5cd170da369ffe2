// The challenge difficulty being started or played, and its leaderboard; memory only.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Catalogue;

/// <summary>
/// Remembers which challenge difficulty is chosen and the leaderboard id that goes with it. The
/// static methods forward to the shared instance, whose underscore methods do the work. The mode
/// lives in a host slot behind e_challengeMode, while the id is a plain field of the instance. The
/// two are set and reset separately, so changing the mode leaves the old id in place.
/// </summary>
public sealed class ChallengeInfoManager : CSingleton<ChallengeInfoManager>
{
    // memory only: a new host (or a restart) starts with no challenge
    private static readonly HostSlot<CData.ChallengeMode> sMode = new(static () => CData.ChallengeMode.None);
    /// <summary>
    /// True while a reset callback is registered, so that repeated mode changes add only one.
    /// </summary>
    private static readonly HostSlot<bool> sRegistered = new(static () => false);

    public static CData.ChallengeMode e_challengeMode
    {
        get => sMode.Value;
        set
        {
            sMode.Value = value;
            if (sRegistered.Value) return;
            sRegistered.Value = true;
            // Clearing the flag along with the mode lets the first set after a reset register
            // again.
            SingletonRegistry.Register(() => { sMode.Value = CData.ChallengeMode.None; sRegistered.Value = false; });
        }
    }

    public string challengeLeaderboardID = "";

    public static void SetChallengeMode(CData.ChallengeMode mode) => Instance._SetChallengeMode(mode);
    public static CData.ChallengeMode GetChallengeMode() => Instance._GetChallengeMode();
    public static void ResetChallengeMode() => Instance._ResetChallengeMode();
    public static void SetChallengeLeaderboardID(string id) => Instance._SetChallengeLeaderboardID(id);
    public static string GetChallengeLeaderboardID() => Instance._GetChallengeLeaderboardID();
    public static void ResetChallengeLeaderboardID() => Instance._ResetChallengeLeaderboardID();

    public void _SetChallengeMode(CData.ChallengeMode mode) => e_challengeMode = mode;
    public CData.ChallengeMode _GetChallengeMode() => e_challengeMode;
    public void _ResetChallengeMode() => e_challengeMode = CData.ChallengeMode.None;
    /// <summary>
    /// A null id is stored as an empty string, so the getter need not be checked for null after
    /// this call.
    /// </summary>
    public void _SetChallengeLeaderboardID(string id) => challengeLeaderboardID = id ?? "";
    public string _GetChallengeLeaderboardID() => challengeLeaderboardID;
    public void _ResetChallengeLeaderboardID() => challengeLeaderboardID = "";
}
