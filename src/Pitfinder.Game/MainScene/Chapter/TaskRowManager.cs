// One offered task in the task popup: its picture, title and star cost, and the button that pays for it.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Popups;

namespace Pitfinder.Game.MainScene.Chapter;

public sealed class TaskRowManager : Behaviour
{
    public ChapterTaskData? myChapterTaskData;
    public Image? TaskIconImage;
    public TextLabel? TaskTitleText;
    public Button? TaskProceedButton;
    public TextLabel? TaskRquiredStarCountText;

    /// <summary>The popup this row sits in (its rows are made by it).</summary>
    public TaskPopupManager? popup;

    public void SetTaskRowValues(ChapterTaskData task)
    {
        myChapterTaskData = task;
        if (TaskRquiredStarCountText is not null) TaskRquiredStarCountText.Text = HudText.Number(task.task_consume_star);
        if (TaskTitleText is not null) HudText.Keyed(TaskTitleText, task.task_title);
        if (TaskIconImage is not null)
        {
            TaskIconImage.Sprite = task.task_image;
            TaskIconImage.Enabled = task.task_image is not null;
        }
    }

    /// <summary>The row's button: pays for the task when the stars allow, else sends the player to earn more.</summary>
    public void ShowTaskAndCompleteTheTask()
    {
        var task = myChapterTaskData;
        if (task is null || TaskProceedButton is null || !TaskProceedButton.Interactable) return;
        TaskProceedButton.Interactable = false;
        TaskPopupManager.DisableAllButton();
        MainPopupBase.Click();
        if (UserPlayDataManager.GetStar() >= task.task_consume_star)
        {
            TaskPopupManager.ShowAndCompleteTheTask(task, TaskProceedButton.gameObject);
            return;
        }
        MainUIManager.ShowNotEnoughStarsPopup();
        popup?.Close();
    }
}
