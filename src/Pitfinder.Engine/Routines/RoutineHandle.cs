namespace Pitfinder.Engine.Routines;

/// <summary>A running routine: stop it, ask whether it ended, or yield it to wait for its end.</summary>
public sealed class RoutineHandle : IWait
{
    internal static readonly RoutineHandle Finished = new(null, null) { IsDone = true };

    internal RoutineHandle(object? owner, string? name)
    {
        Owner = owner;
        Name = name;
    }

    public object? Owner { get; }
    public string? Name { get; }
    public bool IsDone { get; internal set; }
    public bool WasStopped { get; private set; }

    /// <summary>Stop the routine now; its remaining steps never run.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        WasStopped = true;
    }

    /// <summary>Cancel, as a delayed call reads better with it.</summary>
    public void Cancel() => Stop();

    public bool KeepWaiting(float deltaTime) => !IsDone;
}
