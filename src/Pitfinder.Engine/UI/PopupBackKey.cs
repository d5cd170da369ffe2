using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>Lives on the popup layer and closes the top popup when the back key goes down.</summary>
internal sealed class PopupBackKey : Behaviour
{
    protected override void Update()
    {
        if (!PopupService.BackKeyCloses || !Input.Input.GetKeyDown(Key.Back)) return;
        var top = PopupService.Top;
        if (top is null) return;
        var popup = top.GetComponent<Popup>();
        if (popup is { IgnoreBackKey: false }) popup.RequestClose();
    }
}
