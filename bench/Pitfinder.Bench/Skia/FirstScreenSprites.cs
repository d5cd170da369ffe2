// The pictures the first screen draws: the home view of a fresh player, then level 1, as the draw lists name them.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Rendering;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Boot;

namespace Pitfinder.Bench.Skia;

public static class FirstScreenSprites
{
    /// <summary>
    /// Opens each screen headless with the shipped pictures and gathers every sprite its draw list asks for over
    /// its opening seconds (fades, the return sequence and the first tutorial included), in first-seen order.
    /// </summary>
    public static IReadOnlyList<string> Collect(float seconds = 4f)
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        Gather(new GameOptions { SkipBoot = true }, seconds, names, seen);
        Gather(new GameOptions { Level = 1 }, seconds, names, seen);
        return names;
    }

    private static void Gather(GameOptions options, float seconds, List<string> names, HashSet<string> seen)
    {
        using var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        // the draw list reads each picture's size, so these get rasterised once here; the timings make their own
        var sprites = GameBoot.CreateSprites();
        GameBoot.Start(options, sprites);
        var list = new RenderList { Sprites = sprites };
        var frames = (int)(seconds / host.Step);
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            list.Build(host.World, Camera2D.Main);
            foreach (ref readonly var item in list.Items)
                if (item.Sprite is { } name && sprites.Contains(name) && seen.Add(name)) names.Add(name);
        }
    }
}
