// The popup before a level: its number and gold target, the three boosts, play.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services;
using Pitfinder.Game.Tutorial;

namespace Pitfinder.Game.InGame.Popups;

/// <summary>
/// Adds to the shared boost popup what belongs to a level about to start: the gold target, written
/// on opening before the interstitial check and the tutorial. ClosePopup and CloseForNoMana both go
/// out through LeaveToMainScreens. The static methods work on the current Instance, and without one
/// they do nothing or give null.
/// </summary>
public sealed class LevelStartBoostPopupManager : BoostPopupManagerBase<LevelStartBoostPopupManager>
{
    public const string TEMPLATE = "LevelStartBoostPopup";

    public TextLabel? levelTargetText;
    public Button? PlayButton;

    protected override bool PlayButtonVibrates => false;

    protected override void OnOpening()
    {
        if (levelTargetText is not null)
            levelTargetText.Text = HudText.Number(Data.Catalogue.LevelInfoManager.Instance.GetLevelGoldTargetCount());
        CheckInterstitial();
        TutorialManager.StartTutorial();
    }

    /// <summary>
    /// Unlike the restart popup, which hides only itself here, this one leaves for the main
    /// screens.
    /// </summary>
    protected override void CloseForNoMana() => LeaveToMainScreens();

    public void ClosePopup()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        // A tap while already leaving still sounds and vibrates, but starts no second leave.
        if (IsLeaving) return;
        LeaveToMainScreens();
    }

    public static void UpdateItemCount() => Instance?._UpdateItemCount();

    public static RectTransform? GetRectBoostItemHeart() => Instance?.BoostHeartPlusButton?.gameObject.GetComponent<RectTransform>();
    public static RectTransform? GetRectBoostItemEasyPoint() => Instance?.BoostEasyPointButton?.gameObject.GetComponent<RectTransform>();
    public static RectTransform? GetRectBoostItemEasyStart() => Instance?.BoostEasyStartButton?.gameObject.GetComponent<RectTransform>();
    /// <summary>
    /// Gives the button's parent, not the button itself as the boost getters do.
    /// </summary>
    public static RectTransform? GetRectPlayButton() => Instance?.PlayButton?.gameObject.Parent?.GetComponent<RectTransform>();
}
