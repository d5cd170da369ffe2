// A button's dimmer: darkens every picture under it and switches its buttons off, then puts both back.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.Utility;

public sealed class ButtonUIManager : Component
{
    public const float DIM_RATE = 0.2f;

    private readonly List<Image> mImages = new();
    private readonly List<Color> mOriginColors = new();
    private bool mInitialized;

    /// <summary>Remember the pictures under the button and their colours (once).</summary>
    public void InitButtonUIManager()
    {
        if (mInitialized) return;
        mInitialized = true;
        foreach (var img in gameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            mImages.Add(img);
            mOriginColors.Add(img.Color);
        }
    }

    /// <summary>Every picture at 20 % brightness; alpha kept.</summary>
    public void DimToDarkOnly()
    {
        InitButtonUIManager();
        for (var i = 0; i < mImages.Count; i++)
        {
            var c = mOriginColors[i];
            mImages[i].Color = new Color(c.R * DIM_RATE, c.G * DIM_RATE, c.B * DIM_RATE, c.A);
        }
    }

    public void RestoreColors()
    {
        InitButtonUIManager();
        for (var i = 0; i < mImages.Count; i++) mImages[i].Color = mOriginColors[i];
    }

    public void DisableAllButtons() => SetButtons(false);

    public void EnableAllButtons() => SetButtons(true);

    private void SetButtons(bool interactable)
    {
        foreach (var b in gameObject.GetComponentsInChildren<Button>(includeInactive: true)) b.Interactable = interactable;
    }
}
