// Every recipe rasterises to a sane, visible picture, and the pictures a player must tell apart differ.
using Pitfinder.Engine.Imaging;
using Pitfinder.Game.Art;

namespace Pitfinder.Tests.Game.Art;

public class GameSpritesTests
{
    private static readonly SpriteLibrary Lib = Build();

    private static SpriteLibrary Build()
    {
        var lib = new SpriteLibrary();
        GameSprites.RegisterAll(lib);
        return lib;
    }

    [Fact]
    public void EveryRegisteredSpriteIsVisibleAndSanelySized()
    {
        Assert.NotEmpty(Lib.Names);
        foreach (var name in Lib.Names)
        {
            var s = Lib.Get(name);
            Assert.NotNull(s);
            Assert.InRange(s!.Width, 1, 1024);
            Assert.InRange(s.Height, 1, 1024);
            // fading effect frames are translucent by design, so "visible" is a moderate alpha
            Assert.True(s.Pixels.CountPixels(40) >= Math.Min(10, s.Width * s.Height), $"{name} is (nearly) empty");
            Assert.InRange(s.Pivot.X, 0, 1);
            Assert.InRange(s.Pivot.Y, 0, 1);
            if (s.Border is { } b)
            {
                Assert.True(b.Left + b.Right < s.Width && b.Top + b.Bottom < s.Height, $"{name}: 9-slice borders leave no middle");
                // 9-slice pictures are interface frames: at the board's pixels per unit their borders shrink to
                // nothing on a canvas and a frame with an empty middle vanishes
                Assert.True(s.PixelsPerUnit == GameSprites.UiPixelsPerUnit, $"{name}: a 9-slice picture at {s.PixelsPerUnit} pixels per unit");
            }
        }
    }

    public static TheoryData<string, string[]> NamedSets => new()
    {
        { "faces", SpriteNames.BlockFaces },
        { "pressed", SpriteNames.BlockPressedFaces },
        { "numbers", SpriteNames.Numbers },
        { "return steps", SpriteNames.ReturnSteps },
        { "outline", SpriteNames.Outlines[1..] },
        { "coin", SpriteNames.CoinFrames },
        { "explosion", SpriteNames.ExplosionFrames },
    };

    [Theory]
    [MemberData(nameof(NamedSets))]
    public void PicturesOfASetAreRegisteredAndPairwiseDifferent(string label, string[] names)
    {
        var pictures = names.Select(n => Lib.Get(n) ?? throw new Xunit.Sdk.XunitException($"{label}: {n} not registered")).ToArray();
        for (var i = 0; i < pictures.Length; i++)
            for (var j = i + 1; j < pictures.Length; j++)
                Assert.False(pictures[i].Pixels.Data.AsSpan().SequenceEqual(pictures[j].Pixels.Data), $"{label}: {names[i]} equals {names[j]}");
    }

    [Fact]
    public void NumbersDifferInColourNotOnlyShape()
    {
        // a player tells counts apart by hue at a glance: the dominant colours must be far apart
        var hues = SpriteNames.Numbers.Select(n => DominantColour(Lib.Get(n)!.Pixels)).ToArray();
        for (var i = 0; i < hues.Length; i++)
            for (var j = i + 1; j < hues.Length; j++)
            {
                var d = MathF.Abs(hues[i].R - hues[j].R) + MathF.Abs(hues[i].G - hues[j].G) + MathF.Abs(hues[i].B - hues[j].B);
                Assert.True(d > 0.2f, $"numbers {i + 1} and {j + 1} look alike ({d:0.00})");
            }
    }

    private static Rgba DominantColour(PixelBuffer img)
    {
        // average of the saturated opaque pixels: the number's ink, not its white halo
        float r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = 0; y < img.Height; y++)
            for (var x = 0; x < img.Width; x++)
            {
                var c = img.GetPixel(x, y);
                if (c.A < 0.95f || MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B)) < 0.15f && c.R > 0.6f) continue;
                r += c.R; g += c.G; b += c.B; n++;
            }
        return n == 0 ? Rgba.Transparent : new Rgba(r / n, g / n, b / n);
    }

    [Fact]
    public void ContactSheetIsWrittenWithItsIndex()
    {
        var dir = Directory.CreateTempSubdirectory("sheet").FullName;
        try
        {
            var png = Path.Combine(Environment.GetEnvironmentVariable("PITFINDER_SHEET_DIR") ?? dir, "sheet.png");
            GameSprites.WriteSheet(png);
            using var fs = File.OpenRead(png);
            var sheet = PixelBuffer.FromPng(fs);
            Assert.NotNull(sheet);
            var lines = File.ReadAllLines(Path.ChangeExtension(png, ".txt"));
            Assert.Equal(Lib.Count, lines.Length);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
