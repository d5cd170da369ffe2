// The challenge difficulty being started or played, and its leaderboard; memory only.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Catalogue;

public sealed class ChallengeInfoManager : CSingleton<ChallengeInfoManager>
{
    private static CData.ChallengeMode _mode = CData.ChallengeMode.None;
    private static bool _registered;

    public static CData.ChallengeMode e_challengeMode
    {
        get => _mode;
        set
        {
            _mode = value;
            if (_registered) return;
            _registered = true;
            SingletonRegistry.Register(() => { _mode = CData.ChallengeMode.None; _registered = false; });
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
    public void _SetChallengeLeaderboardID(string id) => challengeLeaderboardID = id ?? "";
    public string _GetChallengeLeaderboardID() => challengeLeaderboardID;
    public void _ResetChallengeLeaderboardID() => challengeLeaderboardID = "";
}
