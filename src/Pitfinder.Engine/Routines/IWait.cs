namespace Pitfinder.Engine.Routines;

/// <summary>Something a routine can yield to wait on. Asked once per frame with the frame's time.</summary>
public interface IWait
{
    /// <summary>True while the routine must keep waiting; <paramref name="deltaTime"/> is this frame's game time.</summary>
    bool KeepWaiting(float deltaTime);
}
