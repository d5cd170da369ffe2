// The event panel on the home view: the current event's icon, progress and reward, its countdown, and the
// record as shown (EventDataOnUI), which trails the saved one until a direction catches it up.
using System.Globalization;
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Localisation;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Event;

public sealed partial class EventUIManager : CSingletonMono<EventUIManager>
{
    public const float PACKAGE_SCALE = 1.5f;

    public Image? EventOverlay;
    public Image? EventIconImage;
    public Image? RewardIconImage;
    public TextLabel? RewardCountText;
    public TextLabel? EventNameText;
    public GameObject? CenterImageForEffect;
    public Image? CenterImage;
    public TextLabel? CenterText;
    public RectTransform? EventProgressBar;
    public Slider? EventProgress;
    public GameObject? EventTimerGroup;
    public GameObject? EventClockHand;
    public TextLabel? EventRemainTimer;
    public TextLabel? EventTargetText;
    public GameObject? EffectCreatePosition;
    /// <summary>The panel itself: what is shown, hidden and raised above the dimmed screen.</summary>
    public GameObject? PanelObject;

    /// <summary>The event as the panel shows it; all zero while the panel is hidden.</summary>
    public UserEventData EventDataOnUI;

    /// <summary>Builds the panel into the place the home view gives it.</summary>
    public static EventUIManager BuildInto(GameObject root) => EventPanelBuilder.Build(root);

    public static void ShowEventUIGroup() => Instance?._ShowEventUIGroup();
    public static void HideEventUIGroup() => Instance?._HideEventUIGroup();
    public static UserEventData GetEventDataOnUI() => Instance?.EventDataOnUI ?? default;

    /// <summary>Where the reward flies from when the event pays.</summary>
    public static Vector3 GetBonusIconPosition() => Instance?.RewardIconImage?.gameObject.Position ?? Vector3.Zero;

    /// <summary>The progress bar, which tutorials point at.</summary>
    public static RectTransform? GetEventUIRectTransform() => Instance?.EventProgressBar;

    public void _ShowEventUIGroup()
    {
        // an event that was paid or ran out moves on quietly; one reached but unpaid waits for the return sequence
        if (EventDataManager.ShouldMoveToNextEvent()) EventDataManager.SetToNextEvent();
        var e = EventDataManager.GetCurrentEventInProgress();
        if (e.eventType == (int)CData.EventTargetType.none)
        {
            _HideEventUIGroup();
            return;
        }
        StopDirections();
        MainLinks.DimOffBackground();
        CenterImageForEffect?.SetActive(false);
        PanelObject?.SetActive(true);
        DrawEvent(e);
        SetProgress(e.currentValue, e.targetValue);
        EventIconImage?.gameObject.SetActive(true);
        RewardIconImage?.gameObject.SetActive(true);
        _StartTimer();
        EventDataOnUI = e;
    }

    public void _HideEventUIGroup()
    {
        StopDirections();
        MainLinks.DimOffBackground();
        CenterImageForEffect?.SetActive(false);
        PanelObject?.SetActive(false);
        _StopTimer();
        EventDataOnUI = default;
    }

    /// <summary>Icon, name, reward picture and count of an event, without its progress.</summary>
    private void DrawEvent(UserEventData e)
    {
        var info = EventDataManager.GetEventInfo((CData.EventTargetType)e.eventType);
        if (EventIconImage is not null) EventIconImage.Sprite = info?.EventImage;
        if (EventNameText is not null) EventNameText.Text = info is null ? "" : LanguageManager.GetSpecificWordToTexts(info.EventName);
        var bonus = (CData.EventBonusType)e.bonusType;
        var row = BonusDataManager.GetBonusStaticData(bonus);
        if (RewardIconImage is not null)
        {
            RewardIconImage.Sprite = row.BonusImage;
            RewardIconImage.gameObject.LocalScale = new Vector3(row.IsPackageType ? PACKAGE_SCALE : 1f, row.IsPackageType ? PACKAGE_SCALE : 1f, 1f);
        }
        if (RewardCountText is not null) RewardCountText.Text = CountText(row.IsPackageType, e.bonusCount);
    }

    /// <summary>A gift box shows no count (a single space); anything else its amount.</summary>
    public static string CountText(bool isPackage, int count) => isPackage ? " " : count.ToString(CultureInfo.InvariantCulture);

    public static string ProgressText(int current, int target) =>
        current.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);

    /// <summary>Progress as a bar value; a target of 0 or less reads as done instead of dividing by zero.</summary>
    public static float ProgressRatio(int current, int target) => target <= 0 ? 1f : Math.Clamp(current / (float)target, 0f, 1f);

    private void SetProgress(int current, int target)
    {
        if (EventProgress is not null) EventProgress.Value = ProgressRatio(current, target);
        if (EventTargetText is not null) EventTargetText.Text = ProgressText(current, target);
    }
}
