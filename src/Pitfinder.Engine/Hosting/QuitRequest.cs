namespace Pitfinder.Engine.Hosting;

/// <summary>
/// The game's wish to end: asked for during a frame, honoured by the host once that frame is done, so
/// whatever the frame saves or plays still happens. Headless hosts only note it. Each host has its own.
/// </summary>
public static class QuitRequest
{
    private static readonly HostSlot<bool> sRequested = new(static () => false);

    public static bool IsRequested => sRequested.Value;

    public static void Request() => sRequested.Value = true;

    public static void Clear() => sRequested.Value = false;
}
