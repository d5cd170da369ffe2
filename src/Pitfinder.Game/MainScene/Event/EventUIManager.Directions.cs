// The panel's three directions after a return to the main screens: progress counted up, the event paid
// through the reward popup, and the next event flown in. Each can be cut short by showing or hiding the panel.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Event;

public sealed partial class EventUIManager
{
    /// <summary>Jump height of the large icon, in canvas units (about one world unit on the phone).</summary>
    public const float JUMP_POWER = 120f;
    /// <summary>The longest a caller waits for a launch: the direction takes about four and a half seconds.</summary>
    public const float LAUNCH_TIME_LIMIT = 10f;

    private RoutineHandle? mDirection;
    private int mLaunchSerial;
    private int mLaunchDone;

    public static void AnimateEventProgressing(int endValue, float targetProgress) => Instance?._AnimateEventProgressing(endValue, targetProgress);
    public static void CompleteTheEvent() => Instance?._CompleteTheEvent();
    public static void LaunchEventUIGroup() => Instance?._LaunchEventUIGroup();

    /// <summary>A launch was asked for and has not ended (nor been cut short).</summary>
    public static bool IsLaunching() => Instance is { } m && m.mLaunchDone != m.mLaunchSerial;

    /// <summary>
    /// Waits for the launch just asked for to end, however long the panel takes; gives up after the time
    /// limit (a hidden panel runs no direction), logging it. Waiting for the panel to show the new event's
    /// type instead would end at once when two events in a row share a type.
    /// </summary>
    public static IEnumerator WaitForLaunch(float limit = LAUNCH_TIME_LIMIT)
    {
        var waited = 0f;
        while (IsLaunching())
        {
            if (waited >= limit)
            {
                LOG.warn("EventUIManager : the event launch did not end within " + limit + " s; going on");
                Instance?.EndLaunch();
                yield break;
            }
            waited += Time.DeltaTime;
            yield return null;
        }
    }

    private void StopDirections()
    {
        StopRoutine(mDirection);
        mDirection = null;
        if (CenterImageForEffect is not null) TweenEngine.KillTarget(CenterImageForEffect);
        if (EventIconImage is not null) TweenEngine.KillTarget(EventIconImage.gameObject);
        if (RewardIconImage is not null) TweenEngine.KillTarget(RewardIconImage.gameObject);
        if (CenterText is not null) CenterText.Alignment = TextAlign.LowerCenter;
        LayerDown();
        EndLaunch();
    }

    private void EndLaunch() => mLaunchDone = mLaunchSerial;

    private void Run(IEnumerator direction)
    {
        StopRoutine(mDirection);
        mDirection = StartRoutine(direction, "EventDirection");
    }

    public void _AnimateEventProgressing(int endValue, float targetProgress)
    {
        if (endValue == EventDataOnUI.currentValue) return;
        Run(ProgressDirection(endValue, targetProgress));
    }

    private IEnumerator ProgressDirection(int endValue, float targetProgress)
    {
        var shown = EventDataOnUI;
        LayerUp();
        yield return Wait.Seconds(0.3f);

        ShowCenter(EventIconImage?.Sprite, (endValue - shown.currentValue).ToString(System.Globalization.CultureInfo.InvariantCulture), TextAlign.LowerRight, 1f);
        var center = CenterImageForEffect!;
        Tween.Scale(center, 2.4f, 0.1f).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.1f);
        Tween.Scale(center, 2f, 0.6f).SetEase(Ease.OutElastic);
        yield return Wait.Seconds(0.1f);

        SoundPlayManager.PlaySFX(SfxNames.HeartPlusAppear);
        Sparkle(center.Position, 1.4f);
        yield return Wait.Seconds(0.3f);

        var icon = EventIconImage?.gameObject;
        if (icon is not null) Tween.Jump(center, icon.Position, JUMP_POWER, 1, 0.5f).SetEase(Ease.InQuad);
        Tween.Scale(center, 1f, 0.5f);
        yield return Wait.Seconds(0.5f);

        SoundPlayManager.PlaySFX(SfxNames.EasyStartAppear);
        SoundPlayManager.PlaySFX(SfxNames.EventSliding);
        center.SetActive(false);
        if (icon is not null)
        {
            Sparkle(icon.Position, 1f);
            MyUtils.SizingBack(this, icon, 0.8f, 0.2f);
        }
        if (EventProgress is not null) MyUtils.AnimateSlider(this, EventProgress, Math.Min(1f, float.IsFinite(targetProgress) ? targetProgress : 1f), 0.5f);
        if (EventTargetText is not null)
            MyUtils.AnimateText(this, EventTargetText, shown.currentValue, Math.Min(shown.targetValue, endValue), 0.5f, "", " / " + shown.targetValue);
        yield return Wait.Seconds(0.5f);

