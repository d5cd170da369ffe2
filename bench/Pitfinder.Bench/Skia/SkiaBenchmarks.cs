// BenchmarkDotNet: each ported recipe drawn by our rasterizer and by Skia, and a 540 x 960 frame encoded to PNG both ways.
using BenchmarkDotNet.Attributes;
using Pitfinder.Engine.Imaging;
using Pitfinder.Game.Art;
using SkiaSharp;

namespace Pitfinder.Bench.Skia;

[MemoryDiagnoser]
public class SkiaRecipeBenchmarks
{
    private SpriteDef _def = null!;
    private SkiaRecipe _recipe = null!;

    [ParamsSource(nameof(Recipes))]
    public string Recipe { get; set; } = "";

    public static IEnumerable<string> Recipes => SkiaRecipes.All.Select(r => r.Name);

    [GlobalSetup]
    public void Setup()
    {
        var lib = new SpriteLibrary();
        GameSprites.RegisterAll(lib);
        _def = lib.GetDef(Recipe)!;
        _recipe = SkiaRecipes.All.First(r => r.Name == Recipe);
    }

    [Benchmark(Baseline = true)]
    public PixelBuffer Ours() => _def.Factory();

    [Benchmark]
    public PixelBuffer Skia() => SkiaDraw.Render(_recipe);
}

[MemoryDiagnoser]
public class SkiaPngBenchmarks
{
    private PixelBuffer _frame = null!;
    private readonly MemoryStream _out = new();

    [GlobalSetup]
    public void Setup()
    {
        var lib = new SpriteLibrary();
        GameSprites.RegisterAll(lib);
        _frame = PngFrame.Make(lib, lib.Names);
    }

    [Benchmark(Baseline = true)]
    public long OursPng()
    {
        _out.SetLength(0);
        _frame.ToPng(_out);
        return _out.Length;
    }

    [Benchmark]
    public long SkiaPngDefault()
    {
        _out.SetLength(0);
        SkiaDraw.EncodePng(_frame, _out);
        return _out.Length;
    }

    /// <summary>Skia set like ours: the fastest zlib level and the "up" row filter only.</summary>
    [Benchmark]
    public long SkiaPngLikeOurs()
    {
        _out.SetLength(0);
        SkiaDraw.EncodePng(_frame, _out, 1, SKPngEncoderFilterFlags.Up);
        return _out.Length;
    }
}
