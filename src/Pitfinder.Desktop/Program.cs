// Entry point: parse and check the options, take the data folder, pick a video driver when there is no display, size the software rasterizer, start the game beside the window, run the window.
using Pitfinder.Desktop;
using Pitfinder.Engine.Platform;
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
// the catalogue is read only to check a --level, on another core while the window is made: a plain start
// does not read it here at all
var levelCount = options.Level is null ? Task.FromResult(0) : Task.Run(GameOptions.LastCatalogueLevel);
// then the level's other first reads, so the game thread finds their code compiled
if (options.Level is { } warmLevel)
    _ = levelCount.ContinueWith(_ => StartupWarmup.Run(warmLevel, Pitfinder.Game.Data.Catalogue.LevelInfoManager.GetMapFilenameOf(warmLevel)), TaskScheduler.Default);
if (options.Validate(options.Level is null ? 0 : int.MaxValue) is { } problem)
{
    Console.Error.WriteLine("Pitfinder: " + problem);
    return 2;
}
var dataPath = DataFolder.Resolve(options.DataDir);
if (!DataFolder.TryPrepare(dataPath, out var folderProblem))
{
    Console.Error.WriteLine($"Pitfinder: the data folder {dataPath} cannot be used: {folderProblem}");
    return 2;
}
using var folderLock = DataFolderLock.TryAcquire(dataPath, Console.Error.WriteLine);
if (folderLock is null)
{
    Console.Error.WriteLine($"Pitfinder: another game is already running on the data folder {dataPath}");
    return 3;
}
Headless.ChooseVideoDriver();
Pitfinder.Desktop.Platform.SoftwareRaster.LimitThreads();
// the game starts on other cores while this thread makes the window: a level outside the catalogue never starts
var starting = DesktopStart.Begin(options, levelCount.ContinueWith(t => options.Validate(t.Result) is null, TaskScheduler.Default));
using var host = new DesktopHost(options, starting, startedAt);
// the window is still hidden: a level outside the catalogue never shows it
if (options.Validate(levelCount.Result) is { } levelProblem)
{
    Console.Error.WriteLine("Pitfinder: " + levelProblem);
    return 2;
}
host.Run();
return host.ExitCode;
