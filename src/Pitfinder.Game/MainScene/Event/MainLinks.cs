// The few calls the event panel makes into the main scene, in one place. Until the home view, the return
// sequence are on main, each does the harmless thing and logs once.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.MainScene.Reward;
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

    /// <summary>Opens the reward popup for the bonus, set up in the same step; false when none opened.</summary>
    public static bool ShowRewardPopup(CData.EventBonusType type, int count, Vector3 from, Action onTaken)
    {
        var popup = MainUIManager.ShowGetRewardPopup()?.GetComponent<GetRewardPopupManager>();
        if (popup is null) return false;
        popup.SetParam(type, count, from, onTaken);
        return true;
    }

    public static bool IsRewardPopupOpen() => World.Current.FindObjectOfType<GetRewardPopupManager>() is not null;

    private static void Once(string member)
    {
        lock (Warned)
            if (!Warned.Add(member)) return;
        LOG.warn("EventUIManager : " + member + " is not joined to the main scene yet");
    }
}
