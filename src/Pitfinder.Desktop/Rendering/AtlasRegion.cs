// Where a picture lives on the card: its page (and its number in the atlas, -1 for stand-ins), its pixel rectangle,
// and its 9-slice borders (left, bottom, right, top).
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pitfinder.Desktop.Rendering;

public readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source, Vector4 Border, int Page = -1);
