// `-- skia`: our rasterizer and PNG encoder against SkiaSharp's on the first screen's pictures.
namespace Pitfinder.Bench.Skia;

public static class SkiaBench
{
    public static void Run(string[] args)
    {
        var names = FirstScreenSprites.Collect();
        Console.WriteLine($"{names.Count} first-screen sprites");
        foreach (var n in names) Console.WriteLine("  " + n);
    }
}
