/*
 * Starts the built desktop program as a child process, lets it write one picture, and judges the
 * exit code, picture size, colour count and log file. The test finds the build with DesktopDll,
 * launches it through Run, and asks SkippedWithoutGraphics about the result before it asserts
 * anything on the exit code. Those three helpers are internal because the other screenshot tests
 * in this folder follow the same sequence. Each run works in its own temp folder, which is deleted
 * at the end.
 */
using System.Diagnostics;
using Pitfinder.Engine.Imaging;
using Xunit.Abstractions;

namespace Pitfinder.Tests.Desktop;

/// <summary>Runs the real desktop program offscreen and looks at the picture it wrote.</summary>
public class DesktopSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public void GalleryScreenshotIsWrittenAtTheWindowSizeAndShowsSomething()
    {
        var dll = DesktopDll();
        Assert.True(File.Exists(dll), $"desktop build not found at {dll}");
        var dir = Path.Combine(Path.GetTempPath(), "pitfinder-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var png = Path.Combine(dir, "shot.png");
            // 360x640 is not the default window size, so the later size check also proves that
            // --size took effect.
            var (code, log) = Run(dll, "--gallery", "--screenshot", png, "--frames", "20", "--data-dir", Path.Combine(dir, "data"), "--size", "360x640");
            // Has to come before the exit code assertion, or a machine without graphics would fail
            // instead of skipping.
            if (SkippedWithoutGraphics(code, log, output)) return;
            Assert.True(code == 0, $"exit code {code}:\n{log}");
            using var fs = File.OpenRead(png);
            var px = PixelBuffer.FromPng(fs);
            Assert.NotNull(px);
            Assert.Equal((360, 640), (px.Width, px.Height));
            var colours = new HashSet<int>();
            // Four bytes a pixel: the first three are packed into one int (0x1d, 0x24, 0x38
            // becomes 0x1d2438) and the fourth is ignored.
            for (var i = 0; i < px.Data.Length; i += 4) colours.Add(px.Data[i] << 16 | px.Data[i + 1] << 8 | px.Data[i + 2]);
            Assert.True(colours.Count > 200, $"only {colours.Count} distinct colours: the picture looks blank");
            Assert.True(File.Exists(Path.Combine(dir, "data", "pitfinder.log")), "no log file in the data folder");
        }
        finally
        {
            // The picture's stream is already closed here, since it belongs to the try block. A
            // failed delete must not hide the test's own result.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>No GL context at all on this machine: say so loudly rather than pass quietly.</summary>
    internal static bool SkippedWithoutGraphics(int code, string log, ITestOutputHelper output)
    {
        // Both conditions are needed: a clean exit is never a skip, and a failure without a known
        // graphics message goes on to fail in the caller.
        if (code == 0 || !NoGraphics(log)) return false;
        var reason = "SKIPPED: no OpenGL context could be made here (install libgl1-mesa-dri and libegl1, or run under xvfb-run). Output:\n" + log;
        output.WriteLine(reason);
        Console.WriteLine(reason);
        return true;
    }

    private static bool NoGraphics(string log) =>
        log.Contains("NoSuitableGraphicsDevice", StringComparison.Ordinal)
        || log.Contains("Failed to create", StringComparison.OrdinalIgnoreCase)
        || log.Contains("SDL_GL", StringComparison.Ordinal)
        || log.Contains("Could not initialize OpenGL", StringComparison.OrdinalIgnoreCase)
        || log.Contains("No available video device", StringComparison.OrdinalIgnoreCase);

    internal static (int Code, string Log) Run(string dll, params string[] args)
    {
        var psi = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(psi)!;
        // Both pipes are read from the start, because a child that fills an unread pipe would
        // block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            // Killing the whole process tree closes the pipes, so the two reads below can finish;
            // -1 then counts as a failed exit code.
            p.Kill(true);
            return (-1, "timed out after 120 s\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    /// <summary>The test project builds the desktop too (a reference without its assembly); same configuration, beside src/.</summary>
    internal static string DesktopDll()
    {
        // The test's own output path ends in bin, configuration, framework, so its last two folder
        // names also pick the matching desktop build.
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory);
        var tfm = baseDir.Name;
        var config = baseDir.Parent!.Name;
        var root = baseDir;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Pitfinder.sln"))) root = root.Parent;
        Assert.NotNull(root);
        return Path.Combine(root.FullName, "src", "Pitfinder.Desktop", "bin", config, tfm, "Pitfinder.dll");
    }
}
