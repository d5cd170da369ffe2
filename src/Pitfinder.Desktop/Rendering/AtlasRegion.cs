// Where a picture lives on the card: its page, its pixel rectangle, and its 9-slice borders (left, bottom, right, top).
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pitfinder.Desktop.Rendering;

public readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source, Vector4 Border);
