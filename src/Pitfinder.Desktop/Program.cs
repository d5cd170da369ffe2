// Entry point: parse the options, pick a video driver when there is no display, run the window.
using Pitfinder.Desktop;
using Pitfinder.Game.Boot;

var startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
var options = GameOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("Pitfinder: " + error);
    Console.Error.WriteLine();
    Console.Error.Write(GameOptions.HelpText);
    return 2;
}
if (options.Help)
{
    Console.Write(GameOptions.HelpText);
    return 0;
}
Headless.ChooseVideoDriver();
using var host = new DesktopHost(options, startedAt);
host.Run();
return host.ExitCode;
