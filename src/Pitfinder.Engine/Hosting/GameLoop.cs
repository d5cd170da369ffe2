using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;

namespace Pitfinder.Engine.Hosting;

/// <summary>
/// One frame, in a fixed order: clock, interface events, Start, Update, routines, tweens,
/// LateUpdate, end-of-frame work (deferred destruction), then a pending scene load.
/// Desktop and headless hosts both drive this.
/// </summary>
public sealed class GameLoop
{
    public GameLoop()
    {
        EngineState.ResetAll();
        Input.Input.State = InputState;
    }

    public InputState InputState { get; } = new();

    public World World => World.Current;

    public void Step(float deltaTime)
    {
        var world = World.Current;
        world.Time.Advance(deltaTime);
        EventSystem.Process(InputState);
        world.RunStarts();
        world.RunUpdates();
        world.Routines.Step(world.Time.DeltaTime);
        TweenEngine.Update(world.Time.DeltaTime, world.Time.UnscaledDeltaTime);
        world.RunLateUpdates();
        world.RunEndOfFrame();
        SceneManager.ApplyPending();
        InputState.BeginKeys();
        // a routine that only waits changes nothing on screen; what routines change marks the frame itself
        if (InputState.TouchCount > 0 || TweenEngine.ActiveCount > 0) world.MarkDirty();
    }
}
