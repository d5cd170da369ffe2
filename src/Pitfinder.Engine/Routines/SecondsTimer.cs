namespace Pitfinder.Engine.Routines;

/// <summary>
/// A wait of some seconds that one routine can yield again and again: <c>yield return timer.For(0.05f)</c>.
/// A routine that waits in a loop keeps one instead of making a new wait each turn.
/// </summary>
public sealed class SecondsTimer : IWait
{
    private readonly bool _realtime;
    private float _seconds;
    private float _elapsed;
    private bool _first = true;

    /// <param name="realtime">Count real frame time, ignoring the time scale.</param>
    public SecondsTimer(bool realtime = false) => _realtime = realtime;

    /// <summary>Start over, waiting this long from the next frame on.</summary>
    public SecondsTimer For(float seconds)
    {
        _seconds = seconds;
        _elapsed = 0f;
        _first = true;
        return this;
    }

    public bool KeepWaiting(float deltaTime)
    {
        // the frame that yielded does not count: time starts with the next frame
        if (!_first) _elapsed += _realtime ? Scene.World.Current.Time.UnscaledDeltaTime : deltaTime;
        _first = false;
        if (_elapsed >= _seconds) return false;
        // a host that sleeps while nothing moves wakes up when this wait ends
        var world = Scene.World.Current;
        if (_realtime) world.RequestFrameIn(_seconds - _elapsed);
        else world.RequestFrameInGameTime(_seconds - _elapsed);
        return true;
    }
}
