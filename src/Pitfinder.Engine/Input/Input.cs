namespace Pitfinder.Engine.Input;

/// <summary>Static access to this frame's input, as the game's code expects it.</summary>
public static class Input
{
    private static readonly Hosting.HostSlot<InputState> sState = new(static () => new InputState());

    /// <summary>This host's input (the host's loop fills it each frame).</summary>
    public static InputState State
    {
        get => sState.Value;
        internal set => sState.Value = value;
    }

    public static int touchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
}
