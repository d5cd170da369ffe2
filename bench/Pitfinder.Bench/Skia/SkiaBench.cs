// `-- skia`: our rasterizer and PNG encoder against SkiaSharp's on the first screen's pictures, by hand:
// quality pictures side by side, mean times both ways, the whole first screen's sprite time, and Skia's start-up cost.
using System.Diagnostics;
using Pitfinder.Engine.Imaging;
using Pitfinder.Game.Art;
using Pitfinder.Game.Boot;

namespace Pitfinder.Bench.Skia;

/// <summary>
/// Compares the game's own rasterizer and PNG encoder with SkiaSharp's and prints the results to
/// the console. Run collects the first screen's sprite names and one sprite library, then hands
/// them to the stages in turn: recipe pictures and times, PNG encoding, whole sets of sprites, and
/// process start-up. Stages keep no state between them beyond those two arguments. Timing goes
/// through MeanMs for single operations and Rounds for batches, both of which warm up before the
/// clock starts, while Startup uses separate processes because warm code would hide the cost it
/// measures.
/// </summary>
public static class SkiaBench
{
    public const string CompareFolder = "/tmp/skia-compare";

    public static void Run(string[] args)
    {
        // `--pictures` writes the comparison pictures and their differences only, without timing anything
        var picturesOnly = args.Contains("--pictures");
        // The first argument without a leading "--" names the output folder, so options and folder
        // may come in either order.
        var outDir = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? CompareFolder;
        var first = FirstScreenSprites.Collect();
        var lib = GameBoot.CreateSprites();
        Console.WriteLine($"skia: {first.Opening.Count} sprites on the first screen (home view of a fresh player, then level 1, their first 4 s) " +
            $"of {lib.Count} registered; {first.HomeFirstFrame.Count} for the home view's first frame, {first.LevelFirstFrame.Count} for level 1's");
        Console.WriteLine($"  {Environment.ProcessorCount} cores, .NET {Environment.Version}");

        // The pictures are written in both modes; only the timing inside Recipes depends on the
        // flag.
        Recipes(lib, outDir, time: !picturesOnly);
        if (picturesOnly) return;
        Png(lib);
        FirstScreen(lib, first);
        Startup();
    }

    /// <summary>
    /// Draws each recipe once both ways for the pictures and the pixel difference, then again many
    /// times for the means. With time false the loops are skipped and both times stay 0.
    /// </summary>
    private static void Recipes(SpriteLibrary lib, string outDir, bool time)
    {
        Directory.CreateDirectory(outDir);
        Console.WriteLine();
        Console.WriteLine("recipe                 size      ours ms   skia ms   ratio   mean|max|>8 diff   kind");
        double oursSum = 0, skiaSum = 0;
        foreach (var recipe in SkiaRecipes.All)
        {
            // The recipe's name has to be a registered sprite name, since the definition is used
            // without a null check.
            var def = lib.GetDef(recipe.Name)!;
            var ours = def.Factory();
            var skia = SkiaDraw.Render(recipe);
            // This has to come before any comparison: Measure and the difference map walk both
            // buffers with one index, bounded by the first buffer's length.
            if (ours.Width != skia.Width || ours.Height != skia.Height) throw new InvalidOperationException($"{recipe.Name}: sizes differ");
            // Wide pictures get the smaller zoom to keep sheets alike in width: 270 px at 2 gives
            // 3 * 540 + 4 * 16 = 1684 px, and 128 px at 4 gives 3 * 512 + 64 = 1600 px.
            SkiaCompare.SideBySide(ours, skia, ours.Width > 200 ? 2 : 4).SavePng(Path.Combine(outDir, recipe.Name + ".png"));
            var (fx, fy, fs) = recipe.Focus;
            SkiaCompare.SideBySide(SkiaCompare.Crop(ours, fx, fy, fs), SkiaCompare.Crop(skia, fx, fy, fs), 12)
                .SavePng(Path.Combine(outDir, recipe.Name + "-close.png"));
            var diff = SkiaCompare.Measure(ours, skia);
            var o = time ? MeanMs(() => def.Factory()) : 0;
            var s = time ? MeanMs(() => SkiaDraw.Render(recipe)) : 0;
            oursSum += o;
            skiaSum += s;
            Console.WriteLine($"{recipe.Name,-22} {ours.Width + "x" + ours.Height,-9} {o,7:F3}   {s,7:F3}   {o / s,5:F1}x   {diff.MeanAbs,5:F2}|{diff.Max,3}|{diff.ShareOver8,5:P1}   {recipe.Kind}");
        }
        // The total is a ratio of sums, not a mean of the ratios above, so slow recipes weigh more
        // in it.
        Console.WriteLine($"{"the six",-22} {"",-9} {oursSum,7:F3}   {skiaSum,7:F3}   {oursSum / skiaSum,5:F1}x");
        Console.WriteLine($"  side by side (ours, Skia, where they differ), whole and a close-up of edges, in {outDir}/");
    }

