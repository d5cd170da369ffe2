// Sign-in to the game services and their screens. The sign-in result is kept in the save: 0 signed in,
// 5 canceled by the player (no automatic attempt at the next start), 7 failed.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.GameServices;

public static class GameServicesManager
{
    public const int SIGN_IN_SUCCESS = 0;
    public const int SIGN_IN_CANCELED = 5;
    public const int SIGN_IN_FAILED = 7;

    private static IGameServices Platform => Pitfinder.Engine.Platform.Device.GameServices;

    /// <summary>The sign-in at start-up; skipped when the player canceled it before.</summary>
    public static void OnLogin()
    {
        if (UserPlayDataManager.GetSignInStatus() == SIGN_IN_CANCELED) return;
        if (Platform.IsAuthenticated)
        {
            Store(SIGN_IN_SUCCESS);
            return;
        }
        Platform.Authenticate(ok => Store(ok ? SIGN_IN_SUCCESS : SIGN_IN_FAILED));
    }

    public static bool IsSociallocalUserauthenticated() => Platform.IsAuthenticated;

    /// <summary>One leaderboard's screen; signs in first when needed, whatever the player chose before.</summary>
    public static void ShowLeaderboard(string leaderboardKey) => SignedIn(() => Platform.ShowLeaderboard(leaderboardKey));

    public static void ShowAchievement() => SignedIn(Platform.ShowAchievements);

    /// <summary>The platforms this game runs on have no sign-out of their own; nothing calls it.</summary>
    public static void OnLogOut() => LOG.debug("DLV - OnLogOut : nothing to sign out of");

    private static void SignedIn(Action show)
    {
        if (Platform.IsAuthenticated)
        {
            Store(SIGN_IN_SUCCESS);
            show();
            return;
        }
        Platform.Authenticate(ok =>
        {
            Store(ok ? SIGN_IN_SUCCESS : SIGN_IN_FAILED);
            if (ok) show();
        });
    }

    private static void Store(int code)
    {
        if (UserPlayDataManager.GetSignInStatus() != code) UserPlayDataManager.SetSignInStatus(code);
    }
}
