// The level tool: `dotnet run --project tools/Pitfinder.Levels -- <command> [options]`. One line per command.
var commands = new SortedDictionary<string, (Func<string[], int> Run, string Help)>
{
    // The table holds delegates, so no command runs until its name is looked up below.
    ["generate"] = (Pitfinder.Levels.Commands.GenerateCommand.Run, "write the campaign, the challenge boards and their tables into content/"),
    ["validate"] = (Pitfinder.Levels.Commands.ValidateCommand.Run, "check every table row, map and tutorial board; non-zero exit on a fault"),
    ["play"] = (Pitfinder.Levels.Play.PlayCommand.Run, Pitfinder.Levels.Play.PlayCommand.HELP),
    ["tune"] = (Pitfinder.Levels.Tune.TuneCommand.Run, Pitfinder.Levels.Tune.TuneCommand.HELP),
    ["kill"] = (Pitfinder.Levels.Commands.KillCommand.Run, Pitfinder.Levels.Commands.KillCommand.HELP),
    ["font-text"] = (Pitfinder.Levels.Commands.FontTextCommand.Run, Pitfinder.Levels.Commands.FontTextCommand.HELP),
    ["fuzz"] = (Pitfinder.Levels.Commands.FuzzCommand.Run, Pitfinder.Levels.Commands.FuzzCommand.HELP),
    ["report"] = (Pitfinder.Levels.Report.ReportCommand.Run, Pitfinder.Levels.Report.ReportCommand.HELP),
};

// With no arguments the length test short-circuits, so args[0] is never read from an empty array.
// The lookup is exact and case-sensitive: "Play" is not "play".
if (args.Length == 0 || !commands.TryGetValue(args[0], out var command))
{
    Console.Error.WriteLine("usage: Pitfinder.Levels <command> [options]");
    // The sorted dictionary hands the names out in key order, whatever order they are written in
    // above.
    foreach (var (name, c) in commands) Console.Error.WriteLine($"  {name,-10} {c.Help}");
    // A bare call exits 0; an unknown command exits 2, as PlayCommand.Fail does for bad options.
    return args.Length == 0 ? 0 : 2;
}
// The command gets only its own options, and its result becomes the exit code of the process.
return command.Run(args[1..]);
