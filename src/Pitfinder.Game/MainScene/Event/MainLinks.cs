// The few calls the event panel makes into the main scene, in one place.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.MainScene.Reward;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Event;

internal static class MainLinks
{
    private static readonly HostSlot<HashSet<string>> sWarned = new(static () => new HashSet<string>());
    private static HashSet<string> Warned => sWarned.Value;

    /// <summary>The home page is on show; a panel with no home view around it (alone on a canvas) counts as shown.</summary>
    public static bool IsHomeViewShowing() => Home.HomeViewManager.Instance is null || Home.HomeViewManager.IsHomeViewShowing();

    /// <summary>No popup open, no level being entered or played, no return sequence running.</summary>
    public static bool MayStartReturnSequence() =>
        MainUIManager.GetOpenPopupCount() == 0 && !MainUIManager.IsEnteringLevel() && !MainUIManager.IsInGameSceneActivated()
        && !MainUIManager.IsDirecting();

    public static void StartReturnSequence() => MainUIManager.ShowMainSceneAndHideInGameScene(CData.GameMode.None);

    public static void DimFadeBackground(float dim, float duration) => MainUIManager.DimFadeBackground(dim, duration);

    public static void DimOffBackground() => MainUIManager.DimOffBackground();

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
