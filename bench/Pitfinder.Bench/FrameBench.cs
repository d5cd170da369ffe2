// The engine's cost per frame in steady play: update, routines, tweens and the drawing traversal.
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Rendering;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Bench;

/// <summary>
/// Measures the mean time and the allocated bytes of one engine frame, where a frame is host.Frame
/// followed by a rebuild of the draw list. Build makes the scene, with FrameWork adding the looping
/// tweens; Run warms it up, measures a fixed number of frames and prints the averages.
/// </summary>
public static class FrameBench
{
    public const int Sprites = 2000;
    public const int Tweens = 200;

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => gameObject.LocalRotation += 30f * Time.DeltaTime;
    }

    /// <summary>Builds the bench scene in a headless host: sprites in a grid, a spinner per ten, looping motions.</summary>
    public static (HeadlessHost host, RenderList list, Camera2D camera) Build()
    {
        var host = new HeadlessHost();
        var camGo = new GameObject("Main Camera");
        var camera = camGo.AddComponent<Camera2D>();
        camera.OrthographicSize = 30;
        var root = new GameObject("Board");
        var movers = new List<GameObject>();
        // Column i % 50 and row i / 50 make 50 columns by 40 rows, so sprite 123 lands at (-2,
        // -18). The first 200 sprites get the tweens.
        for (var i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s", root) { LocalPosition = new Vector3(i % 50 - 25, i / 50 - 20, 0) };
            go.AddComponent(new SpriteRenderer("block") { SortingOrder = i % 3 });
            if (i % 10 == 0) go.AddComponent<Spinner>();
            if (movers.Count < Tweens) movers.Add(go);
        }
        FrameWork.StartMotions(movers);
        return (host, new RenderList(), camera);
    }

    public static void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 5000;
        var (host, list, camera) = Build();
        // These 300 unmeasured frames keep first-call compilation and early buffer growth out of
        // the figures.
        for (var i = 0; i < 300; i++) { host.Frame(); list.Build(host.World, camera); }

        // The counter covers this thread only. It is read before the Stopwatch is made, so that
        // one small object is counted too, which 5000 frames average to about nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            list.Build(host.World, camera);
        }
        sw.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"frame: {Sprites} sprites, {Tweens} tweens, {frames} frames");
        Console.WriteLine($"  mean {sw.Elapsed.TotalMilliseconds / frames:F4} ms per frame (goal < 0.5 ms)");
        Console.WriteLine($"  allocated {bytes / (double)frames:F1} bytes per frame (goal 0)");
        Console.WriteLine($"  draw items {list.Count}");
        host.Dispose();
    }
}
