using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>Clips everything under it to its rectangle (scroll views, progress bars).</summary>
public sealed class RectMask2D : Component
{
    private bool _enabled = true;
    public bool Enabled { get => _enabled; set => World.Set(ref _enabled, value); }
}
