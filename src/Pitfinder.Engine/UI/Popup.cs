using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>
/// Marks the root of an open popup (added by <see cref="PopupService.Show"/> when the template has none).
/// A template may add it itself to set the rules or name its panel before the popup opens.
/// </summary>
public sealed class Popup : Component
{
    /// <summary>The back key leaves this popup open.</summary>
    public bool IgnoreBackKey { get; set; }

    /// <summary>A tap on the dim overlay around the panel leaves this popup open.</summary>
    public bool IgnoreOverlayTap { get; set; }

    /// <summary>The window that scales in and out; null animates every child but the overlay.</summary>
    public GameObject? Panel { get; set; }

    /// <summary>The dim backdrop that the service puts under the panel.</summary>
    public GameObject? Overlay { get; internal set; }

    public bool IsOpening { get; internal set; }
    public bool IsClosing { get; internal set; }

    /// <summary>The opening animation has ended.</summary>
    public event Action<Popup>? Opened;

    /// <summary>The popup has left the layer (it is destroyed at the end of this frame).</summary>
    public event Action<Popup>? Closed;

    /// <summary>
    /// The popup's own close path (what its close button does). The back key and a tap on the overlay take
    /// it too, so closing by either never skips what the close button would have undone.
    /// </summary>
    public Action? CloseHandler { get; set; }

    public void Close(bool animate = true) => PopupService.Hide(gameObject, animate);

    /// <summary>Close as the close button would; a popup that is already leaving stays as it is.</summary>
    public void RequestClose()
    {
        if (IsClosing || gameObject.IsDestroyed) return;
        if (CloseHandler is { } handler) handler();
        else PopupService.Hide(gameObject);
    }

    internal void RaiseOpened() => Opened?.Invoke(this);
    internal void RaiseClosed() => Closed?.Invoke(this);
}
