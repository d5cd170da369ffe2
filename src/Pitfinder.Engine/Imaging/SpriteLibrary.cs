// Recipes by name, rasterised on first request and cached; safe to fill from a background thread.
using System.Collections.Concurrent;

namespace Pitfinder.Engine.Imaging;

public sealed class SpriteLibrary
{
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

    public bool IsCached(string name) => _cache.TryGetValue(name, out var lazy) && lazy.IsValueCreated;

    private static Sprite Make(SpriteDef def) => new(def.Name, def.Factory(), def.Pivot, def.PixelsPerUnit, def.Border);
}
