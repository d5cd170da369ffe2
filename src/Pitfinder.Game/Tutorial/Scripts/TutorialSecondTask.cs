// Level 4 on the home view: the task popup opens by itself and the second task is pressed.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.MainScene.Home;

namespace Pitfinder.Game.Tutorial.Scripts;

public sealed class TutorialSecondTask : TaskTutorialBase
{
    public override TutorialStep Step => TutorialStep.SecondTask;

    protected override IEnumerator Script()
    {
        yield return Wait.Seconds(0.5f);
        HomeViewManager.ShowTaskPopup();
        BringToFront();
        yield return Wait.Seconds(0.5f);
        var task = RunFirstTask();
        while (task.MoveNext()) yield return task.Current;
    }
}
