// The reward popup: a bonus (or a gift box, which bursts open and spreads what it holds) jumps to the
// middle of the screen and waits for a tap; then each reward flies to the counter it feeds. The opener
// has already credited the rewards; the popup only shows them and refreshes the counters.
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Reward;

public sealed partial class GetRewardPopupManager : Behaviour
{
    public const string TEMPLATE = "GetRewardPopup";
    public const float PACKAGE_SCALE = 1.5f;

    public GameObject? container;
    public TextLabel? titleText;
    public TextLabel? touchGuideText;
    public Button? overlayButton;

    public GameObject? rewardMainObj;
    public Image? rewardMainObjClosed;
    public Image? rewardMainObjOpen;
    public Image? rewardMainObjOpenLight;
    public TextLabel? rewardMainTextObj;

    public GameObject? rewardSubObjGroup;

    /// <summary>The spread items, one per entry of the box, made when the box opens.</summary>
    public readonly List<GameObject> rewardSubObjs = new();

    public GameObject? LightRayEffect;
    public GameObject? SpreadRayEffect;
    public GameObject? SpreadEffect;

    public Sequence? guideButtonSequence;
    public RewardBonusData? bonusData;
    public readonly List<(CData.EventBonusType type, GameObject obj)> rewardImagesInPackage = new();

    public Vector3 mStartPosition;
    public Action? mEndRewarding;
    public CData.EventBonusType mBonusType;
    public int mBonusValue;

    private bool mClosing;

    /// <summary>The closing tap is taken (the arrival, and for a box the opening, are over).</summary>
    public bool IsReadyForTap => overlayButton is { Interactable: true } && !mClosing;

    /// <summary>The opener's step, in the frame the popup was shown: what to show, where from, and what to call on the tap.</summary>
    public void SetParam(CData.EventBonusType type, int count, Vector3 startPos, Action? eventEnd)
    {
        mBonusType = type;
        mBonusValue = count;
        mStartPosition = startPos;
        mEndRewarding = eventEnd;
    }

    protected override void Start()
    {
        touchGuideText?.gameObject.SetActive(false);
        if (overlayButton is not null) overlayButton.Interactable = false;
        bonusData = Resolve(mBonusType);
        SetMainObject();
        HudText.TranslateUnder(gameObject);
        StartRoutine(CoArrive());
    }

    /// <summary>The bonus record, or a plain gift picture (and a log line) for a type the table does not know.</summary>
    public static RewardBonusData Resolve(CData.EventBonusType type)
    {
        var data = RewardBonusData.Lookup(type);
        if (data is not null) return data;
        LOG.warn("GetRewardPopupManager : no bonus data for " + type + "; a plain gift is shown");
        return new RewardBonusData { BonusType = type };
    }

    private void SetMainObject()
    {
        if (rewardMainObj is null || bonusData is null) return;
        if (rewardMainObjClosed is not null) rewardMainObjClosed.Sprite = bonusData.BonusImage;
        if (bonusData.IsPackageType)
        {
            rewardMainObj.LocalScale = new Vector3(PACKAGE_SCALE);
            if (rewardMainObjOpenLight is not null) rewardMainObjOpenLight.Sprite = bonusData.BoxOpenLight;
            if (rewardMainObjOpen is not null) rewardMainObjOpen.Sprite = bonusData.BoxOpened;
            rewardMainTextObj?.gameObject.SetActive(false);
        }
        else
        {
            rewardMainObj.LocalScale = Vector3.One;
            if (rewardMainTextObj is not null)
            {
                rewardMainTextObj.Text = CountText(mBonusValue);
                rewardMainTextObj.gameObject.SetActive(true);
            }
        }
        rewardMainObjOpen?.gameObject.SetActive(false);
        rewardMainObjOpenLight?.gameObject.SetActive(false);
        rewardMainObj.Position = mStartPosition;
    }

    public static string CountText(int count) => "x" + count.ToString("n0", CultureInfo.InvariantCulture);

    private IEnumerator CoArrive()
    {
        SoundPlayManager.PlaySFX(SfxNames.GetReward);
        var main = rewardMainObj!;
        var to = rewardSubObjGroup?.Position ?? Vector3.Zero;
        var s = new Sequence();
        s.SetTarget(main);
        s.OnStart(() => SoundPlayManager.PlaySFX(SfxNames.HomeStarFlyingWhoosh));
        s.AppendInterval(0.5f);
        s.Append(Tween.Jump(main, to, 3f * LevelClearDirections.WORLD_UNIT, 1, 0.5f).SetEase(Ease.InOutQuad));
        s.Join(Tween.Scale(main, main.LocalScale * 2f, 0.5f));
        yield return s;
        Pulse();
        if (bonusData is { IsPackageType: true })
        {
            yield return CoOpenBox();
            yield break;
        }
        rewardImagesInPackage.Add((mBonusType, main));
        ReadyForTap();
    }

