namespace Pitfinder.Engine.Hosting;

/// <summary>
/// The game's wish to end: asked for during a frame, honoured by the host once that frame is done, so
/// whatever the frame saves or plays still happens. Headless hosts only note it.
/// </summary>
public static class QuitRequest
{
    private static volatile bool _requested;

    static QuitRequest() => ResetRegistry.Register(Clear);

    public static bool IsRequested => _requested;

    public static void Request() => _requested = true;

    public static void Clear() => _requested = false;
}
