// Packs many pictures into atlas pages with a bottom-left skyline packer, padding and edge extrusion.
namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Pictures are sorted tallest first; each goes where its top ends lowest on any page's skyline (the outline
/// of what is packed so far), leftmost on a tie, else on a new page. Short pictures so fill the room beside
/// and above the tall ones, where shelves left it empty. Each picture keeps <c>padding</c> pixels of space on
/// every side, filled by repeating its edge pixels, so linear filtering at the rectangle's edge never picks
/// up a neighbour. A picture larger than a page gets a page of its own size.
/// </summary>
public sealed class AtlasPacker(int pageWidth = 2048, int pageHeight = 2048, int padding = 2)
{
    public int PageWidth { get; } = Math.Max(1, pageWidth);
    public int PageHeight { get; } = Math.Max(1, pageHeight);
    public int Padding { get; } = Math.Max(0, padding);

    // the skyline of one full-size page: segments left to right, together exactly the page's width
    private sealed class Skyline(int page, int width, int height)
    {
        public readonly int Page = page;
        public readonly int Width = width, Height = height;
        public readonly List<(int X, int Y, int W)> Segments = [(0, 0, width)];
    }

    /// <summary>Layout only; duplicate names keep the first entry.</summary>
    public AtlasLayout Pack(IEnumerable<(string Name, int Width, int Height)> items)
    {
        var list = new List<(string Name, int W, int H, int Order)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, w, h) in items)
            if (seen.Add(name)) list.Add((name, Math.Max(1, w), Math.Max(1, h), list.Count));
        list.Sort((a, b) => a.H != b.H ? b.H.CompareTo(a.H) : a.W != b.W ? b.W.CompareTo(a.W) : a.Order.CompareTo(b.Order));

        // the skyline spreads a row of small pictures as wide as it may, so narrower pages are tried too: a
        // set that fits one page takes the width that crops to the least area on the fewest pages
        var p2 = Padding * 2;
        long area = 0;
        var widest = 1;
        foreach (var (_, w, h, _) in list)
        {
            area += (long)(w + p2) * (h + p2);
            widest = Math.Max(widest, w + p2);
        }
        var best = PackAt(list, PageWidth);
        if (area < (long)PageWidth * PageHeight)
        {
            var side = Math.Sqrt(area);
            for (var f = 1.0; f <= 2.51; f += 0.125)
            {
                var width = (int)Math.Clamp(side * f, Math.Min(widest, PageWidth), PageWidth);
                var tried = PackAt(list, width);
                if (tried.Pages.Count < best.Pages.Count || (tried.Pages.Count == best.Pages.Count && tried.Area < best.Area)) best = tried;
            }
        }
        return new AtlasLayout(best.Pages, best.Entries);
    }

    private (List<(int W, int H)> Pages, Dictionary<string, AtlasRect> Entries, long Area) PackAt(
        List<(string Name, int W, int H, int Order)> list, int pageWidth)
    {
        var pages = new List<(int W, int H)>();
        var skylines = new List<Skyline>();
        var entries = new Dictionary<string, AtlasRect>(StringComparer.Ordinal);
        var p2 = Padding * 2;
        foreach (var (name, w, h, _) in list)
        {
            var pw = w + p2;
            var ph = h + p2;
            if (pw > PageWidth || ph > PageHeight)
            {
                pages.Add((pw, ph));
                entries[name] = new AtlasRect(pages.Count - 1, Padding, Padding, w, h);
                continue;
            }
            Skyline? best = null;
            int bestIndex = 0, bestX = 0, bestY = 0, bestTop = int.MaxValue;
            foreach (var sky in skylines)
            {
                if (!Lowest(sky, pw, ph, out var index, out var x, out var y) || y + ph >= bestTop) continue;
                (best, bestIndex, bestX, bestY, bestTop) = (sky, index, x, y, y + ph);
            }
            if (best is null)
            {
                // a page narrower than this picture is no page for it
                pages.Add((PageWidth, PageHeight));
                best = new Skyline(pages.Count - 1, Math.Max(pageWidth, pw), PageHeight);
                skylines.Add(best);
                (bestIndex, bestX, bestY) = (0, 0, 0);
            }
            Raise(best, bestIndex, bestX, bestY + ph, pw);
            entries[name] = new AtlasRect(best.Page, bestX + Padding, bestY + Padding, w, h);
        }
        var cropped = CropToUse(pages, entries.Values);
        return (cropped, entries, cropped.Sum(p => (long)p.W * p.H));
    }

    // The lowest place on the skyline for a w x h rectangle (leftmost of equals): the segment it starts on, x and y.
    private static bool Lowest(Skyline sky, int w, int h, out int index, out int x, out int y)
    {
        var segments = sky.Segments;
        (index, x, y) = (-1, 0, 0);
        var bestTop = int.MaxValue;
        for (var i = 0; i < segments.Count; i++)
        {
            var left = segments[i].X;
            if (left + w > sky.Width) break;
            // it rests on the highest segment under its width
            var top = 0;
            for (var j = i; j < segments.Count && segments[j].X < left + w; j++) top = Math.Max(top, segments[j].Y);
            if (top + h > sky.Height || top + h >= bestTop) continue;
            (index, x, y, bestTop) = (i, left, top, top + h);
        }
        return index >= 0;
    }

    // The skyline after a rectangle of width w was placed at x with its top at newY, starting on segment index.
    private static void Raise(Skyline sky, int index, int x, int newY, int w)
    {
        var segments = sky.Segments;
        segments.Insert(index, (x, newY, w));
        var end = x + w;
        // the segments it covers go, the one it ends inside is shortened
        var i = index + 1;
        while (i < segments.Count && segments[i].X < end)
        {
            var (sx, sy, sw) = segments[i];
            if (sx + sw <= end) { segments.RemoveAt(i); continue; }
            segments[i] = (end, sy, sx + sw - end);
            break;
        }
        // neighbours at one height are one segment
        for (var j = segments.Count - 1; j > 0; j--)
        {
            if (segments[j - 1].Y != segments[j].Y) continue;
            segments[j - 1] = (segments[j - 1].X, segments[j].Y, segments[j - 1].W + segments[j].W);
            segments.RemoveAt(j);
        }
    }

    // a page is only as large as what it holds: a frame's few new pictures do not cost a full page of memory
    private List<(int W, int H)> CropToUse(List<(int W, int H)> pages, IEnumerable<AtlasRect> entries)
    {
        var used = new (int W, int H)[pages.Count];
        foreach (var r in entries)
        {
            var (w, h) = used[r.Page];
            used[r.Page] = (Math.Max(w, r.X + r.Width + Padding), Math.Max(h, r.Y + r.Height + Padding));
        }
        return used.Select((u, i) => (Math.Min(pages[i].W, Math.Max(1, u.W)), Math.Min(pages[i].H, Math.Max(1, u.H)))).ToList();
    }

    /// <summary>Pack and copy the pictures into page buffers, extruding each one's edges into its padding.</summary>
    public (AtlasLayout Layout, IReadOnlyList<PixelBuffer> Pages) Build(IEnumerable<(string Name, PixelBuffer Pixels)> items)
    {
        var byName = new Dictionary<string, PixelBuffer>(StringComparer.Ordinal);
        var sizes = new List<(string, int, int)>();
        foreach (var (name, px) in items)
        {
            if (byName.TryAdd(name, px)) sizes.Add((name, px.Width, px.Height));
        }
        var layout = Pack(sizes);
        var pages = new List<PixelBuffer>();
        foreach (var (w, h) in layout.Pages) pages.Add(new PixelBuffer(w, h));
        foreach (var (name, r) in layout.Entries) Blit(byName[name], pages[r.Page], r);
        return (layout, pages);
    }

    private void Blit(PixelBuffer src, PixelBuffer page, AtlasRect r)
    {
        for (var y = -Padding; y < r.Height + Padding; y++)
        {
            var py = r.Y + y;
            if ((uint)py >= (uint)page.Height) continue;
            var sy = Math.Clamp(y, 0, src.Height - 1);
            // the row in one copy, then its first and last pixel repeated into the padding
            Buffer.BlockCopy(src.Data, sy * src.Width * 4, page.Data, (py * page.Width + r.X) * 4, r.Width * 4);
            for (var x = 1; x <= Padding; x++)
            {
                if (r.X - x >= 0)
                    Buffer.BlockCopy(src.Data, sy * src.Width * 4, page.Data, (py * page.Width + r.X - x) * 4, 4);
                if (r.X + r.Width - 1 + x < page.Width)
                    Buffer.BlockCopy(src.Data, (sy * src.Width + src.Width - 1) * 4, page.Data, (py * page.Width + r.X + r.Width - 1 + x) * 4, 4);
            }
        }
    }
}
