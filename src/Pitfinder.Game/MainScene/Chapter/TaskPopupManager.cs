// The task popup: the current chapter's offered tasks, its completion and, once every task is done, its
// chest. Paying for a task sends the stars flying to its row, then the building plays the new stage.
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Pooling;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.MainScene.Reward;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Chapter;

public sealed class TaskPopupManager : Behaviour
{
    public const string TEMPLATE = "TaskPopup";
    public const string ROW_TEMPLATE = "TaskRow";
    public const string MAIN_CHAPTER = "MAIN_CHAPTER";
    public const string POPUP_CANVAS = "POPUP_CANVAS";
    public const float ROW_STEP = 220f;

    public TextLabel? chapterNameText;
    public GameObject? contentRoot;
    public TextLabel? areaProgressText;
    public Slider? areaProgressSlider;
    public Image? areaProgressRewardImage;
    public Button? areaProgressRewardChest;
    public Button? CloseButton;
    public TextLabel? allDoneText;
    public TextLabel? chapterNumberText;
    /// <summary>Rows that fit the list without shrinking.</summary>
    public const int ROWS_AT_FULL_SIZE = 2;
    public int i_animatingDirectionCount;

    public readonly List<TaskRowManager> rows = new();

    private static readonly HostSlot<TaskPopupManager?> sSOpenSlot = new(static () => null);

    private static TaskPopupManager? sOpen { get => sSOpenSlot.Value; set => sSOpenSlot.Value = value; }

    private bool mRefused;
    private bool mPaying;
    private bool mChestOpened;
    private bool mChestWaiting;
    private Tween? mPulse;

    /// <summary>The popup on show, or null.</summary>
    public static TaskPopupManager? Current => sOpen is { IsAttached: true } p && !p.gameObject.IsDestroyed ? p : null;

    protected override void Awake()
    {
        // a second task popup would let the same task be paid twice: the one already open stays alone
        if (Current is { } open && open != this && open.gameObject.GetComponent<Popup>() is not { IsClosing: true })
        {
            LOG.warn("a task popup is already open; the second one is not shown");
            mRefused = true;
            PopupService.Hide(gameObject, animate: false);
            return;
        }
        sOpen = this;
        // the stars being spent stay in sight above the popup (the main scene's opener does this too)
        StarCountManager.SetSortingLayerTo(POPUP_CANVAS);
        // an overlay tap closes the way the close button does (the star counter goes back to its layer)
        if (gameObject.GetComponent<Popup>() is { } popup) popup.CloseHandler = ClosePopup;
    }

    protected override void OnDestroy()
    {
        if (sOpen == this) sOpen = null;
        mPulse?.Kill();
    }

    protected override void Start()
    {
        if (mRefused) return;
        ChapterTaskManager.InitChapterTaskData();
        var chapter = ChapterInfoManager.GetCurrentChapterData();
        if (chapterNameText is not null) HudText.Keyed(chapterNameText, chapter?.chapterTitle ?? "");
        if (chapterNumberText is not null)
        {
            chapterNumberText.Text = HudText.Tr("Chapter") + " " + HudText.Number(UserPlayDataManager.GetChapterProgressValue() + 1);
        }
        FillRows();
        var progress = ChapterTaskManager.GetProgressTaskOfChapter(UserPlayDataManager.GetChapterProgressValue());
        ShowProgress(progress);
        SetChest(progress);
        HudText.TranslateUnder(gameObject);
        // built and paid but not yet moved on (the unlock popup was closed): the way on is the next chapter
        var c = UserPlayDataManager.GetChapterProgressValue();
        if (rows.Count == 0 && UserPlayDataManager.IsRewardedChapterFinish(c) && !ChapterInfoManager.IsLastChapter())
        {
            Close();
            Home.HomeViewManager.GotoNextChapter();
        }
    }

