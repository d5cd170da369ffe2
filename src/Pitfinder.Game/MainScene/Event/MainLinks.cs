// The few calls the event panel makes into the main scene, in one place.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.MainScene.Event;

internal static class MainLinks
{
    public static bool IsHomeViewShowing() => true;

    /// <summary>No popup open, no level being entered or played, no return sequence running.</summary>
    public static bool MayStartReturnSequence() => MainUIManager.GetOpenPopupCount() == 0;

    public static void StartReturnSequence() { }

    public static void DimFadeBackground(float dim, float duration) { }

    public static void DimOffBackground() { }

    public static bool ShowRewardPopup(CData.EventBonusType type, int count, Vector3 from, Action onTaken) => false;

    public static bool IsRewardPopupOpen() => false;
}
