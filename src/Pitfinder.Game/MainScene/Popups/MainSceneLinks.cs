// Where the small popups and the reward directions reach the rest of the main scene: the home view's
// counters, level button and menu page, and the rewarded video. The counters are the live currency
// widgets; the home view, the menu and the advert code plug in their own members here as they land.
// Until then each missing piece says so once in the log and does the harmless thing.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Services.Ads;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Popups;

public static class MainSceneLinks
{
    public const int HOME_MENU_INDEX = 2;

    private static readonly HashSet<string> Warned = new();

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

    private static int DefaultGetMenuIndex()
    {
        Once("no paged menu yet: the home page is taken as the page on show");
        return HOME_MENU_INDEX;
    }

    private static void DefaultShowLevelStartBoostPopup()
    {
        Once("no home view yet: the level button's popup is opened directly");
        MainUIManager.ShowLevelStartBoostPopup();
    }

    private static Vector3 DefaultGetLevelButtonPosition()
    {
        Once("the home view has no level button yet: rewards fly to the lower middle of the screen");
        return new Vector3(0, -640, 0);
    }

    private static Vector3 DefaultGetChallengeGoldImagePosition()
    {
        Once("the challenge view has no gold icon yet: coins fly to the home gold counter");
        return GetGoldImagePosition();
    }

    /// <summary>One warning line per missing piece for the whole run.</summary>
    public static void Once(string what)
    {
        lock (Warned)
        {
            if (!Warned.Add(what)) return;
        }
        LOG.warn("MainSceneLinks : " + what);
    }

    private static void Reset()
    {
        lock (Warned) Warned.Clear();
        ShowRewardedVideo = RewardedVideoManager.ShowRewardedVideo;
        GetMenuIndex = DefaultGetMenuIndex;
        ShowLevelStartBoostPopup = DefaultShowLevelStartBoostPopup;
        GetGoldImagePosition = static () => GoldCountManager.GetGoldImagePositionValue();
        GetStarImagePosition = static () => StarCountManager.GetStarImagePositionValue();
        GetManaImagePosition = static () => ManaCountManager.GetManaImagePositionValue();
        GetLevelButtonPosition = DefaultGetLevelButtonPosition;
        GetChallengeGoldImagePosition = DefaultGetChallengeGoldImagePosition;
        ShowChallengeGold = static () => Once("the challenge view has no gold counter yet");
        HideChallengeGold = static () => Once("the challenge view has no gold counter yet");
        UpdateChallengeGold = static () => Once("the challenge view has no gold counter yet");
        UpdateGoldValue = static () => GoldCountManager.UpdateGoldValue();
        UpdateManaValue = static () => ManaCountManager.UpdateManaInfo();
        UpdateStarValue = static () => StarCountManager.UpdateStarValue();
        AddGoldValue = static g => GoldCountManager.AddGoldValue(g);
        BoundsingGold = static () => Bounce(GoldCountManager.Instance?.iconImage?.gameObject);
        BoundsingMana = static () => Bounce(ManaCountManager.Instance?.iconImage?.gameObject);
        BoundsingLevelButton = static () => Once("the home view has no level button yet");
    }
}
