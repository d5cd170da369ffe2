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
        var sprite = Get(name);
        if (sprite is null) return false;
        var b = sprite.Border;
        info = new SpriteInfo(sprite.Width, sprite.Height, sprite.PixelsPerUnit,
            new Vector2(sprite.Pivot.X, 1f - sprite.Pivot.Y),
            b is { } sb ? new Vector4(sb.Left, sb.Bottom, sb.Right, sb.Top) : Vector4.Zero);
        _infos[name] = info;
        return true;
    }

    public bool IsCached(string name) => _cache.TryGetValue(name, out var lazy) && lazy.IsValueCreated;

    /// <summary>Whether the picture was made at some point (its facts are known, its pixels may be released).</summary>
    public bool IsMade(string name) => _infos.ContainsKey(name) || IsCached(name);

    /// <summary>Makes the named pictures not made yet side by side (a screen's first frame); unknown names are skipped.</summary>
    public void Prepare(HashSet<string> names)
    {
        List<string>? missing = null;
        foreach (var name in names)
            if (!IsMade(name) && Contains(name)) (missing ??= new()).Add(name);
        if (missing is null) return;
        // a recipe that throws is left for the draw to report, as if nothing had been prepared
        Parallel.ForEach(missing, name =>
        {
            try { TryGetInfo(name, out _); }
            catch (Exception) { }
        });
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

    private static Sprite Make(SpriteDef def) => new(def.Name, def.Factory(), def.Pivot, def.PixelsPerUnit, def.Border);
}
