// Benchmarks: `frame` measures the engine's frame cost by hand, `hud` the in-game screen's, `ingame` the level in play's,
// `bot` the solver bot's plays per second,
// `spread` the spreading break by hand, `window` the built game's window beside a bare one (first frame, memory, idle CPU),
// `skia` our rasterizer and PNG encoder against SkiaSharp's; anything else goes to BenchmarkDotNet.
using BenchmarkDotNet.Running;
using Pitfinder.Bench;

if (args.Length > 0 && args[0] == "frame")
{
    FrameBench.Run(args.Skip(1).ToArray());
    return;
}
if (args.Length > 0 && args[0] == "ingame")
{
    InGameFrameBench.Run(args.Skip(1).ToArray());
    return;
}
if (args.Length > 0 && args[0] == "hud")
{
    HudFrameBench.Run(args.Skip(1).ToArray());
    return;
}
if (args.Length > 0 && args[0] == "bot")
{
    BotBench.Run(args.Skip(1).ToArray());
    return;
}
if (args.Length > 0 && args[0] == "skia")
{
    Pitfinder.Bench.Skia.SkiaBench.Run(args.Skip(1).ToArray());
    return;
}
if (args.Length > 0 && args[0] == "skia-probe")
{
    Pitfinder.Bench.Skia.SkiaStartupProbe.Run(args.Skip(1).ToArray());
    return;
}
if (args.Length > 0 && args[0] == "spread")
{
    SpreadBench.Run(args.Skip(1).ToArray());
    return;
}
if (args.Length > 0 && args[0] == "window")
{
    WindowBench.Run(args.Skip(1).ToArray());
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(FrameBench).Assembly).Run(args);
