// Lazy rasterising and caching of recipes by name.
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Tests.Imaging;

public class SpriteLibraryTests
{
    [Fact]
    public void RecipesRunOnceOnFirstRequestAndUnknownNamesGiveNull()
    {
        var lib = new SpriteLibrary();
        var runs = 0;
        lib.Register(new SpriteDef("dot", () => { runs++; return new PixelBuffer(4, 4); }) { PixelsPerUnit = 64 });
        Assert.Equal(0, runs);
        var a = lib.Get("dot");
        var b = lib.Get("dot");
        Assert.Same(a, b);
        Assert.Equal(1, runs);
        Assert.Equal(64, a!.PixelsPerUnit);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), a.Pivot);
        Assert.Null(lib.Get("missing"));
        Assert.Equal(new[] { "dot" }, lib.Names);
    }
}
