// The touch box's two entries, press first and release second: the only presses a tutorial counts.
// It is a press target, so Enter presses it where the keyboard focus stands, like a finger.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.Tutorial;

public sealed class TouchBoxRelay : Component, IPointerDownHandler, IPointerUpHandler, IPressTarget
{
    public readonly List<Action> Entries = new(2);

    public bool CanBePressed => Entries.Count > 0;

    public void OnPointerDown(PointerEvent e)
    {
        if (Entries.Count > 0) Entries[0]();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Entries.Count > 1) Entries[1]();
    }
}
