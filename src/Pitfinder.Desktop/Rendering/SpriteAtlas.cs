// Atlas pages on the graphics card, filled lazily: a picture is rasterised and packed the first frame it is drawn.
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Rendering;
using Pitfinder.Game.Utility;

namespace Pitfinder.Desktop.Rendering;

/// <summary>
/// Each frame's unknown names are packed together into new pages (cropped to what they hold), so
/// start-up only makes what the first screen shows (a picture wholly off screen or outside its clip waits until
/// it shows), and each picture's pixels live only on the card. A name the library lacks draws as a plain white box.
/// The first frame's pictures may be made and packed before the graphics device exists (<see cref="Stage"/>).
/// </summary>
public sealed class SpriteAtlas(SpriteLibrary library) : IDisposable
{
    public const int PageSize = 2048;

    private readonly Dictionary<string, AtlasRegion> _regions = new(StringComparer.Ordinal);
    // a dropped page leaves a null so the numbers of the others hold
    private readonly List<Texture2D?> _pages = new();
    private readonly List<int> _pageDrawnAt = new();
    private int _frame;
    private readonly List<string> _missing = new();
    private Texture2D? _white;
    private GraphicsDevice? _device;
    // pictures made and packed ahead, waiting for the card
    private Packed? _staged;

    /// <summary>The card the pages go on, once it exists (pictures may be staged before).</summary>
    public void AttachTo(GraphicsDevice device) => _device = device;

    private GraphicsDevice Card => _device ?? throw new InvalidOperationException("the atlas has no graphics device yet");

    public int PageCount => _pages.Count(p => p is not null);

    /// <summary>Bytes the pages hold on the card (in the process, with software GL).</summary>
    public long PageBytes => _pages.Sum(p => p is null ? 0L : 4L * p.Width * p.Height);

    /// <summary>Counts the frames drawn (one <see cref="Prepare"/> each).</summary>
    public int Frame => _frame;
    public int SpriteCount => _regions.Count;
    public double PackMilliseconds { get; private set; }

    /// <summary>A 1 × 1 white texture for fills, bars and stand-ins.</summary>
    public Texture2D White
    {
        get
        {
            if (_white is null)
            {
                _white = new Texture2D(Card, 1, 1);
                _white.SetData(new[] { Color.White });
            }
            return _white;
        }
    }

    /// <summary>
    /// Make sure every picture named in the list is on a page, with enough pixels for the size it is drawn at:
    /// one shown larger than its scale allows (a stretched background, an icon shown big, a popup grown in) is
    /// made again at a higher step. Its old place on the page stays unused until the page is freed.
    /// </summary>
    public void Prepare(ReadOnlySpan<DrawItem> items)
    {
        _frame++;
        if (_staged is { } staged)
        {
            _staged = null;
            Upload(staged);
        }
        if (!CollectMissing(items)) return;
        // the new pictures are made on all cores, then packed together
        library.Prepare(_missing);
        Upload(Pack(_missing));
    }

    /// <summary>
    /// Makes and packs the pictures of a frame about to be drawn without touching the card: the next
    /// <see cref="Prepare"/> only uploads them. For the first frame, while the graphics device is still being made:
    /// nothing else may use the atlas meanwhile, and a second call before that upload does nothing.
    /// </summary>
    public void Stage(ReadOnlySpan<DrawItem> items)
    {
        if (_staged is not null || !CollectMissing(items)) return;
        library.Prepare(_missing);
        _staged = Pack(_missing);
    }

