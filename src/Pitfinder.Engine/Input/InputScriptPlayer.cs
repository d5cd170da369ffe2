// Plays an input script by game time into a pointer synthesizer and the key state, frame by frame.
using System.Numerics;

namespace Pitfinder.Engine.Input;

/// <summary>
/// Call <see cref="Advance"/> once a frame before asking the pointer for touches. Touch events go
/// straight to the pointer; a screenshot or quit is handed back to the host, which alone can do them.
/// </summary>
public sealed class InputScriptPlayer(InputScript script)
{
    private int _next;
    private readonly List<ActiveDrag> _drags = new();
    private readonly List<Key> _release = new();

    private sealed class ActiveDrag(ScriptEvent e)
    {
        public readonly ScriptEvent Event = e;
    }

    public InputScript Script { get; } = script;

    /// <summary>Every line has run and every drag is finished.</summary>
    public bool Finished => _next >= Script.Events.Count && _drags.Count == 0;

    /// <summary>Seconds from <paramref name="time"/> until the script next acts: 0 while a drag or key runs, infinity when it is over.</summary>
    public float SecondsUntilNext(float time) =>
        _drags.Count > 0 || _release.Count > 0 ? 0f
        : _next < Script.Events.Count ? MathF.Max(0f, Script.Events[_next].Time - time)
        : float.PositiveInfinity;

    /// <summary>
    /// Feed everything due by <paramref name="time"/>; <paramref name="screenSize"/> scales reference-view points.
    /// Host commands (screenshot, quit) due now go to <paramref name="hostCommand"/>.
    /// </summary>
    public void Advance(float time, Vector2 screenSize, PointerSynthesizer pointer, InputState keys, Action<ScriptEvent> hostCommand)
    {
        var scale = new Vector2(screenSize.X / InputScript.ReferenceWidth, screenSize.Y / InputScript.ReferenceHeight);
        foreach (var k in _release) keys.KeyReleased(k);
        _release.Clear();

        for (var i = _drags.Count - 1; i >= 0; i--)
        {
            var e = _drags[i].Event;
            var t = e.Amount <= 0 ? 1f : Math.Clamp((time - e.Time) / e.Amount, 0f, 1f);
            var at = Vector2.Lerp(e.At, e.To, t) * scale;
            if (t >= 1f)
            {
                pointer.LeftUp(at);
                _drags.RemoveAt(i);
            }
            else pointer.MouseMove(at);
        }

        while (_next < Script.Events.Count && Script.Events[_next].Time <= time)
        {
            var e = Script.Events[_next++];
            switch (e.Action)
            {
                case ScriptAction.Tap:
                    pointer.LeftDown(e.At * scale);
                    pointer.LeftUp(e.At * scale);
                    break;
                case ScriptAction.LongPress:
                    pointer.RightClick(e.At * scale);
                    break;
                case ScriptAction.Drag:
                    pointer.LeftDown(e.At * scale);
                    _drags.Add(new ActiveDrag(e));
                    break;
                case ScriptAction.Wheel:
                    pointer.Wheel(e.At * scale, e.Amount);
                    break;
                case ScriptAction.Key:
                    if (e.Shift) { keys.KeyPressed(Key.Shift); _release.Add(Key.Shift); }
                    keys.KeyPressed(e.Key);
                    _release.Add(e.Key);
                    break;
                case ScriptAction.Screenshot:
                case ScriptAction.Quit:
                    hostCommand(e);
                    break;
            }
        }
    }
}
