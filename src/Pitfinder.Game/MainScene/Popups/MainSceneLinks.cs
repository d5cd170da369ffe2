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

    static MainSceneLinks()
    {
        Reset();
        ResetRegistry.Register(Reset);
    }

    /// <summary>Ask for a rewarded video (its payout comes back through the main UI controller).</summary>
    public static Action<CData.VideoADType> ShowRewardedVideo = null!;

    /// <summary>The menu page on show (2 is the home view).</summary>
    public static Func<int> GetMenuIndex = null!;

    /// <summary>The home view's level button: the level start popup (or the task popup at a chapter's end).</summary>
    public static Action ShowLevelStartBoostPopup = null!;

    /// <summary>Flight targets, in world units of the main canvases.</summary>
    public static Func<Vector3> GetGoldImagePosition = null!;
    public static Func<Vector3> GetStarImagePosition = null!;
    public static Func<Vector3> GetManaImagePosition = null!;
    public static Func<Vector3> GetLevelButtonPosition = null!;

    /// <summary>The challenge view's gold icon, and showing or hiding its gold counter around a coin shower.</summary>
    public static Func<Vector3> GetChallengeGoldImagePosition = null!;
    public static Action ShowChallengeGold = null!;
    public static Action HideChallengeGold = null!;
    public static Action UpdateChallengeGold = null!;

    /// <summary>Counters refreshed from the save, and the shown gold counted up by a coin's worth.</summary>
    public static Action UpdateGoldValue = null!;
    public static Action UpdateManaValue = null!;
    public static Action UpdateStarValue = null!;
    public static Action<int> AddGoldValue = null!;

    /// <summary>The little squeeze a counter or the level button gives when something lands in it.</summary>
    public static Action BoundsingGold = null!;
    public static Action BoundsingMana = null!;
    public static Action BoundsingLevelButton = null!;

    /// <summary>Scale 1 → 0.9 in 0.1 s and back, twice over (two Yoyo loops).</summary>
    public static void Bounce(GameObject? icon)
    {
        if (icon is null || icon.IsDestroyed) return;
        TweenEngine.KillTarget(icon);
        icon.LocalScale = Vector3.One;
        Tween.Scale(icon, 0.9f, 0.1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetTarget(icon);
    }

    private static void Reset()
    {
        ShowRewardedVideo = RewardedVideoManager.ShowRewardedVideo;
        GetMenuIndex = MenuSwipeManager.GetMenuIndex;
        ShowLevelStartBoostPopup = HomeViewManager.ShowLevelStartBoostPopup;
        GetGoldImagePosition = HomeViewManager.GetGoldImagePosition;
        GetStarImagePosition = HomeViewManager.GetStarImagePosition;
        GetManaImagePosition = HomeViewManager.GetManaImagePosition;
        GetLevelButtonPosition = HomeViewManager.GetLevelButtonPosition;
        GetChallengeGoldImagePosition = ChallengeViewManager.GetGoldImagePosition;
        ShowChallengeGold = ChallengeViewManager.ShowCurrentGoldObj;
        HideChallengeGold = ChallengeViewManager.HideCurrentGoldObj;
        UpdateChallengeGold = ChallengeViewManager.UpdateGoldValue;
        // the counters are single widgets: the home view's own, or one a test or another screen made
        UpdateGoldValue = static () => GoldCountManager.UpdateGoldValue();
        UpdateManaValue = static () => ManaCountManager.UpdateManaInfo();
        UpdateStarValue = static () => StarCountManager.UpdateStarValue();
        AddGoldValue = static g => GoldCountManager.AddGoldValue(g);
        BoundsingGold = static () => Bounce(GoldCountManager.Instance?.iconImage?.gameObject);
        BoundsingMana = static () => Bounce(ManaCountManager.Instance?.iconImage?.gameObject);
        BoundsingLevelButton = HomeViewManager.BoundsingLevelButton;
    }
}