    private void ReadyForTap()
    {
        touchGuideText?.gameObject.SetActive(true);
        if (overlayButton is not null) overlayButton.Interactable = true;
        StartGuidePulse();
    }

    /// <summary>The touch guide breathes between 0.45 and 0.55 at an uneven pace until the tap.</summary>
    public void StartGuidePulse()
    {
        if (touchGuideText is null) return;
        var guide = touchGuideText.gameObject;
        guideButtonSequence?.Kill();
        var random = Device.Random;
        var s = new Sequence();
        s.SetTarget(guide);
        s.Append(Tween.Scale(guide, 0.55f, random.Range(0.4f, 0.6f)));
        s.Append(Tween.Scale(guide, 0.45f, random.Range(0.4f, 0.6f)));
        s.SetLoops(-1);
        guideButtonSequence = s;
    }

    /// <summary>The overlay's tap: each reward flies to its counter, then the popup goes.</summary>
    public void GetRewardAndClosePopup()
    {
        if (!IsReadyForTap) return;
        mClosing = true;
        overlayButton!.Interactable = false;
        guideButtonSequence?.Kill();
        guideButtonSequence = null;
        mEndRewarding?.Invoke();
        StartRoutine(CoClose());
    }

    private IEnumerator CoClose()
    {
        SoundPlayManager.PlaySFX(SfxNames.BlockFlagTouch);
        if (titleText is not null) Tween.Scale(titleText.gameObject, 0f, 0.4f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.2f);
        if (touchGuideText is not null) Tween.Scale(touchGuideText.gameObject, 0f, 0.4f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.2f);
        if (bonusData is { IsPackageType: true })
        {
            SpreadRayEffect?.SetActive(false);
            SpreadEffect?.SetActive(false);
            if (rewardMainObj is not null) Tween.Scale(rewardMainObj, 0f, 0.4f).SetEase(Ease.InBack);
            yield return Wait.Seconds(0.2f);
        }
        if (gameObject.GetComponent<Popup>()?.Overlay?.GetComponent<Image>() is { } dim) Tween.Fade(dim, 0f, 1f);
        if (overlayButton?.GetComponent<Image>() is { } own) Tween.Fade(own, 0f, 1f);
        foreach (var (type, obj) in rewardImagesInPackage)
        {
            var destination = GetDestinationPosition(type);
            Tween.Scale(obj, obj.LocalScale * 0.5f, 0.5f);
            var flight = Tween.Move(obj, destination, 0.5f).SetEase(Ease.InBack).SetTarget(obj).OnComplete(() =>
            {
                SoundPlayManager.PlaySFX(SfxNames.CoinReachingBoard);
                Pulse();
                UpdateRewardToUIValue(type);
                RewardEffects.Burst(gameObject, destination);
                obj.SetActive(false);
            });
            _ = flight;
            yield return Wait.Seconds(0.2f);
        }
        yield return Wait.Seconds(0.5f);
        PopupService.Hide(gameObject);
    }

    /// <summary>Where a reward flies: the mana counter, the gold counter, or the level button for items and the rest.</summary>
    public static Vector3 GetDestinationPosition(CData.EventBonusType bonusType) => bonusType switch
    {
        CData.EventBonusType.mana => MainSceneLinks.GetManaImagePosition(),
        CData.EventBonusType.gift_gold => MainSceneLinks.GetGoldImagePosition(),
        _ => MainSceneLinks.GetLevelButtonPosition(),
    };

    /// <summary>The counter a reward landed in shows the saved value and bounces.</summary>
    public static void UpdateRewardToUIValue(CData.EventBonusType bonusType)
    {
        switch (bonusType)
        {
            case CData.EventBonusType.mana:
                MainSceneLinks.UpdateManaValue();
                MainSceneLinks.BoundsingMana();
                break;
            case CData.EventBonusType.gift_gold:
                MainSceneLinks.UpdateGoldValue();
                MainSceneLinks.BoundsingGold();
                break;
            default:
                MainSceneLinks.BoundsingLevelButton();
                break;
        }
    }

    private static void Pulse() => SettingManager.ExcuteVibrate(3);
}
