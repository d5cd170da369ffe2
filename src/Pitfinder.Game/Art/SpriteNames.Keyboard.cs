namespace Pitfinder.Game.Art;

public static partial class SpriteNames
{
    public const string KeyboardCursor = "keyboard_cursor";
}
