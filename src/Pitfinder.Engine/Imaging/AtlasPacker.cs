// Packs many pictures into atlas pages with a first-fit shelf packer, padding and edge extrusion.
namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Pictures are sorted tallest first and put on the first shelf (on any page) with room left,
/// else on a new shelf, else on a new page. Each picture keeps <c>padding</c> pixels of space on
/// every side, filled by repeating its edge pixels, so linear filtering at the rectangle's edge
/// never picks up a neighbour. A picture larger than a page gets a page of its own size.
/// </summary>
public sealed class AtlasPacker(int pageWidth = 2048, int pageHeight = 2048, int padding = 2)
{
    public int PageWidth { get; } = Math.Max(1, pageWidth);
    public int PageHeight { get; } = Math.Max(1, pageHeight);
    public int Padding { get; } = Math.Max(0, padding);

    private sealed class Shelf(int page, int y, int height)
    {
        public int Page = page, Y = y, Height = height, X;
    }

    /// <summary>Layout only; duplicate names keep the first entry.</summary>
    public AtlasLayout Pack(IEnumerable<(string Name, int Width, int Height)> items)
    {
        var list = new List<(string Name, int W, int H, int Order)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, w, h) in items)
            if (seen.Add(name)) list.Add((name, Math.Max(1, w), Math.Max(1, h), list.Count));
        list.Sort((a, b) => a.H != b.H ? b.H.CompareTo(a.H) : a.W != b.W ? b.W.CompareTo(a.W) : a.Order.CompareTo(b.Order));

        var pages = new List<(int W, int H)>();
        var pageUsed = new List<int>(); // height taken by shelves so far, per page
        var shelves = new List<Shelf>();
        var entries = new Dictionary<string, AtlasRect>(StringComparer.Ordinal);
        var p2 = Padding * 2;
        foreach (var (name, w, h, _) in list)
        {
            var pw = w + p2;
            var ph = h + p2;
            if (pw > PageWidth || ph > PageHeight)
            {
                pages.Add((pw, ph));
                pageUsed.Add(ph);
                entries[name] = new AtlasRect(pages.Count - 1, Padding, Padding, w, h);
                continue;
            }
            Shelf? shelf = null;
            foreach (var s in shelves)
            {
                if (s.Height >= ph && PageWidth - s.X >= pw) { shelf = s; break; }
            }
            if (shelf is null)
            {
                var page = -1;
                for (var i = 0; i < pages.Count; i++)
                {
                    if (pages[i].W == PageWidth && pages[i].H == PageHeight && PageHeight - pageUsed[i] >= ph) { page = i; break; }
                }
                if (page < 0)
                {
                    pages.Add((PageWidth, PageHeight));
                    pageUsed.Add(0);
                    page = pages.Count - 1;
                }
                shelf = new Shelf(page, pageUsed[page], ph);
                pageUsed[page] += ph;
                shelves.Add(shelf);
            }
            entries[name] = new AtlasRect(shelf.Page, shelf.X + Padding, shelf.Y + Padding, w, h);
            shelf.X += pw;
        }
        return new AtlasLayout(CropToUse(pages, entries.Values), entries);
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
