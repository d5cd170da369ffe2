// The challenge view (menu page 1): the three difficulties behind their locks, a ranking button each, and
// the gold counter that shows only while a challenge's coins fly into it.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services.GameServices;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Challenge;

public sealed class ChallengeViewManager : CSingletonMono<ChallengeViewManager>
{
    public const string UNLOCK_ANIMATION = "unlock";
    public const float UNLOCK_OVERLAP_SECONDS = 1.5f;
    public const float GOLD_FADE_SECONDS = 0.5f;
    public const float GOLD_HOLD_SECONDS = 3f;

    /// <summary>The chapter index from which the difficulties are open (the third chapter).</summary>
    public const int UNLOCKED_FROM_CHAPTER = 2;

    public GameObject? currentGoldImageTransform;
    public GameObject? currentGoldTransform;
    public CanvasGroup? currentGoldGroup;
    public TextLabel? currentGoldText;
    public readonly List<Image> rankIconList = new();
    public string aosRankIcon = Art.ChallengeSprites.IconRank;

    /// <summary>The three lock overlays, index 0 Beginner, 1 Intermediate, 2 Expert, and their animations.</summary>
    public readonly List<GameObject> unlockGroupTransfrom = new();
    public readonly List<SkeletonAnimation> lockAnimations = new();

    public RectTransform? buttonForBegginer;

    private Tween? mGoldFade;
    private RoutineHandle? mGoldHide;
    private RoutineHandle? mUnlocking;

    /// <summary>Build the view into its menu page (a full-screen rectangle).</summary>
    public static void BuildInto(GameObject page) => ChallengeViewBuilder.Build(page);

    /// <summary>Whether the difficulties are behind their locks at a chapter index (0 the first chapter).</summary>
    public static bool IsLockedAt(int chapterIndex) => chapterIndex < UNLOCKED_FROM_CHAPTER;

    protected override void Start()
    {
        foreach (var icon in rankIconList) icon.Sprite = aosRankIcon;
        if (currentGoldGroup is not null) currentGoldGroup.Alpha = 0;
        currentGoldTransform?.SetActive(false);
        // a mode not yet unlocked keeps its locks on until the home view plays them open, so the page never
        // shows open buttons for the moment before their locks reappear to open
        ShowLocks(IsLockedAt(UserPlayDataManager.GetChapterProgressValue()) || UserPlayDataManager.IsChallengeLocked());
        HudText.TranslateUnder(gameObject);
    }

    public void ShowLocks(bool shown)
    {
        foreach (var l in unlockGroupTransfrom) l.SetActive(shown);
    }

    public bool AnyLockShown()
    {
        foreach (var l in unlockGroupTransfrom)
            if (l.ActiveSelf) return true;
        return false;
    }

    // ---- buttons ----

    /// <summary>A difficulty button: 1 Beginner, 2 Intermediate, 3 Expert.</summary>
    public void SetChallengeMode(int i_myChallengeMode)
    {
        MainUi.Feedback();
        var mode = (CData.ChallengeMode)i_myChallengeMode;
        if (!LeaderboardIds.TryGet(mode, out var board)) return;
        ChallengeInfoManager.SetChallengeMode(mode);
        ChallengeInfoManager.SetChallengeLeaderboardID(board);
        MainUIManager.ShowChallengeStartBoostPopup();
    }

    /// <summary>A ranking button: 0 Beginner, 1 Intermediate, 2 Expert.</summary>
    public void ShowRankingLeaderboard(int i_index)
    {
        MainUi.Feedback();
        if (!LeaderboardIds.TryGet((CData.ChallengeMode)(i_index + 1), out var board)) return;
        GameServicesManager.ShowLeaderboard(board);
    }

    /// <summary>A tap on a lock: the difficulty is not open yet.</summary>
    public void OnLockTapped() => SoundPlayManager.PlaySFX(MainUi.TouchSound);

    // ---- the gold counter around a coin shower ----

    public static Vector3 GetGoldImagePosition() => Instance?.currentGoldImageTransform?.Position ?? Vector3.Zero;
    public static void ShowCurrentGoldObj() => Instance?._ShowCurrentGoldObj();
    public static void HideCurrentGoldObj() => Instance?._HideCurrentGoldObj();
    public static void UpdateGoldValue() => Instance?._UpdateGoldValue();
    public static void UnlockChallengeMode() => Instance?._UnlockChallengeMode();
    public static RectTransform? GetRectInfoForBeginner() => Instance?.buttonForBegginer;

    public void _ShowCurrentGoldObj()
    {
        if (currentGoldTransform is null || currentGoldGroup is null) return;
        mGoldHide?.Stop();
        mGoldFade?.Kill();
        // the coins count up from the balance before the win
        ShowGold(UserPlayDataManager.GetGold() - MainUIManager.GetEarnedGold());
        currentGoldTransform.SetActive(true);
        currentGoldGroup.Alpha = 0;
        mGoldFade = Tween.Fade(currentGoldGroup, 1f, GOLD_FADE_SECONDS).SetTarget(currentGoldGroup);
    }

    public void _HideCurrentGoldObj()
    {
        if (currentGoldTransform is not { ActiveSelf: true }) return;
        mGoldHide?.Stop();
        mGoldHide = StartRoutine(CoHideGold(), nameof(CoHideGold));
    }

    private IEnumerator CoHideGold()
    {
        yield return Wait.Seconds(GOLD_HOLD_SECONDS);
        if (currentGoldGroup is null) yield break;
        mGoldFade?.Kill();
        mGoldFade = Tween.Fade(currentGoldGroup, 0f, GOLD_FADE_SECONDS).SetTarget(currentGoldGroup)
            .OnComplete(() => currentGoldTransform?.SetActive(false));
    }

    /*
     * Each coin that lands calls this after the home counter has counted its worth, so the challenge
     * counter follows the home one coin by coin; with no home counter it shows the saved gold.
     */
    public void _UpdateGoldValue() => ShowGold(GoldCountManager.Instance?.ShownGold ?? UserPlayDataManager.GetGold());

    private void ShowGold(int gold)
    {
        if (currentGoldText is not null) currentGoldText.Text = gold.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
    }

    // ---- the locks opening ----

    public void _UnlockChallengeMode()
    {
        mUnlocking?.Stop();
        mUnlocking = StartRoutine(CoUnlockChallengeMode(), nameof(CoUnlockChallengeMode));
    }

    public bool IsUnlocking => mUnlocking is { IsDone: false };

    /// <summary>The three locks open one after another, each starting 1.5 s before the one before it ends.</summary>
    public IEnumerator CoUnlockChallengeMode()
    {
        ShowLocks(true);
        for (var i = 0; i < unlockGroupTransfrom.Count; i++)
        {
            if (i > 0) unlockGroupTransfrom[i - 1].SetActive(false);
            SoundPlayManager.PlaySFX("43_open_lock");
            var length = 0f;
            if (i < lockAnimations.Count && lockAnimations[i] is { } lockAnimation)
            {
                lockAnimation.SetAnimation(0, UNLOCK_ANIMATION, false);
                length = lockAnimation.GetAnimationLength(UNLOCK_ANIMATION);
            }
            yield return Wait.Seconds(Math.Max(0f, length - UNLOCK_OVERLAP_SECONDS));
        }
        ShowLocks(false);
    }

    protected override void OnDestroy()
    {
        mGoldFade?.Kill();
        base.OnDestroy();
    }
}
