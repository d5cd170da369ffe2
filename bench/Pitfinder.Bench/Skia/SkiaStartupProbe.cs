// What loading Skia costs a fresh process: `-- skia-probe ours|skia` draws one circle on a 540 x 960 surface and says how long that took.
using System.Diagnostics;
using System.Globalization;
using Pitfinder.Engine.Imaging;
using SkiaSharp;

namespace Pitfinder.Bench.Skia;

public static class SkiaStartupProbe
{
    public readonly record struct Result(double WallMs, double FirstSurfaceMs, double RssGrowthKb);

    /// <summary>Runs in the child: the first surface with its type loading, native library and JIT all included.</summary>
    public static void Run(string[] args)
    {
        var rssBefore = Environment.WorkingSet;
        var sw = Stopwatch.StartNew();
        if (args.Length > 0 && args[0] == "skia") DrawWithSkia();
        else DrawWithOurs();
        var ms = sw.Elapsed.TotalMilliseconds;
        var rssAfter = Environment.WorkingSet;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"probe {ms:F3} {(rssAfter - rssBefore) / 1024.0:F0}"));
    }

    private static void DrawWithSkia()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Gold };
        surface.Canvas.DrawCircle(270, 480, 100, paint);
        surface.Flush();
    }

    private static void DrawWithOurs()
    {
        var img = new PixelBuffer(540, 960);
        new Painter(img).FillCircle(270, 480, 100, Rgba.Hex("#ffd700"));
    }

    /// <summary>Runs in the parent: a fresh `dotnet` process of this bench in probe mode.</summary>
    public static Result Spawn(string host, string dll, string mode)
    {
        var psi = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        // under `dotnet run` the host is the dotnet executable; run straight from the apphost otherwise
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add("skia-probe");
        psi.ArgumentList.Add(mode);
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var wall = sw.Elapsed.TotalMilliseconds;
        var line = output.Split('\n').First(l => l.StartsWith("probe ", StringComparison.Ordinal)).Split(' ');
        return new Result(wall, double.Parse(line[1], CultureInfo.InvariantCulture), double.Parse(line[2], CultureInfo.InvariantCulture));
    }
}