    private static void Png(SpriteLibrary lib)
    {
        // One frame serves all three encoders, so differences in time and size come from the
        // encoding alone.
        var frame = PngFrame.Make(lib, lib.Names);
        using var ms = new MemoryStream();
        long Size(Action<Stream> encode)
        {
            // Setting the length to 0 rewinds the stream but keeps its capacity, so repeated
            // encodes don't pay for growing it again.
            ms.SetLength(0);
            encode(ms);
            return ms.Length;
        }
        Console.WriteLine();
        Console.WriteLine($"PNG encode of a {frame.Width}x{frame.Height} frame (sky and sprites):");
        var cases = new (string Name, Action<Stream> Encode)[]
        {
            ("ours (zlib fastest, up filter)", s => frame.ToPng(s)),
            ("Skia default (zlib 6, all filters)", s => SkiaDraw.EncodePng(frame, s)),
            ("Skia like ours (zlib 1, up filter)", s => SkiaDraw.EncodePng(frame, s, 1, SkiaSharp.SKPngEncoderFilterFlags.Up)),
        };
        foreach (var (name, encode) in cases)
        {
            // This untimed encode supplies the byte count, and it also grows the stream before the
            // timed calls.
            var bytes = Size(encode);
            // Both minimums must be met: an encode of 20 ms runs about 75 times, one of 200 ms
            // runs 10 times and takes 2 s.
            var ms2 = MeanMs(() => Size(encode), minMs: 1500, minRuns: 10);
            Console.WriteLine($"  {name,-36} {ms2,7:F2} ms  {bytes / 1024.0,7:F0} KB");
        }
    }

    private static void FirstScreen(SpriteLibrary lib, FirstScreenSprites first)
    {
        Console.WriteLine();
        Console.WriteLine("our rasterizer, every picture made fresh (best and mean of 5 rounds after one warm-up round);");
        Console.WriteLine("side by side is SpriteLibrary.Prepare on a fresh library, what the desktop runs before a frame with new pictures:");
        var sets = new (string Label, IReadOnlyList<string> Names)[]
        {
            ("home view's first frame", first.HomeFirstFrame),
            ("level 1's first frame", first.LevelFirstFrame),
            ("first screen, opening", first.Opening),
            ("every sprite", lib.Names),
        };
        foreach (var (label, names) in sets)
        {
            // Definitions are looked up ahead of the clock, so the one-thread rounds time only the
            // factories.
            var defs = names.Select(n => lib.GetDef(n)!).ToArray();
            var set = names.ToHashSet(StringComparer.Ordinal);
            var serial = Rounds(() => { foreach (var d in defs) d.Factory(); });
            // Each round gets a new library, made outside the timed part, so Prepare can't find
            // pictures left by an earlier round.
            var parallel = Rounds(() => GameBoot.CreateSprites(), l => l.Prepare(set));
            Console.WriteLine($"  {label} ({defs.Length}): one thread best {serial.Best:F0} ms mean {serial.Mean:F0} ms; " +
                $"side by side best {parallel.Best:F0} ms mean {parallel.Mean:F0} ms");
        }
        // The lower minimums keep this pass short over many sprites; each factory still runs at
        // least 8 times, 5 of them as warm-up. The descending order is what lets Take(8) below
        // give the slowest.
        var each = first.Opening.Select(n => lib.GetDef(n)!).Select(d => (d.Name, Ms: MeanMs(() => d.Factory(), minMs: 60, minRuns: 3)))
            .OrderByDescending(t => t.Ms).ToArray();
        var previews = each.Where(t => t.Name.StartsWith("Chapter_preview/", StringComparison.Ordinal)).ToArray();
        Console.WriteLine($"  one by one the first screen's pictures add up to {each.Sum(t => t.Ms):F0} ms, " +
            $"{previews.Length} chapter previews {previews.Sum(t => t.Ms):F0} ms of it");
        Console.WriteLine("  slowest: " + string.Join(", ", each.Take(8).Select(t => $"{t.Name} {t.Ms:F1} ms")));
        var homePreviews = first.HomeFirstFrame.Count(n => n.StartsWith("Chapter_preview/", StringComparison.Ordinal));
        Console.WriteLine($"  chapter previews among the home view's first frame: {homePreviews} of {first.HomeFirstFrame.Count}");
    }

