// Where the small popups and the reward directions reach the rest of the main scene: the home view's
// counters, level button and menu page, the challenge view's gold, and the rewarded video. One place, so
// a test or another screen can point a flight or a button elsewhere.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Services.Ads;
using Pitfinder.Game.MainScene.Challenge;
using Pitfinder.Game.MainScene.Home;

namespace Pitfinder.Game.MainScene.Popups;

public static class MainSceneLinks
{
    public const int HOME_MENU_INDEX = MenuSwipeManager.HOME_INDEX;

    /// <summary>Ask for a rewarded video (its payout comes back through the main UI controller).</summary>
    private static readonly HostSlot<Action<CData.VideoADType>> sShowRewardedVideoSlot = new(static () => RewardedVideoManager.ShowRewardedVideo);
    public static Action<CData.VideoADType> ShowRewardedVideo { get => sShowRewardedVideoSlot.Value; set => sShowRewardedVideoSlot.Value = value; }

    /// <summary>The menu page on show (2 is the home view).</summary>
    private static readonly HostSlot<Func<int>> sGetMenuIndexSlot = new(static () => MenuSwipeManager.GetMenuIndex);
    public static Func<int> GetMenuIndex { get => sGetMenuIndexSlot.Value; set => sGetMenuIndexSlot.Value = value; }

    /// <summary>The home view's level button: the level start popup (or the task popup at a chapter's end).</summary>
    private static readonly HostSlot<Action> sShowLevelStartBoostPopupSlot = new(static () => HomeViewManager.ShowLevelStartBoostPopup);
    public static Action ShowLevelStartBoostPopup { get => sShowLevelStartBoostPopupSlot.Value; set => sShowLevelStartBoostPopupSlot.Value = value; }

    /// <summary>Flight targets, in world units of the main canvases.</summary>
    private static readonly HostSlot<Func<Vector3>> sGetGoldImagePositionSlot = new(static () => HomeViewManager.GetGoldImagePosition);
    public static Func<Vector3> GetGoldImagePosition { get => sGetGoldImagePositionSlot.Value; set => sGetGoldImagePositionSlot.Value = value; }
    private static readonly HostSlot<Func<Vector3>> sGetStarImagePositionSlot = new(static () => HomeViewManager.GetStarImagePosition);
    public static Func<Vector3> GetStarImagePosition { get => sGetStarImagePositionSlot.Value; set => sGetStarImagePositionSlot.Value = value; }
    private static readonly HostSlot<Func<Vector3>> sGetManaImagePositionSlot = new(static () => HomeViewManager.GetManaImagePosition);
    public static Func<Vector3> GetManaImagePosition { get => sGetManaImagePositionSlot.Value; set => sGetManaImagePositionSlot.Value = value; }
    private static readonly HostSlot<Func<Vector3>> sGetLevelButtonPositionSlot = new(static () => HomeViewManager.GetLevelButtonPosition);
    public static Func<Vector3> GetLevelButtonPosition { get => sGetLevelButtonPositionSlot.Value; set => sGetLevelButtonPositionSlot.Value = value; }

    /// <summary>The challenge view's gold icon, and showing or hiding its gold counter around a coin shower.</summary>
    private static readonly HostSlot<Func<Vector3>> sGetChallengeGoldImagePositionSlot = new(static () => ChallengeViewManager.GetGoldImagePosition);
    public static Func<Vector3> GetChallengeGoldImagePosition { get => sGetChallengeGoldImagePositionSlot.Value; set => sGetChallengeGoldImagePositionSlot.Value = value; }
    private static readonly HostSlot<Action> sShowChallengeGoldSlot = new(static () => ChallengeViewManager.ShowCurrentGoldObj);
    public static Action ShowChallengeGold { get => sShowChallengeGoldSlot.Value; set => sShowChallengeGoldSlot.Value = value; }
    private static readonly HostSlot<Action> sHideChallengeGoldSlot = new(static () => ChallengeViewManager.HideCurrentGoldObj);
    public static Action HideChallengeGold { get => sHideChallengeGoldSlot.Value; set => sHideChallengeGoldSlot.Value = value; }
    private static readonly HostSlot<Action> sUpdateChallengeGoldSlot = new(static () => ChallengeViewManager.UpdateGoldValue);
    public static Action UpdateChallengeGold { get => sUpdateChallengeGoldSlot.Value; set => sUpdateChallengeGoldSlot.Value = value; }

    /// <summary>Counters refreshed from the save, and the shown gold counted up by a coin's worth.</summary>
    private static readonly HostSlot<Action> sUpdateGoldValueSlot = new(static () => static () => GoldCountManager.UpdateGoldValue());
    public static Action UpdateGoldValue { get => sUpdateGoldValueSlot.Value; set => sUpdateGoldValueSlot.Value = value; }
    private static readonly HostSlot<Action> sUpdateManaValueSlot = new(static () => static () => ManaCountManager.UpdateManaInfo());
    public static Action UpdateManaValue { get => sUpdateManaValueSlot.Value; set => sUpdateManaValueSlot.Value = value; }
    private static readonly HostSlot<Action> sUpdateStarValueSlot = new(static () => static () => StarCountManager.UpdateStarValue());
    public static Action UpdateStarValue { get => sUpdateStarValueSlot.Value; set => sUpdateStarValueSlot.Value = value; }
    private static readonly HostSlot<Action<int>> sAddGoldValueSlot = new(static () => static g => GoldCountManager.AddGoldValue(g));
    public static Action<int> AddGoldValue { get => sAddGoldValueSlot.Value; set => sAddGoldValueSlot.Value = value; }

    /// <summary>The little squeeze a counter or the level button gives when something lands in it.</summary>
    private static readonly HostSlot<Action> sBoundsingGoldSlot = new(static () => static () => Bounce(GoldCountManager.Instance?.iconImage?.gameObject));
    public static Action BoundsingGold { get => sBoundsingGoldSlot.Value; set => sBoundsingGoldSlot.Value = value; }
    private static readonly HostSlot<Action> sBoundsingManaSlot = new(static () => static () => Bounce(ManaCountManager.Instance?.iconImage?.gameObject));
    public static Action BoundsingMana { get => sBoundsingManaSlot.Value; set => sBoundsingManaSlot.Value = value; }
    private static readonly HostSlot<Action> sBoundsingLevelButtonSlot = new(static () => HomeViewManager.BoundsingLevelButton);
    public static Action BoundsingLevelButton { get => sBoundsingLevelButtonSlot.Value; set => sBoundsingLevelButtonSlot.Value = value; }

    /// <summary>Scale 1 → 0.9 in 0.1 s and back, twice over (two Yoyo loops).</summary>
    public static void Bounce(GameObject? icon)
    {
        if (icon is null || icon.IsDestroyed) return;
        TweenEngine.KillTarget(icon);
        icon.LocalScale = Vector3.One;
        Tween.Scale(icon, 0.9f, 0.1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetTarget(icon);
    }

}
