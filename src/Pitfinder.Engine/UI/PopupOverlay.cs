using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>The dim backdrop of a popup: a tap on it (outside the panel) closes the popup unless it says not to.</summary>
public sealed class PopupOverlay : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e)
    {
        var popup = gameObject.Parent?.GetComponent<Popup>();
        if (popup is null || popup.IgnoreOverlayTap || popup.IsClosing) return;
        popup.RequestClose();
    }
}
