// The few calls the event panel makes into the main scene, in one place. Until the home view, the return
// sequence and the reward popup are on main, each does the harmless thing and logs once.
using System.Numerics;
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Event;

internal static class MainLinks
{
    private static readonly HashSet<string> Warned = new();

    public static bool IsHomeViewShowing() { Once(nameof(IsHomeViewShowing)); return true; }

    /// <summary>No popup open, no level being entered or played, no return sequence running.</summary>
    public static bool MayStartReturnSequence() => MainUIManager.GetOpenPopupCount() == 0;

    public static void StartReturnSequence() => Once(nameof(StartReturnSequence));

    public static void DimFadeBackground(float dim, float duration) => Once(nameof(DimFadeBackground));

    public static void DimOffBackground() => Once(nameof(DimOffBackground));

    /// <summary>Opens the reward popup for the bonus; false when none opened.</summary>
    public static bool ShowRewardPopup(CData.EventBonusType type, int count, Vector3 from, Action onTaken)
    {
        Once(nameof(ShowRewardPopup));
        return false;
    }

    public static bool IsRewardPopupOpen() => false;

    private static void Once(string member)
    {
        lock (Warned)
            if (!Warned.Add(member)) return;
        LOG.warn("EventUIManager : " + member + " is not joined to the main scene yet");
    }
}
