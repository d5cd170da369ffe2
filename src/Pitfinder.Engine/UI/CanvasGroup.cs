using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>Fades and blocks a whole interface subtree at once.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    public float Alpha { get => _alpha; set => World.Set(ref _alpha, Math.Clamp(value, 0, 1)); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
