// The HUD directions the rules ask for. Each is reported to DirectionRequested (so tests and tools can follow
// a level) and handed to the HUD's drawing.
using System.Numerics;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameUIManager
{
    /// <summary>Raised with the direction's name (and its argument, when it has one) each time the rules ask for it.</summary>
    public event Action<string, object?>? DirectionRequested;

    private static void Ask(string name) => Ui.DirectionRequested?.Invoke(name, null);

    // the argument is boxed only when someone listens: flag flashes come every few taps
    private static void Ask<T>(string name, T arg)
    {
        if (Ui.DirectionRequested is { } listeners) listeners(name, arg);
    }

    public static void PlayCharacterAnimation(string name) { Ask(nameof(PlayCharacterAnimation), name); Ui.DoPlayCharacterAnimation(name); }
    public static void ShowCrystalEffect(Vector3 worldPosition, float scale) { Ask(nameof(ShowCrystalEffect), worldPosition); Ui.DoShowCrystalEffect(worldPosition, scale); }
    public static void ShowInGameOverByHeartPopup() { Ask(nameof(ShowInGameOverByHeartPopup)); Ui.DoShowInGameOverByHeartPopup(); }
    public static void ShowLevelFailedGuide(Data.CData.GameFailedReason reason) { Ask(nameof(ShowLevelFailedGuide), reason); Ui.DoShowLevelFailedGuide(reason); }
    public static void LockAllButton() { Ask(nameof(LockAllButton)); Ui.DoLockAllButton(); }
    public static void ShowSuccessAnimation() { Ask(nameof(ShowSuccessAnimation)); Ui.DoShowSuccessAnimation(); }
    public static void TurnOnSkipOverlayButton() { Ask(nameof(TurnOnSkipOverlayButton)); Ui.DoTurnOnSkipOverlayButton(); }
    public static void TurnOffSkipOverlayButton() { Ask(nameof(TurnOffSkipOverlayButton)); Ui.DoTurnOffSkipOverlayButton(); }
    public static void ShowInGameCompletePopup() { Ask(nameof(ShowInGameCompletePopup)); Ui.DoShowInGameCompletePopup(); }
    public static void ShowMagicCircle(float duration, bool animate) { Ask(nameof(ShowMagicCircle), duration); Ui.DoShowMagicCircle(duration, animate); }
    public static void RotateMagicCircle(float duration) { Ask(nameof(RotateMagicCircle), duration); Ui.DoRotateMagicCircle(duration); }
    public static void HideMagicCircle(float duration, bool animate) { Ask(nameof(HideMagicCircle), duration); Ui.DoHideMagicCircle(duration, animate); }
    public static void ChangeTargetBombToGold() { Ask(nameof(ChangeTargetBombToGold)); Ui.DoChangeTargetBombToGold(); }
    public static void UpdateRemainedItemCount() { Ask(nameof(UpdateRemainedItemCount)); Ui.DoUpdateRemainedItemCount(); }

    /// <summary>World position of the hearts panel (heart bursts start there).</summary>
    public static Vector3 GetCurrnetHearts() { var p = Vector3.Zero; Ui.FindHeartsPosition(ref p); return p; }

    /// <summary>World position of the moves number (the remaining-moves trails start there).</summary>
    public static Vector3 GetMovesNumberPosition() { var p = Vector3.Zero; Ui.FindMovesNumberPosition(ref p); return p; }

    /// <summary>World position of the gold counter icon (the gathered coins fly there).</summary>
    public static Vector3 GetGoldIconPosition() { var p = Vector3.Zero; Ui.FindGoldIconPosition(ref p); return p; }

    /// <summary>The scale at which one world unit shows 40 canvas units wide; the coins shrink to it on their way to the counter.</summary>
    public static float GetRateWorldToUISpace() { var r = 1f; Ui.FindRateWorldToUISpace(ref r); return r; }
}
