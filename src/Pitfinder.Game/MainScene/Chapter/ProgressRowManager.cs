// One chapter on the progress page: its picture and title, its completion, a lock for chapters still ahead,
// and for finished ones a replay of the whole building.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Popups;

namespace Pitfinder.Game.MainScene.Chapter;

/// <summary>
/// Drives one row of the progress page, which is finished, current or locked. SetChapterInformation
/// binds the row to a chapter index and calls UpdateChapterInfo, which works out the state again
/// from saved progress and sets the picture, bar, lock and finished group to match.
/// UpdateChapterInfo can be called again whenever progress changes, but does nothing before the row
/// is bound to a valid chapter. A finished row can also ask ProgressViewManager to replay its
/// building.
/// </summary>
public enum ProgressRowState { Finished, Current, Locked }

public sealed class ProgressRowManager : Behaviour
{
    public static readonly Color Grey = new(0.45f, 0.45f, 0.5f, 1f);

    public bool b_UIInit;
    public ChapterData? myChapterData;
    public TextLabel? chapterTitleText;
    public TextLabel? chapterNumberText;
    public GameObject? ChapterProgressBarObj;
    public Slider? mySlider;
    public TextLabel? myProgressText;
    public Image? chpaterImage;
    public GameObject? lockedImage;
    public GameObject? completeGroupObj;

    /// <summary>
    /// Zero-based position in the chapter list, -1 until SetChapterInformation runs.
    /// </summary>
    public int ChapterIndex { get; private set; } = -1;
    public ProgressRowState State { get; private set; }

    /// <summary>A row's state: finished once its chest has paid or the player has moved past it.</summary>
    public static ProgressRowState StateOf(int chapterIndex, int currentChapter, bool rewarded) =>
        rewarded || chapterIndex < currentChapter ? ProgressRowState.Finished
        : chapterIndex == currentChapter ? ProgressRowState.Current
        : ProgressRowState.Locked;

    public void SetChapterInformation(int chapterIndex)
    {
        ChapterIndex = chapterIndex;
        // An index outside the list gives null, which turns both UpdateChapterInfo and the replay
        // button into no-ops.
        myChapterData = chapterIndex >= 0 && chapterIndex < ChapterInfoManager.myChapterDataList.Count
            ? ChapterInfoManager.myChapterDataList[chapterIndex] : null;
        b_UIInit = true;
        UpdateChapterInfo();
    }

    public void UpdateChapterInfo()
    {
        if (!b_UIInit || myChapterData is null) return;
        var c = ChapterInfoManager.GetChapterProgressValue();
        // With current chapter 3, rows 0 to 2 are finished, row 3 is current until its chest has
        // paid and then finished, and rows from 4 on are locked unless already rewarded.
        State = StateOf(ChapterIndex, c, UserPlayDataManager.IsRewardedChapterFinish(ChapterIndex));
        var fraction = State switch
        {
            ProgressRowState.Finished => 1f,
            ProgressRowState.Current => ChapterTaskManager.GetProgressTaskOfChapter(ChapterIndex),
            _ => 0f,
        };
        if (chpaterImage is not null)
        {
            chpaterImage.Sprite = myChapterData.chapterSpriteImage;
            chpaterImage.Color = State == ProgressRowState.Locked ? Grey : Color.White;
        }
        lockedImage?.SetActive(State == ProgressRowState.Locked);
        // The bar and the finished group are never active together; a locked row shows neither.
        ChapterProgressBarObj?.SetActive(State == ProgressRowState.Current);
        if (mySlider is not null) mySlider.Value = fraction;
        if (myProgressText is not null) myProgressText.Text = TaskPopupManager.PercentText(fraction);
        completeGroupObj?.SetActive(State == ProgressRowState.Finished);
        if (chapterTitleText is not null) HudText.Keyed(chapterTitleText, myChapterData.chapterTitle);
        if (chapterNumberText is not null)
            chapterNumberText.Text = HudText.Tr("Chapter") + " " + HudText.Number(ChapterIndex + 1);
    }

    /// <summary>The replay button of a finished chapter.</summary>
    public void ShowChapterCompleteDirection()
    {
        if (State != ProgressRowState.Finished || myChapterData is null) return;
        MainPopupBase.Click();
        // Passes the chapter's own number, not ChapterIndex; ProgressViewManager looks the record
        // up by that number.
        ProgressViewManager.PlayBuildingFullAnimation(myChapterData.i_chapterNo);
    }
}
