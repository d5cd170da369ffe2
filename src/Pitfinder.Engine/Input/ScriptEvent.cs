// One parsed line of an input script: when, what, where.
using System.Numerics;

namespace Pitfinder.Engine.Input;

/// <summary>
/// <see cref="At"/> and <see cref="To"/> are points of the 1080 × 1920 reference view, origin lower-left,
/// y up (like touches); the player scales them to the screen in use. <see cref="Amount"/> is the drag
/// duration in seconds or the wheel notches; <see cref="Text"/> the file of a screenshot; <see cref="Shift"/>
/// holds Shift with the key.
/// </summary>
public readonly record struct ScriptEvent(float Time, ScriptAction Action, Vector2 At, Vector2 To = default,
    float Amount = 0, Key Key = Key.Back, string? Text = null, int Line = 0, bool Shift = false);