    private void FillRows()
    {
        if (contentRoot is null) return;
        var tasks = ChapterTaskManager.GetPossibleTasks();
        // a table that offers more tasks at once than the list holds gets smaller rows, never rows out of sight
        var scale = tasks.Count > ROWS_AT_FULL_SIZE ? ROWS_AT_FULL_SIZE / (float)tasks.Count : 1f;
        for (var i = 0; i < tasks.Count; i++)
        {
            var go = Templates.Instantiate(ROW_TEMPLATE, contentRoot);
            if (go?.GetComponent<TaskRowManager>() is not { } row) continue;
            go.LocalScale = new Vector3(scale, scale, 1);
            go.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, (-ROW_STEP / 2 - 10 - i * ROW_STEP) * scale);
            row.popup = this;
            row.SetTaskRowValues(tasks[i]);
            rows.Add(row);
        }
        allDoneText?.gameObject.SetActive(tasks.Count == 0);
        if (tasks.Count == 0 && allDoneText is not null && UserPlayDataManager.IsRewardedChapterFinish(UserPlayDataManager.GetChapterProgressValue()))
            HudText.Keyed(allDoneText, ChapterUnlockPopupManager.COMING_SOON);
    }

    /// <summary>"NN%" of a completion fraction, the fraction times 100 cut down to a whole number.</summary>
    public static string PercentText(float fraction)
    {
        var f = float.IsFinite(fraction) ? Math.Clamp(fraction, 0f, 1f) : 0f;
        return ((int)(f * 100f + 1e-4f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void ShowProgress(float progress)
    {
        if (areaProgressText is not null) areaProgressText.Text = PercentText(progress);
        if (areaProgressSlider is not null) areaProgressSlider.Value = progress;
    }

    private void SetChest(float progress)
    {
        var c = UserPlayDataManager.GetChapterProgressValue();
        var type = ChapterInfoManager.GetChapterBonusType();
        if (areaProgressRewardImage is not null) areaProgressRewardImage.Sprite = BonusSprite(type);
        if (UserPlayDataManager.IsRewardedChapterFinish(c))
        {
            areaProgressRewardImage?.gameObject.SetActive(false);
            areaProgressRewardChest?.gameObject.SetActive(false);
        }
        else if (progress < 1f)
        {
            areaProgressRewardChest?.gameObject.SetActive(false);
            return; // the star counter stays above the popup while there is something to pay for
        }
        else
        {
            areaProgressRewardChest?.gameObject.SetActive(true);
            if (areaProgressRewardImage is not null)
                mPulse = Tween.Scale(areaProgressRewardImage.gameObject, 1.5f, 1f).SetLoops(-1, LoopType.Yoyo).SetTarget(areaProgressRewardImage.gameObject);
            // the chest must be opened: no way out until then
            if (!UserPlayDataManager.IsRewardedChapterFinish(c))
            {
                mChestWaiting = true;
                CloseButton?.gameObject.SetActive(false);
                if (gameObject.GetComponent<Popup>() is { } popup)
                {
                    popup.IgnoreBackKey = true;
                    popup.IgnoreOverlayTap = true;
                }
            }
        }
        StarCountManager.SetSortingLayerTo(MAIN_CHAPTER);
    }

    private static string? BonusSprite(CData.EventBonusType type)
    {
        var image = GetRewardPopupManager.Resolve(type).BonusImage;
        return string.IsNullOrEmpty(image) ? Art.SpriteNames.IconChest : image;
    }

    // ---- paying for a task ----

    /// <summary>
    /// Complete the task and spend its stars, then fly them to the row and play the new stage. A task already
    /// done spends nothing, and a popup already paying refuses a second task.
    /// </summary>
    public static void ShowAndCompleteTheTask(ChapterTaskData task, GameObject? taskButton)
    {
        var popup = Current;
        var c = UserPlayDataManager.GetChapterProgressValue();
        if (popup is { mPaying: true })
        {
            LOG.warn("a task is being paid for already; task " + task.Index + " is not");
            return;
        }
        var refused = UserPlayDataManager.IsCompletedTask(c, task.Index) ? "is already done"
            : UserPlayDataManager.GetStar() < task.task_consume_star ? "costs more stars than there are"
            : null;
        if (refused is not null)
        {
            LOG.warn("task " + task.Index + " " + refused + "; nothing is spent");
            // the row disabled every button: let the player out
            popup?.Close();
            return;
        }
        ChapterTaskManager.CompleteTheTask(task);
        UserPlayDataManager.UseStar(task.task_consume_star);
        Home.HomeViewManager.SetBuildingAnimationName(UserPlayDataManager.LastestAnimName(c));
        ProgressViewManager.UpdateChapterInfo();
        if (popup is null)
        {
            Home.HomeViewManager.UpdateBuildingAnimation();
            return;
        }
        popup.mPaying = true;
        popup.StartRoutine(popup.CoShowTaskProceedDirection(task.task_consume_star, taskButton), nameof(CoShowTaskProceedDirection));
    }

    public IEnumerator CoShowTaskProceedDirection(int cost, GameObject? button)
    {
        yield return Wait.Frame;
        SoundPlayManager.PlaySFX(SfxNames.CoinFlyingToBoard);
        var icon = StarCountManager.GetStarImagePositionValue();
        var target = button?.Position ?? Vector3.Zero;
        var canvas = MainUIManager.GetMainDirectionCanvas();
        for (var k = 0; k < cost; k++)
        {
            var go = ObjectPoolingManager.UseAPooledObject(CDefine.LEVEL_CLEAR_STAR, new Vector3(icon.X, icon.Y, 0), 0f, canvas);
            if (go?.GetComponent<LevelClearStarDirectionManager>() is not { } star)
            {
                StarCountManager.UseStar();
                continue;
            }
            star.InitObjectForTask(new Vector3(icon.X, icon.Y, 0));
            var path = new[]
            {
                new Vector3(icon.X - LevelClearDirections.WORLD_UNIT, (icon.Y + target.Y) / 2, 0),
                new Vector3(target.X, target.Y, 0),
            };
            AddAnimatingDirectionCount();
            star.StartTaskProceedSequence(path, 0.1f * (k + 1), button, arrived: RemoveAnimatingDirectionCount);
        }
        while (i_animatingDirectionCount > 0) yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.5f);
        StarCountManager.SetSortingLayerTo(MAIN_CHAPTER);
        PopupService.Hide(gameObject);
        Home.HomeViewManager.UpdateBuildingAnimation();
    }

    public static void AddAnimatingDirectionCount() { if (Current is { } p) p.i_animatingDirectionCount++; }

    public static void RemoveAnimatingDirectionCount()
    {
        if (Current is { } p && p.i_animatingDirectionCount > 0) p.i_animatingDirectionCount--;
    }

    /// <summary>Every button of the popup stops answering, the overlay too.</summary>
    public static void DisableAllButton()
    {
        if (Current is not { } p) return;
        foreach (var b in p.gameObject.GetComponentsInChildren<Button>(includeInactive: true)) b.Interactable = false;
        if (p.gameObject.GetComponent<Popup>() is { } popup) popup.IgnoreOverlayTap = true;
    }

    /// <summary>The first task row's button (the tutorials point at it), or null.</summary>
    public static Button? GetFirstRowButton() => Current is { rows.Count: > 0 } p ? p.rows[0].TaskProceedButton : null;

    // ---- buttons ----

    public void ClosePopup()
    {
        if (mChestOpened || mChestWaiting || mPaying || gameObject.GetComponent<Popup>() is { IsClosing: true }) return;
        MainPopupBase.Click();
        Close();
    }

    /// <summary>Put the star counter back and go.</summary>
    public void Close()
    {
        StarCountManager.SetSortingLayerTo(MAIN_CHAPTER);
        PopupService.Hide(gameObject);
    }

    public void OnRewardChest()
    {
        if (mChestOpened) return;
        mChestOpened = true;
        MainPopupBase.Click();
        StartRoutine(CoOpenChest(), nameof(CoOpenChest));
    }

    private IEnumerator CoOpenChest()
    {
        areaProgressRewardChest?.gameObject.SetActive(false);
        mPulse?.Kill();
        if (areaProgressRewardImage is { } image)
            Tween.Scale(image.gameObject, 1f, 0.5f).SetEase(Ease.OutBounce).SetTarget(image.gameObject);
        yield return Wait.Seconds(0.5f);
        var start = areaProgressRewardImage?.gameObject.Position ?? Vector3.Zero;
        areaProgressRewardImage?.gameObject.SetActive(false);
        var chapter = UserPlayDataManager.GetChapterProgressValue();
        var type = ChapterInfoManager.GetChapterBonusType();
        var value = ChapterInfoManager.GetChapterBonusValue();
        var reward = MainUIManager.ShowGetRewardPopup();
        foreach (var child in gameObject.Children) child.SetActive(false);
        if (reward?.GetComponent<GetRewardPopupManager>() is { } manager)
        {
            manager.SetParam(type, value, start, () => PayChest(chapter, type, value));
            // its leaving draws a frame, and the frame after it looks again
            while (reward is { IsDestroyed: false }) yield return null;
        }
        else
        {
            // no reward popup to show it: the chest still pays
            PayChest(chapter, type, value);
        }
        PopupService.Hide(gameObject);
        MainUIManager.ShowChapterCompletePopup();
    }

    /// <summary>The chest's payout: the bonus, the chapter marked as rewarded, the progress page refreshed. Once per chapter.</summary>
    public static void PayChest(int chapter, CData.EventBonusType type, int value)
    {
        if (UserPlayDataManager.IsRewardedChapterFinish(chapter))
        {
            LOG.warn("chapter " + chapter + "'s chest has paid already");
            return;
        }
        BonusDataManager.DoReward(type, value);
        UserPlayDataManager.DoRewardChapterFinish(chapter);
        ProgressViewManager.UpdateChapterInfo();
    }
}
