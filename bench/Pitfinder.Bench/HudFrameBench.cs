// The in-game screen with its full HUD, cost per frame in steady play: a 30 × 30 board, the wizard
// idling, the search guide's sparkles, the magic circle turning, coin and jelly flip-books and flag flashes.
using System.Diagnostics;
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Rendering;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Services;
using Pitfinder.Game.InGame.Effects;

namespace Pitfinder.Bench;

/// <summary>
/// Measures the mean time and allocated bytes of a frame on the in-game screen while its looping
/// effects run. Build composes the game's services, opens the showcase board, then switches on the
/// search guide, the magic circle and the flip-books. Run steps that scene with a periodic flag
/// flash, first unmeasured and then measured. The game's state is reached through static managers,
/// so the scene must be built before InGameManager.Instance is read.
/// </summary>
public static class HudFrameBench
{
    /// <summary>The 30 × 30 showcase board (the campaign's maps are smaller).</summary>
    public const int Showcase = 10;
    public const int FlipBooks = 20;

    public static (HeadlessHost host, RenderList list) Build()
    {
        var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        GameRoot.Compose(GameRoot.Shipped());
        InGameScene.OpenShowcase(Showcase);
        InGameScene.Build();
        host.Frame();
        UserPlayDataManager.SetSearchItem(3);
        InGameUIManager.UseSearchItem();
        InGameUIManager.ShowMagicCircle(0.5f, true);
        // If the circle has no image the tween is skipped and the bench still runs, only with less
        // motion to measure.
        if (InGameUIManager.Instance!.MagicCircleImage is { } circle)
            Tween.LocalRotate(circle, 180, 4f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
        var effects = new GameObject("benchEffects");
        // Each pass adds one coin and one jelly, at x from -10 to 9, so 20 passes give the 40
        // flip-books the report prints.
        for (var i = 0; i < FlipBooks; i++)
        {
            var coin = new GameObject("coin", effects) { LocalPosition = new Vector3(i - 10, 3, 0) };
            var coinRenderer = coin.AddComponent(new SpriteRenderer(SpriteNames.CoinFrames[0]) { SortingOrder = 60 });
            coin.AddComponent(new RotateSprites { mSpriteRenderer = coinRenderer });
            var jelly = new GameObject("jelly", effects) { LocalPosition = new Vector3(i - 10, -3, 0) };
            var jellyRenderer = jelly.AddComponent(new SpriteRenderer(SpriteNames.JellyIdle[0]) { SortingOrder = 60 });
            jelly.AddComponent(new AnimateSprites { mSpriteRenderer = jellyRenderer });
        }
        return (host, new RenderList());
    }

    public static void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 5000;
        var (host, list) = Build();
        var mgr = InGameManager.Instance!;
        // a flag flash every half second, on the blocks in turn, as steady play shows them
        var blocks = new List<Vector3>();
        // Positions are gathered once, row by row and skipping cells without a block, so the
        // measured loop does no lookups of its own.
        for (var y = 0; y < mgr.CountY; y++)
        for (var x = 0; x < mgr.CountX; x++)
            if (mgr.GetBlock(x, y) is { } b) blocks.Add(b.gameObject.Position);

        void Step(int i)
        {
            // Frame 0 flashes block 0, frame 30 block 1, and the index wraps at the end of the
            // list. The flash is started inside the measured step, so its cost counts.
            if (i % 30 == 0) InGameUIManager.ShowCrystalEffect(blocks[i / 30 % blocks.Count], 1.5f);
            host.Frame();
            list.Build(host.World, Camera2D.Main);
        }

        // The warm-up starts 20 flashes, so the effect's first-use costs are paid before the
        // counters are read.
        for (var i = 0; i < 600; i++) Step(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Counting the frames that allocate tells a rare burst from a steady trickle, which the
        // mean alone would hide.
        var allocatingFrames = 0;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var at = GC.GetAllocatedBytesForCurrentThread();
            Step(i);
            if (GC.GetAllocatedBytesForCurrentThread() != at) allocatingFrames++;
        }
        sw.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"hud: showcase board {Showcase} ({mgr.CountX} x {mgr.CountY}), full HUD, wizard idling, search guide, magic circle, {FlipBooks * 2} flip-books, a flag flash every 0.5 s; {frames} frames");
        Console.WriteLine($"  mean {sw.Elapsed.TotalMilliseconds / frames:F4} ms per frame (goal < 1 ms)");
        Console.WriteLine($"  allocated {bytes / (double)frames:F1} bytes per frame, in {allocatingFrames} of {frames} frames (goal 0)");
        Console.WriteLine($"  draw items {list.Count}");
        host.Dispose();
    }
}
