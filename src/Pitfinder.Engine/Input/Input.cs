namespace Pitfinder.Engine.Input;

/// <summary>Static access to this frame's input, as the game's code expects it.</summary>
public static class Input
{
    public static InputState State { get; internal set; } = new();

    public static int touchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    internal static void Reset() => State = new InputState();
}
