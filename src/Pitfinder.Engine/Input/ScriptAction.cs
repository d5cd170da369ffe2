// The things a line of an input script can do.
namespace Pitfinder.Engine.Input;

public enum ScriptAction { Tap, LongPress, Drag, Wheel, Key, Screenshot, Quit }
