using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.UI;

/// <summary>Clips everything under it to its rectangle (scroll views, progress bars).</summary>
public sealed class RectMask2D : Component
{
    public bool Enabled { get; set; } = true;
}
