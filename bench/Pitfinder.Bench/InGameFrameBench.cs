// The level in play on the 30 x 30 showcase board: the cost of a frame while break, explosion, hint and shake effects run.
using Pitfinder.Game.Data.Pooling;
using System.Diagnostics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Rendering;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Services;
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Bench;

public static class InGameFrameBench
{
    /// <summary>The showcase board of 30 x 30 (the campaign's maps are smaller).</summary>
    public const int Showcase = 10;
    public const int BreaksPerRound = 60;
    public const int FramesPerRound = 40;

    public static void Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 150;
        var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        // the game's pool, as a level in play uses it: effects are taken and handed back, not made
        ObjectPoolingManager.AddPoolTemplate(BoardTemplates.BLOCK_BREAK, BreaksPerRound * 2);
        ObjectPoolingManager.AddPoolTemplate(BoardTemplates.BLOCK_BOMB, 4);
        GameRoot.Compose(GameRoot.Shipped());
        InGameScene.OpenShowcase(Showcase);
        InGameScene.Build();
        var mgr = InGameManager.Instance!;
        host.RunUntil(() => !mgr.IsDoingSomthing);
        var camera = Camera2D.Main!;
        var list = new RenderList();

        var blocks = new List<BlockUnit>(mgr.Blocks());
        var random = new SeededRandomPicker(blocks.Count);

        // warm up: every pooled object used once, the routines and tweens of each effect run once
        for (var i = 0; i < 5; i++) Round(host, mgr, list, camera, blocks, null, random);

        // a still board first: the level's own routines (timer, idle hint, camera, HUD) and the drawing,
        // after the wizard has taken each of its idles once (an idle's first turn makes its entry)
        host.Frames(600);
        var still = new Stopwatch();
        var stillBefore = GC.GetAllocatedBytesForCurrentThread();
        still.Start();
        const int stillFrames = 600;
        for (var i = 0; i < stillFrames; i++)
        {
            host.Frame();
            list.Build(host.World, camera);
        }
        still.Stop();
        var stillBytes = GC.GetAllocatedBytesForCurrentThread() - stillBefore;

        // from here on a wrong flag waits beside a number, so each round's hint has flags to squeeze
        // (and the idle hint fires on its own every few seconds too)
        var flagged = FlagAroundANumber(mgr, blocks);
        for (var i = 0; i < 2; i++) Round(host, mgr, list, camera, blocks, flagged, random);

        long bytes = 0;
        double ms = 0;
        var frames = 0;
        for (var i = 0; i < rounds; i++)
        {
            var (b, t) = Round(host, mgr, list, camera, blocks, flagged, random);
            bytes += b;
            ms += t;
            frames += FramesPerRound;
        }
        Console.WriteLine($"ingame: showcase board {Showcase} ({mgr.CountX} x {mgr.CountY}, {blocks.Count} blocks)");
        Console.WriteLine($"  still board: {still.Elapsed.TotalMilliseconds / stillFrames:F4} ms and {stillBytes / (double)stillFrames:F1} bytes per frame (goal 0 bytes)");
        Console.WriteLine($"  {rounds} rounds of {BreaksPerRound} breaks, a bomb, a hint and a shake, {FramesPerRound} frames each:");
        Console.WriteLine($"  mean {ms / frames:F4} ms per frame with the effects running (goal < 1 ms)");
        Console.WriteLine($"  allocated {bytes / (double)frames:F1} bytes per frame, all of it effects that start inside the frames: the idle hint's crystal and the flag's second squeeze (a tween each)");
        Console.WriteLine($"  draw items {list.Count}");
        host.Dispose();
    }

    // one round: start the effects (not measured: starting an effect is a touch's work), then measure the frames they run in
    private static (long bytes, double ms) Round(HeadlessHost host, InGameManager mgr, RenderList list, Camera2D camera,
        List<BlockUnit> blocks, BlockUnit? hint, SeededRandomPicker random)
    {
        for (var i = 0; i < BreaksPerRound; i++) mgr.StartBreakBlockEffect(blocks[random.Next()]);
        mgr.StartBreakBombEffect(blocks[random.Next()]);
        if (hint is not null) mgr.ShowHintEffect(hint);
        mgr.ShakeField(0.05f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var f = 0; f < FramesPerRound; f++)
        {
            host.Frame();
            list.Build(host.World, camera);
        }
        sw.Stop();
        return (GC.GetAllocatedBytesForCurrentThread() - before, sw.Elapsed.TotalMilliseconds);
    }

    // a wrong flag beside an open number, so the hint has flags to squeeze
    private static BlockUnit? FlagAroundANumber(InGameManager mgr, List<BlockUnit> blocks)
    {
        foreach (var b in blocks)
        {
            if (b.IsBomb || b.IsUnBreakable || b.CountAroundBomb == 0) continue;
            b.IsBroken = true;
            b.UpdateBlockImages();
            var around = mgr.GetAroundBlock(b);
            var n = 0;
            foreach (var a in around)
                if (!a.IsBroken && !a.IsUnBreakable && n <= b.CountAroundBomb) { mgr.SetBlockFlag(a, true); n++; }
            return b;
        }
        return null;
    }

    private sealed class SeededRandomPicker(int count)
    {
        private uint _state = 2463534242;

        public int Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (int)(_state % (uint)count);
        }
    }
}
