// What the three challenge popups share: their sounds, the way back to the main screens, and the title of
// the difficulty in play.
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services;
using Pitfinder.Game.Services.Ads;

namespace Pitfinder.Game.InGame.Popups;

public static class ChallengePopupKit
{
    public static void Sfx(string name) => GameRoot.Audio.PlaySFX(name);

    /// <summary>The touch sound and a light haptic tap, before a button acts.</summary>
    public static void Touch()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
    }

    /// <summary>The difficulty's English name, translated ("Beginner", "Intermediate", "Expert").</summary>
    public static string ModeTitle(CData.ChallengeMode mode) => mode switch
    {
        CData.ChallengeMode.Beginner or CData.ChallengeMode.Intermediate or CData.ChallengeMode.Expert => HudText.Tr(mode.ToString()),
        _ => HudText.Tr("Challenge"),
    };

    public static string CurrentModeTitle() => ModeTitle(ChallengeInfoManager.GetChallengeMode());

    /// <summary>Back to the main screens from a challenge, the popup closed, the interstitial timer asked.</summary>
    public static void Leave(Engine.Scene.GameObject popup, bool askInterstitial)
    {
        InGameUIManager.CloseInGame(CData.GameMode.Challenge);
        PopupService.Hide(popup);
        if (askInterstitial) InterstitialAdManager.CheckInterstitialTime();
    }
}
