// Where a picture lives on the card: its page (and its number in the atlas, -1 for stand-ins), its pixel rectangle,
// its 9-slice borders (left, bottom, right, top) in texture pixels, and its design size (what layout sees).
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pitfinder.Desktop.Rendering;

public readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source, Vector4 Border, int Page = -1, Vector2 Design = default)
{
    /// <summary>Texture pixels per design pixel, across and down; 1 for a picture at its design size.</summary>
    public Vector2 TexelsPerPixel => Design == default ? Vector2.One : new Vector2(Source.Width / Design.X, Source.Height / Design.Y);
}
