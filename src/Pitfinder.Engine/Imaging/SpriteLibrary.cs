// Recipes by name, rasterised on first request and cached; safe to fill from a background thread.
// A host that keeps the pixels elsewhere (a texture) releases them here and keeps only the drawing facts.
using System.Collections.Concurrent;
using System.Numerics;
using Pitfinder.Engine.Rendering;

namespace Pitfinder.Engine.Imaging;

public sealed class SpriteLibrary : ISpriteCatalog
{
    private readonly ConcurrentDictionary<string, SpriteInfo> _infos = new(StringComparer.Ordinal);

    private readonly List<string> _order = new();
    private readonly Dictionary<string, SpriteDef> _defs = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Sprite>> _cache = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private volatile float _scale = 1f, _worldScale = 1f;
    // pictures seen larger on screen than the common scale gives them pixels for
    private readonly ConcurrentDictionary<string, float> _raised = new(StringComparer.Ordinal);

    /// <summary>Texture pixels per design pixel that new interface pictures get (see <see cref="SetScales"/>).</summary>
    public float Scale => _scale;

    /// <summary>The same for board pictures (<see cref="SpriteDef.World"/>).</summary>
    public float WorldScale => _worldScale;

    /// <summary>Names in registration order.</summary>
    public IReadOnlyList<string> Names
    {
        get
        {
            lock (_gate) return _order.ToArray();
        }
    }

    public int Count
    {
        get
        {
            lock (_gate) return _order.Count;
        }
    }

    /// <summary>Add or replace a recipe; replacing drops the cached picture.</summary>
    public void Register(SpriteDef def)
    {
        lock (_gate)
        {
            if (!_defs.ContainsKey(def.Name)) _order.Add(def.Name);
            _defs[def.Name] = def;
            _cache.TryRemove(def.Name, out _);
            _infos.TryRemove(def.Name, out _);
        }
    }

    public bool Contains(string name)
    {
        lock (_gate) return _defs.ContainsKey(name);
    }

    public SpriteDef? GetDef(string name)
    {
        lock (_gate) return _defs.GetValueOrDefault(name);
    }

    /// <summary>The picture, made on first request; null for an unknown name (the caller decides whether to log).</summary>
    public Sprite? Get(string name)
    {
        var def = GetDef(name);
        if (def is null) return null;
        var lazy = _cache.GetOrAdd(name, _ => new Lazy<Sprite>(() => Make(def), LazyThreadSafetyMode.ExecutionAndPublication));
        return lazy.Value;
    }

    /// <summary>Drawing facts of a picture (made on first request): pivot from the lower-left, borders left, bottom, right, top.</summary>
    public bool TryGetInfo(string name, out SpriteInfo info)
    {
        if (_infos.TryGetValue(name, out info)) return true;
        var def = GetDef(name);
        if (def is null) return false;
        // a recipe with a design size is placed without drawing it: layout never waits for pixels
        if (def.Width > 0 && def.Height > 0) info = InfoOf(def.Width, def.Height, def.PixelsPerUnit, def.Pivot, def.Border);
        else if (Get(name) is { } sprite) info = InfoOf(sprite.Width, sprite.Height, sprite.PixelsPerUnit, sprite.Pivot, sprite.Border);
        else return false;
        _infos[name] = info;
        return true;
    }

    private static SpriteInfo InfoOf(int width, int height, float pixelsPerUnit, Vector2 pivot, SliceBorders? border) =>
        new(width, height, pixelsPerUnit, new Vector2(pivot.X, 1f - pivot.Y),
            border is { } b ? new Vector4(b.Left, b.Bottom, b.Right, b.Top) : Vector4.Zero);

    public bool IsCached(string name) => _cache.TryGetValue(name, out var lazy) && lazy.IsValueCreated;

    /// <summary>Whether the picture was made at some point (its facts are known, its pixels may be released).</summary>
    public bool IsMade(string name) => _infos.ContainsKey(name) || IsCached(name);

    /// <summary>
    /// Makes the pixels of the named pictures this library does not hold, side by side (what a frame is about to
    /// put on the card); unknown names are skipped.
    /// </summary>
    public void Prepare(IEnumerable<string> names)
    {
        List<string>? missing = null;
        foreach (var name in names)
            if (!IsCached(name) && Contains(name)) (missing ??= new()).Add(name);
        if (missing is null) return;
        if (missing.Count == 1) MakeOne(missing[0]);
        else Parallel.ForEach(missing, MakeOne);

        // a recipe that throws is left for the caller's own request to report, as if nothing had been prepared
        void MakeOne(string name)
        {
            try { Get(name); }
            catch (Exception) { }
        }
    }

    /// <summary>
    /// Sets the scales new pictures are drawn at (never above 1; recipes that cannot scale stay at design size).
    /// On a change the pixels made so far are forgotten, their facts kept (they do not depend on the scale);
    /// returns whether anything changed, so a host can drop what it made at the old scale.
    /// </summary>
    public bool SetScales(float scale, float worldScale)
    {
        scale = Math.Clamp(scale, 0.01f, 1f);
        worldScale = Math.Clamp(worldScale, 0.01f, 1f);
        lock (_gate)
        {
            if (scale == _scale && worldScale == _worldScale) return false;
            _scale = scale;
            _worldScale = worldScale;
            _cache.Clear();
            return true;
        }
    }

    /// <summary>
    /// The scale the named picture is (or would be) drawn at: the common one, or more if it was raised.
    /// </summary>
    public float ScaleOf(string name)
    {
        var def = GetDef(name);
        var common = def is { World: true } ? _worldScale : _scale;
        return def?.ScaledFactory is null ? 1f : Math.Max(common, _raised.GetValueOrDefault(name));
    }

    /// <summary>
    /// Gives one picture at least <paramref name="scale"/> (a step of <see cref="TextureScale"/>) from now on: it is
    /// shown larger than the common scale allows for. Forgets its pixels if that changes its scale; returns whether it did.
    /// </summary>
    public bool Raise(string name, float scale)
    {
        scale = TextureScale.Step(scale);
        if (scale <= ScaleOf(name)) return false;
        _raised[name] = scale;
        _cache.TryRemove(name, out _);
        return true;
    }

    /// <summary>
    /// Forgets the pixels of a picture but keeps its drawing facts: the host has them on the graphics card.
    /// A later <see cref="Get"/> makes it again from its recipe.
    /// </summary>
    public void Release(string name)
    {
        if (!TryGetInfo(name, out _)) return;
        _cache.TryRemove(name, out _);
    }

    private Sprite Make(SpriteDef def)
    {
        var scale = ScaleOf(def.Name);
        var pixels = scale < 1f && def.ScaledFactory is { } scaled ? scaled(scale) : def.Factory();
        return new(def.Name, pixels, def.Pivot, def.PixelsPerUnit, def.Border, def.Width, def.Height);
    }
}
