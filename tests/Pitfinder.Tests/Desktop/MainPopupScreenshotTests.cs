// The main scene's small popups in the real window, over the home view, in two languages each: the picture is
// not blank and the popup's cream panel covers a good part of it.
using Pitfinder.Engine.Imaging;
using Xunit.Abstractions;

namespace Pitfinder.Tests.Desktop;

/// <summary>
/// Follows the same steps as DesktopSmokeTests and uses its helpers, but adds a colour test that a
/// home view without its popup should not pass.
/// </summary>
public class MainPopupScreenshotTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("SettingPopup", "English")]
    [InlineData("SettingPopup", "Korean")]
    [InlineData("PrivacyPolicyPopup", "Russian")]
    [InlineData("PrivacyPolicyPopup", "ChineseTraditional")]
    public void ThePopupIsDrawnOverTheHomeView(string popup, string language)
    {
        var dll = DesktopSmokeTests.DesktopDll();
        Assert.True(File.Exists(dll), $"desktop build not found at {dll}");
        var dir = Path.Combine(Path.GetTempPath(), "pitfinder-popup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var png = Path.Combine(dir, "shot.png");
            // No script is needed, since --popup opens the template by itself; 45 frames are asked
            // for instead of the default 30.
            var (code, log) = DesktopSmokeTests.Run(dll, "--popup", popup, "--lang", language, "--screenshot", png,
                "--frames", "45", "--data-dir", Path.Combine(dir, "data"), "--size", "540x960");
            if (DesktopSmokeTests.SkippedWithoutGraphics(code, log, output)) return;
            Assert.True(code == 0, $"exit code {code}:\n{log}");
            using var fs = File.OpenRead(png);
            var px = PixelBuffer.FromPng(fs)!;
            var colours = new HashSet<int>();
            var cream = 0;
            for (var i = 0; i < px.Data.Length; i += 4)
            {
                int r = px.Data[i], g = px.Data[i + 1], b = px.Data[i + 2];
                colours.Add(r << 16 | g << 8 | b);
                // Cream is bright but warm: red must exceed blue by more than 15. So 250, 235, 210
                // counts, while pure white does not, as 255 is not above 270.
                if (r > 215 && g > 190 && b > 150 && r > b + 15) cream++;
            }
            // At 540x960 there are 518,400 pixels, so the 0.2 limit below asks for more than
            // 103,680 cream ones.
            var share = cream / (float)(px.Width * px.Height);
            output.WriteLine($"{colours.Count} colours, {share:P0} cream");
            Assert.True(colours.Count > 500, $"only {colours.Count} distinct colours: the picture looks blank");
            // The colour count alone can't tell whether the popup opened, because the home view
            // behind it is colourful too.
            Assert.True(share > 0.2f, $"the panel covers only {share:P0} of the picture");
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