    // the frame's pictures not yet on a page, or on one with too few pixels for the size they are shown at
    private bool CollectMissing(ReadOnlySpan<DrawItem> items)
    {
        _missing.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var d = ref items[i];
            var name = d.Sprite;
            if (d.Kind != DrawKind.Sprite || name is null || !RenderListDrawer.Shows(d)) continue;
            if (_regions.TryGetValue(name, out var r))
            {
                if (r.Page < 0 || !Grows(d, r.Design, r.TexelsPerPixel)) continue;
                _regions.Remove(name);
            }
            else if (library.TryGetInfo(name, out var info))
            {
                // the library made it at the common scale; a picture first seen large gets its scale at once
                var design = new Vector2(info.Width, info.Height);
                var k = library.ScaleOf(name);
                Grows(d, design, new Vector2(k, k));
            }
            if (!_missing.Contains(name)) _missing.Add(name);
        }
        return _missing.Count > 0;
    }

    /// <summary>
    /// Packs two tiny pictures and keeps nothing, so the packer's code is compiled (on another core, early in a
    /// start) before the first frame's pictures need it.
    /// </summary>
    public static void WarmUp() => _ = new AtlasPacker(PageSize, PageSize, 2).Build([("a", new PixelBuffer(3, 2)), ("b", new PixelBuffer(1, 4))]);

    // A little magnification (a popup's overshoot as it opens) is left alone.
    private const float GrowthAllowed = 1.15f;

    /// <summary>Raises the picture's scale when the item shows it larger than its texture pixels allow; true if it did.</summary>
    private bool Grows(in DrawItem d, Vector2 design, Vector2 texels)
    {
        var have = MathF.Min(texels.X, texels.Y);
        if (have >= 1f || design.X <= 0 || design.Y <= 0) return false;
        // a 9-slice stretches its middle anyway: its borders say how large it is shown
        var need = d.Sliced ? d.BorderScale : MathF.Max(d.Size.X / design.X, d.Size.Y / design.Y);
        return need > have * GrowthAllowed && library.Raise(d.Sprite!, need);
    }

    public AtlasRegion Get(string? name)
    {
        if (name is not null && _regions.TryGetValue(name, out var r))
        {
            if (r.Page >= 0) _pageDrawnAt[r.Page] = _frame;
            return r;
        }
        return new AtlasRegion(White, new Rectangle(0, 0, 1, 1), default);
    }

    // pictures packed into page pixels, not yet on the card
    private sealed class Packed
    {
        public readonly List<string> Boxes = new();
        public readonly Dictionary<string, Vector4> Borders = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Vector2> Sizes = new(StringComparer.Ordinal);
        public AtlasLayout? Layout;
        public IReadOnlyList<PixelBuffer> Pages = [];
        public double Milliseconds;
    }

    private Packed Pack(List<string> names)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var packed = new Packed();
        var pictures = new List<(string, PixelBuffer)>();
        foreach (var name in names)
        {
            Sprite? sprite = null;
            try { sprite = library.Get(name); }
            catch (Exception e) { LOG.warn($"sprite {name} failed to draw: {e.Message}"); }
            if (sprite is null)
            {
                LOG.warn($"no sprite named {name}; drawing a plain box");
                packed.Boxes.Add(name);
                continue;
            }
            pictures.Add((name, sprite.Pixels));
            packed.Sizes[name] = new Vector2(sprite.Width, sprite.Height);
            if (sprite.TextureBorder is { } b) packed.Borders[name] = new Vector4(b.Left, b.Bottom, b.Right, b.Top);
        }
        if (pictures.Count > 0) (packed.Layout, packed.Pages) = new AtlasPacker(PageSize, PageSize, 2).Build(pictures);
        packed.Milliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return packed;
    }

    private void Upload(Packed packed)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var name in packed.Boxes) _regions[name] = new AtlasRegion(White, new Rectangle(0, 0, 1, 1), default);
        if (packed.Layout is { } layout)
        {
            var first = _pages.Count;
            foreach (var px in packed.Pages)
            {
                // the packer crops each page to what it holds
                var tex = new Texture2D(Card, px.Width, px.Height, false, SurfaceFormat.Color);
                tex.SetData(px.Data);
                _pages.Add(tex);
                _pageDrawnAt.Add(_frame);
            }
            foreach (var (name, r) in layout.Entries)
            {
                var page = first + r.Page;
                _regions[name] = new AtlasRegion(_pages[page]!, new Rectangle(r.X, r.Y, r.Width, r.Height), packed.Borders.GetValueOrDefault(name), page, packed.Sizes[name]);
                // the card holds the pixels now; the library keeps only the picture's facts
                library.Release(name);
            }
        }
        PackMilliseconds += packed.Milliseconds + System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>
    /// Frees the pages no frame has drawn from since <paramref name="frame"/> (the screens that used them are over);
    /// their pictures would be made again from their recipes if they ever showed again. Returns the pages freed.
    /// </summary>
    public int DropPagesNotDrawnSince(int frame)
    {
        var dropped = new HashSet<int>();
        for (var p = 0; p < _pages.Count; p++)
        {
            if (_pages[p] is not { } tex || _pageDrawnAt[p] >= frame) continue;
            tex.Dispose();
            _pages[p] = null;
            dropped.Add(p);
        }
        if (dropped.Count == 0) return 0;
        foreach (var (name, r) in _regions.ToArray())
            if (dropped.Contains(r.Page)) _regions.Remove(name);
        return dropped.Count;
    }

    /// <summary>
    /// Frees every page after the library's scale changed (the window crossed a step): each picture is made
    /// again at the new scale the next frame it is drawn.
    /// </summary>
    public void Rescale()
    {
        _staged = null;
        foreach (var p in _pages) p?.Dispose();
        _pages.Clear();
        _pageDrawnAt.Clear();
        _regions.Clear();
    }

    public void Dispose()
    {
        foreach (var p in _pages) p?.Dispose();
        _white?.Dispose();
    }
}
