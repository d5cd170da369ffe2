// Benchmarks: `frame` and `ingame` measure frame costs by hand; anything else goes to BenchmarkDotNet.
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
BenchmarkSwitcher.FromAssembly(typeof(FrameBench).Assembly).Run(args);
