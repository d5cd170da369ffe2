// The in-game screen in the real window, mid-play: a picture with something on it, and the HUD's bars
// exactly where the board camera leaves room for them (top 17 %, bottom 15 %).
using Pitfinder.Engine.Imaging;
using Xunit.Abstractions;

namespace Pitfinder.Tests.Desktop;

public class InGameScreenshotTests(ITestOutputHelper output)
{
    // the in-game background behind the board
    private static readonly (int R, int G, int B) Background = (0x1d, 0x24, 0x38);

    [Fact]
    public void MidPlayShotShowsTheBoardBetweenTheBars()
    {
        var dll = DesktopSmokeTests.DesktopDll();
        Assert.True(File.Exists(dll), $"desktop build not found at {dll}");
        var dir = Path.Combine(Path.GetTempPath(), "pitfinder-hud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // the committed mid-play script, without its own picture line (that one writes beside the caller)
            var script = Path.Combine(dir, "midplay.txt");
            File.WriteAllLines(script, File.ReadAllLines(ScriptPath("level3-midplay.txt")).Where(l => !l.Contains("screenshot", StringComparison.Ordinal)));
            var png = Path.Combine(dir, "shot.png");
            var (code, log) = DesktopSmokeTests.Run(dll, "--level", "3", "--seed", "12345", "--script", script, "--screenshot", png,
                "--frames", "240", "--data-dir", Path.Combine(dir, "data"), "--size", "540x960");
            if (DesktopSmokeTests.SkippedWithoutGraphics(code, log, output)) return;
            Assert.True(code == 0, $"exit code {code}:\n{log}");
            using var fs = File.OpenRead(png);
            var px = PixelBuffer.FromPng(fs)!;
            var colours = new HashSet<int>();
            for (var i = 0; i < px.Data.Length; i += 4) colours.Add(px.Data[i] << 16 | px.Data[i + 1] << 8 | px.Data[i + 2]);
            Assert.True(colours.Count > 500, $"only {colours.Count} distinct colours: the picture looks blank");

            // down the left edge (the board stays clear of it): bar, background gap, bar
            var x = px.Width / 20;
            var top = FirstRow(px, x, fromTop: true);
            var bottom = FirstRow(px, x, fromTop: false);
            output.WriteLine($"top bar ends at {top / (float)px.Height:P1}, bottom bar starts at {1 - bottom / (float)px.Height:P1}");
            // the bar pictures' rims round off a few pixels inside their rectangles
            Assert.InRange(top / (float)px.Height, 0.155f, 0.175f);
            Assert.InRange(1 - bottom / (float)px.Height, 0.135f, 0.155f);
            // the bars themselves are drawn, not background
            Assert.False(IsBackground(px, x, px.Height / 12));
            Assert.False(IsBackground(px, x, px.Height - px.Height / 14));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    // first row (from the top or the bottom) where the background shows at column x
    private static int FirstRow(PixelBuffer px, int x, bool fromTop)
    {
        for (var i = 0; i < px.Height; i++)
        {
            var y = fromTop ? i : px.Height - 1 - i;
            if (IsBackground(px, x, y)) return y;
        }
        return -1;
    }

    private static bool IsBackground(PixelBuffer px, int x, int y)
    {
        var i = (y * px.Width + x) * 4;
        return Math.Abs(px.Data[i] - Background.R) <= 6 && Math.Abs(px.Data[i + 1] - Background.G) <= 6 && Math.Abs(px.Data[i + 2] - Background.B) <= 6;
    }

    private static string ScriptPath(string name)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Pitfinder.sln"))) root = root.Parent;
        Assert.NotNull(root);
        return Path.Combine(root.FullName, "tests", "Pitfinder.Tests", "InGame", "Hud", "Scripts", name);
    }
}
