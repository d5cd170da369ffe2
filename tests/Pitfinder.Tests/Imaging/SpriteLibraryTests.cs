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
        // asked for its pixels again (the card lost its page), it is made again from its recipe
        lib.Prepare(new HashSet<string> { "b" });
        Assert.Equal(2, runs["b"]);
        Assert.Equal(6, lib.Get("b")!.Width);
        Assert.Equal(2, runs["b"]);
    }

    [Fact]
    public void ARecipeWithADesignSizeIsPlacedWithoutBeingDrawn()
    {
        var lib = new SpriteLibrary();
        var runs = 0;
        lib.Register(SpriteDef.Drawn("card", 40, 20, _ => runs++) with { Pivot = new(0.25f, 1f), Border = new SliceBorders(4, 3, 2, 1) });
        Assert.True(lib.TryGetInfo("card", out var info));
        Assert.Equal(0, runs);
        // the facts are those the drawn picture would give
        var drawn = lib.Get("card")!;
        Assert.Equal(1, runs);
        Assert.Equal((drawn.Width, drawn.Height), (info.Width, info.Height));
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0f), info.Pivot);
        Assert.Equal(new System.Numerics.Vector4(4, 1, 2, 3), info.Border);
    }
}
