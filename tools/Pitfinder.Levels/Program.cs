// The level tool: `dotnet run --project tools/Pitfinder.Levels -- <command> [options]`. One line per command.
using Pitfinder.Levels.Play;

var commands = new SortedDictionary<string, (Func<string[], int> Run, string Help)>
{
    ["play"] = (PlayCommand.Run, PlayCommand.HELP),
    ["tune"] = (Pitfinder.Levels.Tune.TuneCommand.Run, Pitfinder.Levels.Tune.TuneCommand.HELP),
    ["report"] = (Pitfinder.Levels.Report.ReportCommand.Run, Pitfinder.Levels.Report.ReportCommand.HELP),
};

if (args.Length == 0 || !commands.TryGetValue(args[0], out var command))
{
    Console.Error.WriteLine("usage: Pitfinder.Levels <command> [options]");
    foreach (var (_, c) in commands) Console.Error.WriteLine("  " + c.Help);
    return args.Length == 0 ? 0 : 2;
}
return command.Run(args[1..]);
