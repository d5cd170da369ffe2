// What both task tutorials end with: the first task row's button, pressed for the player.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.MainScene.Chapter;

namespace Pitfinder.Game.Tutorial.Scripts;

public abstract class TaskTutorialBase : TutorialGroupBase
{
    protected IEnumerator RunFirstTask()
    {
        Show();
        var button = TaskPopupManager.GetFirstRowButton();
        if (!Mark(button?.gameObject, "the first task row", touch: true)) yield break;
        View.FadeIn();
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        MarkDone();
        Hide();
        button!.Click();
        yield return Wait.Seconds(0.5f);
    }
}
