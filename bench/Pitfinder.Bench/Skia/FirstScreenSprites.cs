// The pictures the first screen needs: the home view of a fresh player, then level 1, gathered as the desktop gathers them.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Rendering;
using Pitfinder.Game.Boot;

namespace Pitfinder.Bench.Skia;

/// <summary>Names for the home view's first drawn frame, level 1's, and everything both draw over their opening seconds.</summary>
public sealed record FirstScreenSprites(IReadOnlyList<string> HomeFirstFrame, IReadOnlyList<string> LevelFirstFrame, IReadOnlyList<string> Opening)
{
    /// <summary>
    /// Opens each screen headless and, after every frame's update, takes the names the scene may draw
    /// (<see cref="RenderList.CollectSprites"/>, what the desktop makes side by side before it draws), in first-seen order.
    /// </summary>
    public static FirstScreenSprites Collect(float seconds = 4f)
    {
        var opening = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var home = Gather(new GameOptions { SkipBoot = true }, seconds, opening, seen);
        var level = Gather(new GameOptions { Level = 1 }, seconds, opening, seen);
        return new FirstScreenSprites(home, level, opening);
    }

    private static List<string> Gather(GameOptions options, float seconds, List<string> opening, HashSet<string> seen)
    {
        using var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        var sprites = GameBoot.CreateSprites();
        GameBoot.Start(options, sprites);
        var frame = new HashSet<string>(StringComparer.Ordinal);
        List<string>? first = null;
        var frames = (int)(seconds / host.Step);
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            frame.Clear();
            RenderList.CollectSprites(host.World, frame);
            var known = frame.Where(sprites.Contains).Order(StringComparer.Ordinal).ToList();
            first ??= known;
            foreach (var name in known)
                if (seen.Add(name)) opening.Add(name);
        }
        return first ?? [];
    }
}