        if (CenterText is not null) CenterText.Alignment = TextAlign.LowerCenter;
        EventDataOnUI.currentValue = endValue;
        LayerDown();
        mDirection = null;
    }

    public void _CompleteTheEvent() => Run(CompleteDirection());

    private IEnumerator CompleteDirection()
    {
        SoundPlayManager.PlaySFX(SfxNames.SearchItemSelect);
        var reward = RewardIconImage?.gameObject;
        if (reward is not null) MyUtils.SizingBack(this, reward, 1.2f, 0.2f);
        yield return Wait.Seconds(0.3f);

        var shown = EventDataOnUI;
        var from = reward?.Position ?? Vector3.Zero;
        reward?.SetActive(false);
        // the popup's end action is the payment: the bonus is credited when the player takes it
        if (!MainLinks.ShowRewardPopup((CData.EventBonusType)shown.bonusType, shown.bonusCount, from, EventDataManager.CompleteCurrentEvent))
        {
            // no popup to take it from: pay now, so a reached event is never left unpaid
            LOG.warn("EventUIManager : no reward popup opened; the event is paid at once");
            EventDataManager.CompleteCurrentEvent();
        }
        yield return Wait.Until(() => !MainLinks.IsRewardPopupOpen());

        ClearProgress();
        mDirection = null;
    }

    public void _LaunchEventUIGroup()
    {
        mLaunchSerial++;
        if (PanelObject is null || !gameObject.ActiveInHierarchy)
        {
            // nothing on screen to fly in: show the event as it is and end the launch now
            EventDataOnUI = EventDataManager.GetCurrentEventInProgress();
            EndLaunch();
            return;
        }
        var serial = mLaunchSerial;
        StopRoutine(mDirection);
        mDirection = StartRoutine(LaunchDirection(serial), "EventDirection");
    }

    private IEnumerator LaunchDirection(int serial)
    {
        PanelObject?.SetActive(true);
        MainLinks.DimFadeBackground(0.8f, 0.5f);
        LayerUp();
        var e = EventDataManager.GetCurrentEventInProgress();
        DrawEvent(e);
        var eventIcon = EventIconImage?.gameObject;
        var rewardIcon = RewardIconImage?.gameObject;
        var rewardScale = rewardIcon?.LocalScale ?? Vector3.One;
        var rewardCount = RewardCountText?.Text ?? "";
        ShowClock(false);
        eventIcon?.SetActive(false);
        rewardIcon?.SetActive(false);
        ClearProgress();
        yield return Wait.Seconds(0.5f);

        SoundPlayManager.PlaySFX(SfxNames.SearchItemSelect);
        ShowCenter(EventIconImage?.Sprite, e.targetValue.ToString(System.Globalization.CultureInfo.InvariantCulture), TextAlign.LowerCenter, 1f);
        var center = CenterImageForEffect!;
        Tween.Scale(center, 2f, 0.5f).SetEase(Ease.OutElastic);
        Sparkle(center.Position, 2f);
        yield return Wait.Seconds(0.5f);

        SoundPlayManager.PlaySFX(SfxNames.SuccessAnimation6);
        Tween.Scale(center, 1f, 0.5f);
        if (eventIcon is not null) yield return Tween.Jump(center, eventIcon.Position, JUMP_POWER, 1, 0.5f);
        SoundPlayManager.PlaySFX(SfxNames.HeartPlusAppear);
        if (eventIcon is not null) Sparkle(eventIcon.Position, 1f);
        center.SetActive(false);
        eventIcon?.SetActive(true);
        if (EventTargetText is not null) EventTargetText.Text = ProgressText(0, e.targetValue);
        yield return Wait.Seconds(0.75f);

        SoundPlayManager.PlaySFX(SfxNames.SearchItemSelect);
        ShowCenter(RewardIconImage?.Sprite, rewardCount, TextAlign.LowerCenter, 1f);
        Tween.Scale(center, 2f, 0.5f).SetEase(Ease.OutElastic);
        Sparkle(center.Position, 2f);
        yield return Wait.Seconds(0.5f);

        SoundPlayManager.PlaySFX(SfxNames.SuccessAnimation6);
        Tween.Scale(center, 1f, 0.5f);
        if (rewardIcon is not null) yield return Tween.Jump(center, rewardIcon.Position, JUMP_POWER, 1, 0.5f);
        SoundPlayManager.PlaySFX(SfxNames.HeartPlusAppear);
        if (rewardIcon is not null)
        {
            Sparkle(rewardIcon.Position, 1f);
            rewardIcon.SetActive(true);
            rewardIcon.LocalScale = rewardScale;
        }
        center.SetActive(false);
        yield return Wait.Seconds(0.5f);

        MainLinks.DimFadeBackground(0f, 0.5f);
        yield return Wait.Seconds(0.5f);

        EventDataOnUI = e;
        SetProgress(e.currentValue, e.targetValue);
        LayerDown();
        ShowClock(true);
        mDirection = null;
        if (serial == mLaunchSerial) EndLaunch();
    }

    /// <summary>An empty bar reading "0 / 0": between a paid event and the next one's arrival.</summary>
    private void ClearProgress()
    {
        if (EventProgress is not null) EventProgress.Value = 0;
        if (EventTargetText is not null) EventTargetText.Text = ProgressText(0, 0);
    }

    /// <summary>The large icon at the effect position, at scale 1, with a picture and a text.</summary>
    private void ShowCenter(string? sprite, string text, TextAlign align, float scale)
    {
        var center = CenterImageForEffect;
        if (center is null) return;
        TweenEngine.KillTarget(center);
        center.Position = EffectCreatePosition?.Position ?? Vector3.Zero;
        center.LocalScale = new Vector3(scale, scale, 1f);
        if (CenterImage is not null) CenterImage.Sprite = sprite;
        if (CenterText is not null)
        {
            CenterText.Text = text;
            CenterText.Alignment = align;
        }
        center.SetActive(true);
    }
}
