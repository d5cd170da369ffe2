namespace Pitfinder.Engine.Input;

/// <summary>The few keys the game reads.</summary>
public enum Key { Back, Enter, Space, Left, Right, Up, Down, F1, F12, Tab, F, D, S, Plus, Minus }
