// The main screens in the real window: the game opens on the home view, and each page reached by its
// bottom button is drawn (not blank, and not the page before it), in two languages.
using Pitfinder.Engine.Imaging;
using Xunit.Abstractions;

namespace Pitfinder.Tests.Desktop;

public class MainScreensScreenshotTests(ITestOutputHelper output)
{
    // bottom buttons in the 1080 x 1920 view (origin lower-left), in menu order
    private static readonly (string Page, int X)[] Buttons = { ("progress", 108), ("challenge", 324), ("shop", 756), ("records", 972) };

    [Theory]
    [InlineData("English")]
    [InlineData("Japanese")]
    public void EveryPageIsDrawnWhenItsBottomButtonIsPressed(string language)
    {
        var dll = DesktopSmokeTests.DesktopDll();
        Assert.True(File.Exists(dll), $"desktop build not found at {dll}");
        var dir = Path.Combine(Path.GetTempPath(), "pitfinder-main-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // the opening return (and an event's launch) runs first; then one page every 1.5 s
            var lines = new List<string> { $"6.0 screenshot {Path.Combine(dir, "home.png")}" };
            var t = 6.2f;
            foreach (var (page, x) in Buttons)
            {
                lines.Add($"{t:0.0} tap {x} 109".Replace(',', '.'));
                lines.Add($"{t + 1.4f:0.0} screenshot {Path.Combine(dir, page + ".png")}".Replace(',', '.'));
                t += 1.6f;
            }
            lines.Add($"{t:0.0} quit".Replace(',', '.'));
            var script = Path.Combine(dir, "pages.txt");
            File.WriteAllLines(script, lines);
            var (code, log) = DesktopSmokeTests.Run(dll, "--screen", "home", "--lang", language, "--script", script,
                "--data-dir", Path.Combine(dir, "data"), "--size", "360x640");
            if (DesktopSmokeTests.SkippedWithoutGraphics(code, log, output)) return;
            Assert.True(code == 0, $"exit code {code}:\n{log}");
            var seen = new List<byte[]>();
            foreach (var page in new[] { "home" }.Concat(Buttons.Select(b => b.Page)))
            {
                var png = Path.Combine(dir, page + ".png");
                Assert.True(File.Exists(png), $"no picture of {page}:\n{log}");
                using var fs = File.OpenRead(png);
                var px = PixelBuffer.FromPng(fs)!;
                var colours = new HashSet<int>();
                for (var i = 0; i < px.Data.Length; i += 4) colours.Add(px.Data[i] << 16 | px.Data[i + 1] << 8 | px.Data[i + 2]);
                output.WriteLine($"{language} {page}: {colours.Count} colours");
                Assert.True(colours.Count > 300, $"{page} in {language}: only {colours.Count} distinct colours, the picture looks blank");
                Assert.DoesNotContain(seen, s => s.AsSpan().SequenceEqual(px.Data));
                seen.Add(px.Data.ToArray());
            }
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
