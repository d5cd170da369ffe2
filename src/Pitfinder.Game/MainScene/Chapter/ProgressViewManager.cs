// Menu page 0: every chapter in a list, scrolled to the current one, and the replay of a finished
// chapter's whole building.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Pooling;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Chapter;

/// <summary>
/// Fills the progress page with one row per chapter, scrolls to the current one and replays a
/// finished chapter's building. Start loads the chapter and task data, creates the rows and hides
/// the replay group. Other screens call the static UpdateChapterInfo after progress changes, and a
/// row's replay button arrives through PlayBuildingFullAnimation. A replay hides the scroll view
/// and bar through ChapterHomeLinks and stays on show after its last stage until
/// StopBuildingAnimation restores them.
/// </summary>
public sealed class ProgressViewManager : CSingletonMono<ProgressViewManager>
{
    public const string ROW_TEMPLATE = "ProgressRow";
    public const float ROW_STEP = 300f;
    public const float LIST_TOP_PADDING = 20f;

    public GameObject? contentRoot;
    public ChapterListScroller? scroller;
    public GameObject? replayGroup;
    public ChapterBuildingView? replayBuilding;
    public Button? StopAnimation;

    public readonly List<ProgressRowManager> rows = new();

    /// <summary>
    /// Kept so that a new replay or the stop button can end the routine still running.
    /// </summary>
    private RoutineHandle? mReplay;

    /// <summary>The replay is on show.</summary>
    public bool IsReplaying => replayGroup is { ActiveSelf: true };

    /// <summary>Build the view into its menu page (a full-screen rectangle).</summary>
    public static ProgressViewManager BuildInto(GameObject page) => ProgressViewTemplates.Build(page);

    protected override void Start()
    {
        // Both loads come before FillRows, which needs the chapter count and, for the current row,
        // the task completion.
        ChapterInfoManager.InitChapterInfoManager();
        ChapterTaskManager.InitChapterTaskData();
        FillRows();
        replayGroup?.SetActive(false);
        HudText.TranslateUnder(gameObject);
        // Runs 0.1 seconds later, by which time FillRows has given the scroller its content
        // height.
        Invoke(ScrollToCurrent, 0.1f);
    }

    private void FillRows()
    {
        if (contentRoot is null) return;
        var n = ChapterInfoManager.GetChapterLength();
        for (var i = 0; i < n; i++)
        {
            var go = Templates.Instantiate(ROW_TEMPLATE, contentRoot);
            // A row that can't be made is skipped, but its place stays empty because positions
            // come from i, so rows may hold fewer entries than there are chapters.
            if (go?.GetComponent<ProgressRowManager>() is not { } row) continue;
            // Gives the row's centre below the top of the content: -20 - 150 = -170 for row 0,
            // then -470 for row 1.
            go.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -LIST_TOP_PADDING - ROW_STEP / 2 - i * ROW_STEP);
            row.SetChapterInformation(i);
            rows.Add(row);
        }
        // Padding at both ends plus one step per chapter: 10 chapters give 40 + 3000 = 3040.
        if (scroller is not null) scroller.contentHeight = LIST_TOP_PADDING * 2 + n * ROW_STEP;
        if (contentRoot.GetComponent<RectTransform>() is { } rt) rt.SizeDelta = new Vector2(rt.SizeDelta.X, LIST_TOP_PADDING * 2 + n * ROW_STEP);
    }

    /// <summary>How far down the list the current chapter's row sits: one row of the one before shows above it.</summary>
    public static float ScrollOffsetFor(int currentChapter) => Math.Max(0, currentChapter - 1) * ROW_STEP;

    public void ScrollToCurrent()
    {
        // Chapter 3 gives an offset of 600, which leaves row 2 at the top; chapters 0 and 1 both
        // give 0.
        if (scroller is not null) scroller.Offset = ScrollOffsetFor(ChapterInfoManager.GetChapterProgressValue());
    }

    /// <summary>Refresh every chapter row.</summary>
    public static void UpdateChapterInfo()
    {
        if (Instance is not { } v) return;
        foreach (var row in v.rows) row.UpdateChapterInfo();
    }

    public static void PlayBuildingFullAnimation(int chapterNo) => Instance?.PlayBuildingAnimation(chapterNo);

    public void PlayBuildingAnimation(int chapterNo)
    {
        if (replayGroup is null || replayBuilding is null) return;
        var data = ChapterInfoManager.GetChapterData(chapterNo);
        if (data is null)
        {
            LOG.warn("no chapter numbered " + chapterNo + " to replay");
            return;
        }
        replayGroup.SetActive(true);
        StopAnimation?.gameObject.SetActive(true);
        ChapterHomeLinks.ScrollViewAndBar(false);
        // Ends any earlier replay first, or two routines would drive the same building view.
        mReplay?.Stop();
        // LoadChapter takes a list index while the saved stage names are looked up by chapter
        // number, so the routine gets both.
        mReplay = StartRoutine(CoReplay(ChapterInfoManager.myChapterDataList.IndexOf(data), chapterNo), nameof(CoReplay));
    }

    private IEnumerator CoReplay(int chapterIndex, int chapterNo)
    {
        var view = replayBuilding!;
        view.LoadChapter(chapterIndex);
        var stages = UserPlayDataManager.GetAllAnimName(chapterNo);
        foreach (var stage in stages)
        {
            // A null entry means there is nothing to wait for, and the loop goes straight on to
            // the next stage.
            var entry = view.PlayOnce(stage);
            if (entry is not null) yield return entry;
        }
        var fx = ObjectPoolingManager.UseAPooledObject(CDefine.SPARKLING_LIGHT_FULL, Vector3.Zero, 0f, MainUIManager.GetMainDirectionCanvas());
        if (fx is not null) ObjectPoolingManager.InactivateAnObjectInPool(fx, 2f);
        // Leaves the building idling in its last stage. The count check keeps stages[^1] from
        // throwing on an empty list.
        if (stages.Count > 0) view.SetIdle(stages[^1]);
    }

    /// <summary>The stop button of the replay.</summary>
    public void StopBuildingAnimation()
    {
        if (!IsReplaying) return;
        MainPopupBase.Click();
        // Stopped before the tracks are cleared, so the routine can't go on to start another
        // stage.
        mReplay?.Stop();
        mReplay = null;
        replayBuilding?.mainBuildingAnimation?.AnimationState.ClearListeners();
        replayBuilding?.mainBuildingAnimation?.ClearTracks();
        replayGroup?.SetActive(false);
        StopAnimation?.gameObject.SetActive(false);
        ChapterHomeLinks.ScrollViewAndBar(true);
    }
}
