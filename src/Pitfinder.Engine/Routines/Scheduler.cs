using System.Collections;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Routines;

/// <summary>Routines and delayed calls that belong to no object (they run until they end or are cancelled).</summary>
public static class Scheduler
{
    public static RoutineHandle Start(IEnumerator routine, string? name = null) =>
        World.Current.Routines.Start(routine, null, name);

    /// <summary>Run the action after <paramref name="seconds"/> of game time; the handle cancels it.</summary>
    public static RoutineHandle Delay(float seconds, Action action) => Start(DelayRoutine(seconds, action));

    internal static IEnumerator DelayRoutine(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
