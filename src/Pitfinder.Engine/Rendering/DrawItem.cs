using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Engine.Rendering;

public enum DrawKind : byte { Sprite, Text, Fill }

/// <summary>
/// One thing to draw, already placed on the screen: pixels of the portrait view, origin at the
/// lower-left, y up. The host only converts to its own coordinates and draws, in list order.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public string? Sprite;
    /// <summary>Centre of the quad (sprites) or of the text box (texts).</summary>
    public Vector2 Center;
    /// <summary>Width and height on screen, in pixels.</summary>
    public Vector2 Size;
    /// <summary>Counter-clockwise, radians.</summary>
    public float Rotation;
    /// <summary>Tint with every fade multiplied in; straight alpha.</summary>
    public Color Color;
    public bool FlipX, FlipY;
    /// <summary>Draw as 9-slice with borders scaled by <see cref="BorderScale"/> (screen pixels per picture pixel).</summary>
    public bool Sliced;
    public float BorderScale;
    public FillMethod FillMethod;
    public int FillOrigin;
    /// <summary>1 draws the whole picture.</summary>
    public float Fill;
    /// <summary>Clip rectangle on screen, or <see cref="NoClip"/>.</summary>
    public Rect Clip;

    public string? Text;
    public string? Font;
    /// <summary>Text size in screen pixels.</summary>
    public float FontSize;
    public TextAlign Align;
    public Color OutlineColor;
    public float OutlineWidth;
    public bool Wrap;
    public bool AutoSize;
    public float LineSpacing;

    public static readonly Rect NoClip = new(-1e9f, -1e9f, 2e9f, 2e9f);
    public readonly bool HasClip => Clip != NoClip;
}