    private static void Startup()
    {
        Console.WriteLine();
        Console.WriteLine("a fresh process to its first drawn surface (median of 5; a separate process each):");
        var self = Environment.ProcessPath!;
        var dll = typeof(SkiaBench).Assembly.Location;
        foreach (var mode in new[] { "ours", "skia" })
        {
            // The processes run one after another, because ToArray pulls the items in turn and
            // Spawn waits for its child to exit.
            var runs = Enumerable.Range(0, 5).Select(_ => SkiaStartupProbe.Spawn(self, dll, mode)).ToArray();
            // The three medians are taken separately, so the figures on one printed line may come
            // from different runs.
            var wall = Median(runs.Select(r => r.WallMs));
            var inside = Median(runs.Select(r => r.FirstSurfaceMs));
            var rss = Median(runs.Select(r => r.RssGrowthKb));
            Console.WriteLine($"  {mode}: process start to exit {wall:F0} ms; first surface in process {inside:F1} ms; resident memory +{rss / 1024.0:F1} MB");
        }
        var native = Directory.GetFiles(AppContext.BaseDirectory, "libSkiaSharp*", SearchOption.AllDirectories)
            .Select(f => new FileInfo(f)).ToArray();
        // Matches a whole folder name in the path; when no such folder exists the result is null
        // and its line is left out.
        var here = native.FirstOrDefault(f => f.FullName.Contains($"{Path.DirectorySeparatorChar}linux-x64{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
        if (here is not null) Console.WriteLine($"  native library for this machine (linux-x64): {here.Length / 1048576.0:F1} MB");
        Console.WriteLine($"  native files beside the bench (the project copies only this machine's): {native.Length}, {native.Sum(f => f.Length) / 1048576.0:F1} MB");
        var managed = new FileInfo(Path.Combine(AppContext.BaseDirectory, "SkiaSharp.dll"));
        // FileInfo can be made for a missing file, but reading its Length would throw, hence the
        // check.
        if (managed.Exists) Console.WriteLine($"  managed SkiaSharp.dll: {managed.Length / 1024.0:F0} KB");
    }

    /// <summary>Mean milliseconds a call after a warm-up, over at least <paramref name="minRuns"/> calls and <paramref name="minMs"/> ms.</summary>
    public static double MeanMs(Action act, double minMs = 400, int minRuns = 20)
    {
        // Five untimed calls take first-call costs such as JIT compilation out of the mean.
        for (var i = 0; i < 5; i++) act();
        var sw = Stopwatch.StartNew();
        var n = 0;
        // With the defaults, a 50 ms action stops after 20 calls and a 1 ms action after about
        // 400.
        while (n < minRuns || sw.Elapsed.TotalMilliseconds < minMs)
        {
            act();
            n++;
        }
        return sw.Elapsed.TotalMilliseconds / n;
    }

    /// <summary>
    /// For actions without state: the setup returns a dummy 0 that the action ignores.
    /// </summary>
    private static (double Best, double Mean) Rounds(Action act) => Rounds(() => 0, _ => act());

    /// <summary>Times only <paramref name="act"/> on what <paramref name="setup"/> made for that round.</summary>
    private static (double Best, double Mean) Rounds<T>(Func<T> setup, Action<T> act)
    {
        // The warm-up round has its own setup, so its state isn't reused by a timed round.
        act(setup());
        var times = new double[5];
        for (var i = 0; i < times.Length; i++)
        {
            var state = setup();
            var sw = Stopwatch.StartNew();
            act(state);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        return (times.Min(), times.Average());
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        // Takes the third smallest of five values. An even count would give the upper of the two
        // middle ones, and an empty sequence throws.
        return v[v.Length / 2];
    }
}
