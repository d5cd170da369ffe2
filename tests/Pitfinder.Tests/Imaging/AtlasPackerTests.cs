// The packer must place every picture inside a page without overlaps, padding included.
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Tests.Imaging;

/// <summary>
/// Lays out named picture sizes with AtlasPacker and checks the result by arithmetic. Pack needs
/// only sizes and returns entries, one rectangle per name without its padding, and the size of each
/// page; Build takes pictures and returns the painted pages as well. Padding is 2 on each side
/// throughout, so a picture takes up its width and height plus 4.
/// </summary>
public class AtlasPackerTests
{
    public static TheoryData<string, int, int> SizeSets => new()
    {
        // name, seed for sizes, count
        { "blocks", 1, 120 },
        { "mixed", 2, 300 },
        { "tall and wide", 3, 60 },
    };

    /// <summary>
    /// The seed also picks the kind of sizes: 1 gives squares of 128, 3 gives long strips, and
    /// others give widths of 4 to 303 and heights of 4 to 253.
    /// </summary>
    private static List<(string, int, int)> Sizes(int seed, int count)
    {
        // deterministic sizes without a random source: a small LCG
        var list = new List<(string, int, int)>();
        // The products wrap at 32 bits, which the generator relies on; the same seed gives the
        // same list on each run.
        var s = (uint)seed * 2654435761u;
        for (var i = 0; i < count; i++)
        {
            s = s * 1664525u + 1013904223u;
            var w = seed switch { 1 => 128, 3 => (int)(s % 2 == 0 ? 900 + s % 200 : 20 + s % 40), _ => (int)(4 + s % 300) };
            s = s * 1664525u + 1013904223u;
            // For seed 3 the height depends on the width, so one side is 900 to 1099 and the other
            // 20 to 59, lying or standing.
            var h = seed switch { 1 => 128, 3 => (int)(w > 500 ? 20 + s % 40 : 900 + s % 200), _ => (int)(4 + s % 250) };
            list.Add(($"s{i}", w, h));
        }
        return list;
    }

    [Theory]
    [MemberData(nameof(SizeSets))]
    public void EveryPictureFitsWithoutOverlap(string label, int seed, int count)
    {
        var packer = new AtlasPacker(1024, 1024, 2);
        var items = Sizes(seed, count);
        var layout = packer.Pack(items);
        Assert.Equal(items.Count, layout.Entries.Count);
        var rects = new List<AtlasRect>();
        foreach (var (name, w, h) in items)
        {
            var r = layout.Entries[name];
            Assert.Equal((w, h), (r.Width, r.Height));
            // The page size comes from the layout, not from the 1024 asked for: pages are cropped
            // to their content, and a strip of up to 1099 needs a larger one.
            var (pw, ph) = layout.Pages[r.Page];
            Assert.True(r.X >= 2 && r.Y >= 2 && r.X + r.Width + 2 <= pw && r.Y + r.Height + 2 <= ph, $"{label}: {name} leaves its page");
            // grow by the padding on each side so that touching padded boxes would overlap
            rects.Add(r with { X = r.X - 2, Y = r.Y - 2, Width = r.Width + 4, Height = r.Height + 4 });
        }
        // The grown rectangles are the padded boxes, so a picture may not reach into a neighbour's
        // padding either.
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].Overlaps(rects[j]), $"{label}: {rects[i]} overlaps {rects[j]}");
    }

    [Fact]
    public void OversizedPictureGetsItsOwnPage()
    {
        var layout = new AtlasPacker(256, 256, 2).Pack(new[] { ("big", 400, 100), ("small", 10, 10) });
        var big = layout.Entries["big"];
        // 400 + 4 by 100 + 4: the page grows past 256 only where the picture needs it, and the
        // small picture goes elsewhere.
        Assert.Equal((404, 104), layout.Pages[big.Page]);
        Assert.NotEqual(big.Page, layout.Entries["small"].Page);
    }

    [Fact]
    public void BuildExtrudesEdgesIntoThePadding()
    {
        var red = new PixelBuffer(4, 4);
        red.Fill(new Rgba(1, 0, 0));
        var (layout, pages) = new AtlasPacker(64, 64, 2).Build(new[] { ("red", red) });
        var r = layout.Entries["red"];
        var page = pages[r.Page];
        // Padding is filled out to its corner at -2, and on the right to offset width + 1, its
        // last column. One pixel further must be clear, so the copying stops at the padding.
        Assert.Equal(255, page.AlphaAt(r.X - 2, r.Y - 2));
        Assert.Equal(255, page.AlphaAt(r.X + r.Width + 1, r.Y + 1));
        Assert.Equal(0, page.AlphaAt(r.X + r.Width + 2, r.Y));
    }

    [Fact]
    public void PagesAreCroppedToWhatTheyHold()
    {
        var layout = new AtlasPacker(2048, 2048, 2).Pack(new[] { ("a", 100, 40), ("b", 50, 30) });
        // side by side, 104 + 54 wide and 44 high: the page is that, not 2048 x 2048
        Assert.Equal((158, 44), Assert.Single(layout.Pages));
    }

    [Theory]
    // a screen's backdrop beside a list of cards and icons: rows under the tall one must not stay empty
    [InlineData(270, 480, 20, 240, 180)]
    [InlineData(500, 900, 40, 64, 64)]
    [InlineData(1900, 300, 30, 120, 90)]
    public void ShortPicturesFillTheRoomBesideATallOne(int tallW, int tallH, int count, int w, int h)
    {
        var items = new List<(string, int, int)> { ("tall", tallW, tallH) };
        // Widths vary by up to 2 and heights by up to 3, so the pictures do not form a perfect
        // grid.
        for (var i = 0; i < count; i++) items.Add(($"s{i}", w + i % 3, h - i % 4));
        var layout = new AtlasPacker(2048, 2048, 2).Pack(items);
        // Counts padded boxes, so padding is not taken for waste: pages may exceed what they hold
        // by 30 percent at most.
        long held = items.Sum(i => (long)(i.Item2 + 4) * (i.Item3 + 4));
        long pages = layout.Pages.Sum(p => (long)p.Width * p.Height);
        Assert.True(pages <= held * 1.3, $"{pages} page pixels for {held} of pictures");
    }
}
