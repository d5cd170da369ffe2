// Level 2 on the home view: the event panel, then the task button and the first task.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.MainScene.Event;
using Pitfinder.Game.MainScene.Home;

namespace Pitfinder.Game.Tutorial.Scripts;

public sealed class TutorialEventAndTask : TaskTutorialBase
{
    public override TutorialStep Step => TutorialStep.EventAndTask;

    protected override IEnumerator Script()
    {
        yield return Wait.Seconds(1);
        // the words speak of the whole event, so the whole panel is lit, not only its progress bar
        var placed = UntilPlaced(EventPanel);
        while (placed.MoveNext()) yield return placed.Current;

        Show("There is an event in progress. You can get rewards by completing the event.", -350);
        if (!Mark(EventPanel(), "the event panel")) yield break;
        View.FadeIn();
        yield return ReadThenHide();
        yield return Wait.Seconds(0.5f);

        Show();
        if (!Mark(HomeViewManager.Instance?.taskButton?.gameObject, "the task button", 1.2f, touch: true)) yield break;
        View.FadeIn();
        yield return Wait.Seconds(TouchDelayTime);
        yield return Finger();
        Hide();
        HomeViewManager.ShowTaskPopup();
        BringToFront();
        yield return Wait.Seconds(0.5f);

        var task = RunFirstTask();
        while (task.MoveNext()) yield return task.Current;
    }

    private static Pitfinder.Engine.Scene.GameObject? EventPanel() =>
        EventUIManager.Instance?.PanelObject ?? EventUIManager.GetEventUIRectTransform()?.gameObject;
}
