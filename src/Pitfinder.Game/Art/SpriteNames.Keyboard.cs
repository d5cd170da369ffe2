namespace Pitfinder.Game.Art;

public static partial class SpriteNames
{
    public const string KeyboardCursor = "keyboard_cursor";

    /// <summary>The engine's keyboard focus draws this name by default.</summary>
    public const string FocusFrame = "focus_frame";
}
