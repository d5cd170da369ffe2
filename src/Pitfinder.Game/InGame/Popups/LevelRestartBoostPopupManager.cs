// The popup after a lost level: the same boosts to restart the same level, and the fourth heart when the
// lost play had one.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame.Popups;

public sealed class LevelRestartBoostPopupManager : BoostPopupManagerBase<LevelRestartBoostPopupManager>
{
    public const string BY_HEART_TEMPLATE = "LevelRestartBoostByHeartPopup";
    public const string BY_MOVE_TEMPLATE = "LevelRestartBoostByMovePopup";

    public GameObject? ImageFourthHeart;

    protected override bool PlayButtonVibrates => true;

    protected override void OnOpening()
    {
        CheckInterstitial();
        // declining a continue clears the boost choices before this opens; the play's result still knows
        var level = InGameManager.Instance;
        var fourth = level is not null && (level.IsHeartPlusBoosted() || level.InGameData.BoostItemHeartPlus);
        if (ImageFourthHeart is null) return;
        ImageFourthHeart.SetActive(fourth);
        // the row of hearts stays centred with three or four
        if (ImageFourthHeart.Parent?.GetComponent<RectTransform>() is { } row)
            row.AnchoredPosition = new System.Numerics.Vector2(fourth ? 0 : BoostPopupTemplates.HEART_SPACING / 2, row.AnchoredPosition.Y);
    }

    // the in-game screen stays behind; only this popup goes
    protected override void CloseForNoMana() => PopupService.Hide(gameObject);

    public void ClosePopup()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (IsLeaving) return;
        LeaveToMainScreens();
    }

    public static void UpdateItemCount() => Instance?._UpdateItemCount();
}
