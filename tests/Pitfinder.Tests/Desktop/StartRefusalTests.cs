// The real program refuses what it cannot run with one line and its exit code, before any window opens.
using Pitfinder.Engine.Platform;

namespace Pitfinder.Tests.Desktop;

/// <summary>
/// Each row starts the desktop program as a child process with arguments it must refuse, then
/// checks the exit code, the reason in the log and that no stack trace was printed. xUnit builds a
/// new instance for each row, so each one works in its own temporary folder, deleted afterwards.
/// </summary>
public sealed class StartRefusalTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("pitfinder-refuse-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("--data-dir FILE", 2, "cannot be used: it is a file, not a folder")]
    [InlineData("--data-dir /dev/null", 2, "cannot be used: it is a file, not a folder")]
    [InlineData("--data-dir FILE/below", 2, "cannot be used: it cannot be made")]
    [InlineData("--data-dir DATA --script MISSING", 2, "no such file")]
    [InlineData("--data-dir DATA --script DATA", 2, "is a folder, not a script file")]
    [InlineData("--data-dir DATA --level 3 --challenge expert", 2, "--level and --challenge cannot be used together")]
    [InlineData("--data-dir DATA --level 100000", 2, "--level 100000: expects 1..")]
    [InlineData("--data-dir HELD --level 3", 3, "another game is already running")]
    public void WhatCannotRunEndsWithOneLine(string line, int code, string says)
    {
        File.WriteAllText(Path.Combine(_dir, "file"), "x");
        Directory.CreateDirectory(Path.Combine(_dir, "data"));
        Directory.CreateDirectory(Path.Combine(_dir, "held"));
        // The test itself plays the running game: this lock stays held until the method returns,
        // so the row that passes HELD meets a taken folder.
        using var holder = DataFolderLock.TryAcquire(Path.Combine(_dir, "held"));
        // Splitting comes before the placeholders are filled in, so a temporary path with a space
        // in it stays one argument.
        var args = line.Split(' ').Select(a => a
            .Replace("FILE", Path.Combine(_dir, "file"))
            .Replace("DATA", Path.Combine(_dir, "data"))
            .Replace("HELD", Path.Combine(_dir, "held"))
            .Replace("MISSING", Path.Combine(_dir, "nope.txt"))).ToArray();

        var (exit, log) = DesktopSmokeTests.Run(DesktopSmokeTests.DesktopDll(), args);

        Assert.True(exit == code, $"exit {exit}:\n{log}");
        Assert.Contains(says, log);
        // .NET starts each stack trace line this way, so an unhandled exception fails here.
        Assert.DoesNotContain("   at ", log);
    }
}
