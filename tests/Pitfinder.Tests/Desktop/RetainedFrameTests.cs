// The window keeps its picture and draws again only where something changed: after a played stretch (blocks
// broken, a flag, a zoom, a pan, the wizard idling) that picture must be the very one a whole redraw makes.
using Pitfinder.Engine.Imaging;
using Xunit.Abstractions;

namespace Pitfinder.Tests.Desktop;

/// <summary>
/// Plays one script twice in separate processes, once with partial redraws and once with whole
/// ones, then compares the two final pictures pixel by pixel.
/// </summary>
public class RetainedFrameTests(ITestOutputHelper output)
{
    // the desktop's switch for drawing every frame whole (RetainedFrame.FullRedrawVariable)
    private const string FullRedraw = "PITFINDER_FULL_REDRAW";

    /// <summary>
    /// Times are in seconds and positions in the 1080 x 1920 view, whatever the window's size.
    /// </summary>
    private static readonly string[] Script =
    [
        "0.8 tap 540 900", "1.2 tap 400 1000", "1.6 longpress 700 1100", "2.0 drag 540 900 300 700 0.5",
        "3.0 wheel 540 900 2", "3.4 tap 620 820",
    ];

    [Fact]
    public void PartlyRedrawnFramesEndAsTheWholeRedrawDoes()
    {
        var dll = DesktopSmokeTests.DesktopDll();
        Assert.True(File.Exists(dll), $"desktop build not found at {dll}");
        var dir = Path.Combine(Path.GetTempPath(), "pitfinder-retained-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var script = Path.Combine(dir, "play.txt");
            File.WriteAllLines(script, Script);
            // Null means the run was skipped for want of graphics; any other failure asserts
            // inside.
            PixelBuffer? Shot(string name, bool whole)
            {
                var png = Path.Combine(dir, name);
                // The variable's name has to match the one the desktop reads, or both runs would
                // draw alike and the comparison would prove nothing.
                var env = whole ? new Dictionary<string, string> { [FullRedraw] = "1" } : [];
                // Level, seed and script are the same for both runs, and each gets its own data
                // folder so that nothing saved by the first can change the second.
                var (code, log) = DesktopSmokeTests.RunWith(env, dll, "--level", "3", "--seed", "7", "--script", script, "--screenshot", png,
                    "--frames", "270", "--data-dir", Path.Combine(dir, "data-" + name), "--size", "540x960");
                if (DesktopSmokeTests.SkippedWithoutGraphics(code, log, output)) return null;
                Assert.True(code == 0, $"exit code {code}:\n{log}");
                using var fs = File.OpenRead(png);
                return PixelBuffer.FromPng(fs)!;
            }
            var kept = Shot("kept.png", whole: false);
            var whole = Shot("whole.png", whole: true);
            if (kept is null || whole is null) return;
            // Sizes come first, because the loop uses one index for both pictures.
            Assert.Equal((whole.Width, whole.Height), (kept.Width, kept.Height));
            // No tolerance is given: one pixel off by 1 in red, green or blue fails the test. The
            // fourth byte is not compared.
            var wrong = 0;
            for (var i = 0; i < kept.Data.Length; i += 4)
                if (kept.Data[i] != whole.Data[i] || kept.Data[i + 1] != whole.Data[i + 1] || kept.Data[i + 2] != whole.Data[i + 2]) wrong++;
            Assert.True(wrong == 0, $"{wrong} pixels differ from the whole redraw");
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
