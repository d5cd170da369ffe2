namespace Pitfinder.Engine.Input;

/// <summary>The few keys the game reads (Shift only as held, for Shift+Tab).</summary>
public enum Key { Back, Enter, Space, Left, Right, Up, Down, F1, F12, Tab, F, D, S, Plus, Minus, Shift }
