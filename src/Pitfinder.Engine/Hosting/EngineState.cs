namespace Pitfinder.Engine.Hosting;

/// <summary>Starts a host from zero: a fresh context, so its world, input, tweens, scenes and the game's single instances are its own.</summary>
public static class EngineState
{
    public static HostContext ResetAll() => HostContext.Claim();
}
