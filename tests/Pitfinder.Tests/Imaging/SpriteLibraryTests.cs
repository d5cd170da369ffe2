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

    [Fact]
    public void PreparingMakesOnlyWhatIsNewAndReleasingKeepsTheFactsButNotThePixels()
    {
        var lib = new SpriteLibrary();
        var runs = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        foreach (var name in new[] { "a", "b", "c" })
            lib.Register(new SpriteDef(name, () => { runs.AddOrUpdate(name, 1, (_, n) => n + 1); return new PixelBuffer(6, 3); }));
        lib.Get("a");
        lib.Prepare(new HashSet<string> { "a", "b", "unknown" });
        Assert.Equal(1, runs["a"]);
        Assert.Equal(1, runs["b"]);
        Assert.False(runs.ContainsKey("c"));

        // the host has the pixels on the card: the library forgets them, but still knows how to place the picture
        lib.Release("b");
        Assert.False(lib.IsCached("b"));
        Assert.True(lib.IsMade("b"));
        Assert.True(lib.TryGetInfo("b", out var info));
        Assert.Equal((6, 3), (info.Width, info.Height));
        lib.Prepare(new HashSet<string> { "b" });
        Assert.Equal(1, runs["b"]);
        // asked for its pixels again, it is made again from its recipe
        Assert.Equal(6, lib.Get("b")!.Width);
        Assert.Equal(2, runs["b"]);
    }
}
