using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;

namespace Pitfinder.Engine.Hosting;

/// <summary>
/// One frame, in a fixed order: clock, interface events, the keyboard focus's keys, Start, Update,
/// routines, tweens, LateUpdate, the focus frame, end-of-frame work (deferred destruction), then a
/// pending scene load.
/// Desktop and headless hosts both drive this.
/// </summary>
public sealed class GameLoop
{
    public GameLoop()
    {
        Context = EngineState.ResetAll();
        Input.Input.State = InputState;
    }

    /// <summary>Everything this loop's game owns; current on the thread that made the loop.</summary>
    public HostContext Context { get; }

    public InputState InputState { get; } = new();

    /// <summary>Make this loop's game current on this thread (a host driven from another thread, a window callback).</summary>
    public void Enter()
    {
        if (!ReferenceEquals(HostContext.Current, Context)) HostContext.Enter(Context);
    }

    public World World => World.Current;

    public void Step(float deltaTime)
    {
        Enter();
        var world = World.Current;
        world.Time.Advance(deltaTime);
        EventSystem.Process(InputState);
        KeyboardFocus.Process(InputState);
        world.RunStarts();
        world.RunUpdates();
        world.Routines.Step(world.Time.DeltaTime);
        TweenEngine.Update(world.Time.DeltaTime, world.Time.UnscaledDeltaTime);
        world.RunLateUpdates();
        KeyboardFocus.Follow();
        world.RunEndOfFrame();
        SceneManager.ApplyPending();
        InputState.BeginKeys();
        // what routines and tweens change marks the frame itself (setters mark only real changes), so a
        // tween that only waits out its delay, like a routine that only waits, asks for no drawing
        if (InputState.TouchCount > 0) world.MarkDirty();
    }
}
