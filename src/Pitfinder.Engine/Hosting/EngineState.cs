using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Engine.Hosting;

/// <summary>Clears every static piece of the engine and the game (through the reset registry).</summary>
public static class EngineState
{
    public static void ResetAll()
    {
        World.Reset();
        Input.Input.Reset();
        EventSystem.Reset();
        SceneManager.Reset();
        Camera2D.ResetMain();
    }
}
