// The font files by family name, loaded once; every family the game names maps to one file that covers all eight languages.
using FontStashSharp;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Desktop.Rendering;

/// <summary>
/// WenQuanYi Micro Hei covers Latin, Cyrillic, kana, Hangul and both Chinese scripts, so "Main",
/// "Japanese", "Korean" and the rest all use it. It ships as content/fonts/WenQuanYiMicroHei.ttf;
/// without that file (or when it is damaged) the Debian package's .ttc is read (its first face cut out), then DejaVu Sans.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string ShippedFile = "content/fonts/WenQuanYiMicroHei.ttf";
    public const string DebianTtc = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    public const string Fallback = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    // a page holds every glyph of a screen at its sizes (the home view with its tutorial fills one; the gallery,
    // every text at once, two), and the library opens another when one fills. The largest glyph
    // (TextLayout.MaxPixelSize, 200) fits in one with room to spare.
    public const int GlyphPageSize = 256;

    private readonly FontSystem _main;
    private readonly Dictionary<int, DynamicSpriteFont> _bySize = new();

    public FontLibrary()
    {
        _main = new FontSystem(new FontSystemSettings { TextureWidth = GlyphPageSize, TextureHeight = GlyphPageSize, PremultiplyAlpha = true });
        var bytes = LoadFontBytes(out var source);
        Source = source;
        if (bytes is not null) _main.AddFont(bytes);
    }

    public string Source { get; }
    public bool HasFont => Source != "none";

    /// <summary>The font at a whole pixel size; sizes are few because texts ask for them by layout.</summary>
    public DynamicSpriteFont Get(string? family, int pixelSize)
    {
        _ = family; // one file serves every family
        if (!_bySize.TryGetValue(pixelSize, out var f))
        {
            f = _main.GetFont(pixelSize);
            _bySize[pixelSize] = f;
        }
        return f;
    }

    private static byte[]? LoadFontBytes(out string source)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, ShippedFile);
        foreach (var path in new[] { shipped, DebianTtc, Fallback })
        {
            try
            {
                if (!File.Exists(path)) continue;
                var bytes = File.ReadAllBytes(path);
                if (path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) bytes = TrueTypeCollection.FirstFace(bytes);
                if (bytes is null)
                {
                    LOG.warn($"font {path} is not a font collection we can read; trying the next font");
                    continue;
                }
                // a damaged font would crash the rasterizer beyond any catch: never hand one over
                if (FontFileCheck.Problem(bytes) is { } problem)
                {
                    LOG.warn($"font {path} is damaged ({problem}); trying the next font");
                    continue;
                }
                source = path;
                return bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LOG.warn($"font {path} unreadable: {e.Message}");
            }
        }
        LOG.warn("no font found; texts will not show (install fonts-wqy-microhei)");
        source = "none";
        return null;
    }

    public void Dispose() => _main.Dispose();
}
