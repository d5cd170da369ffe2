/*
 * Keeps the object tree and each object's components, and turns changes in them into lifecycle
 * calls. An object starts as a root of the World, and SetParent moves it between the root list and
 * a parent's child list. Whether it is active is worked out by walking up the parents, so
 * SetActive and SetParent compare the answer before and after and call PropagateActive only when
 * it differs. Destroy merely queues an object; DestroyNow does the teardown. World placements are
 * cached against a shared epoch, so code that writes _parent or a local transform field directly
 * must also advance it.
 */
using System.Numerics;

namespace Pitfinder.Engine.Scene;

/// <summary>
/// A scene object: name, active flag, parent and children, a 2D transform with a depth,
/// and components. Lives in the <see cref="World"/>; destruction waits for the end of the frame.
/// </summary>
public sealed partial class GameObject
{
    // most objects (pictures, pieces) have no children: their list is made with the first child
    private static readonly List<GameObject> NoChildren = new();
    private List<GameObject>? _childList;
    /// <summary>
    /// Read and remove through this, but add only through _childList: the empty list is shared by
    /// all childless objects, so an insert there would show up under each of them.
    /// </summary>
    private List<GameObject> _children => _childList ?? NoChildren;
    private readonly List<Component> _components = new();
    private GameObject? _parent;
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Name = name;
        // Registered as a root first, because SetParent takes an object without a parent out of
        // the root list. The parent is then set without keeping the world placement, so the object
        // sits at the parent's origin.
        World.Current.AddRoot(this);
        if (parent is not null) SetParent(parent, false);
    }

    public string Name { get; set; }

    /// <summary>Template this object was built from, so it can be copied again.</summary>
    public string? TemplateName { get; internal set; }

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>Survives scene loads (top-level objects only).</summary>
    public bool Persistent { get; set; }

    public GameObject? Parent => _parent;
    public IReadOnlyList<GameObject> Children => _children;
    public int ChildCount => _children.Count;
    public GameObject GetChild(int i) => _children[i];
    public IReadOnlyList<Component> Components => _components;

    // ---- active state ----

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (_parent is null || _parent.ActiveInHierarchy) && !IsDestroyed;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // Under an inactive parent the flag changes but both answers are false, so no component is
        // called; the new flag counts once the parent is switched on.
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        World.Current.MarkDirty();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActive(isActive);
    }

    /// <summary>
    /// Indexed loops, as a lifecycle callback may add a component or child, and a foreach would
    /// throw on that.
    /// </summary>
    internal void PropagateActive(bool nowActive)
    {
        // components of this object first, then children (which see the same change only if their own flag is on)
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is Behaviour b) b.HierarchyActiveChanged(nowActive);
        for (var i = 0; i < _children.Count; i++)
            if (_children[i]._activeSelf) _children[i].PropagateActive(nowActive);
    }

    // ---- hierarchy ----

    public void SetParent(GameObject? parent, bool worldPositionStays = true)
    {
        if (parent == _parent || IsDestroyed) return;
        // A cycle would make the walks up the parents endless, so it is refused before anything is
        // changed.
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");

        // the world placement is only needed to keep it; building a template parents every object
        var worldPos = worldPositionStays ? Position : default;
        var worldScale = worldPositionStays ? LossyScale : default;
        var worldRot = worldPositionStays ? Rotation : 0;
        var wasActive = ActiveInHierarchy;

        if (_parent is null) World.Current.RemoveRoot(this); else _parent._children.Remove(this);
        _parent = parent;
        // The setters skip equal values, so without this an object whose local values stay the
        // same would keep the placement cached under its old parent.
        TransformsChanged();
        if (parent is null) World.Current.AddRoot(this); else (parent._childList ??= new List<GameObject>()).Add(this);

        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 2 under a parent of scale 4 becomes local 0.5, so the product is 2
            // again.
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            _localRotation = worldRot - (parent?.Rotation ?? 0);
            // The setter maps through the current _parent, so this must come after the new parent
            // is assigned.
            Position = worldPos;
        }
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive && _activeSelf) PropagateActive(isActive);
    }

    /// <summary>
    /// A parent axis scaled to zero can't be undone by division; the world value is kept instead of
    /// infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public Transform transform => new(this);

    public int GetSiblingIndex() => _parent is null ? World.Current.RootIndex(this) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) { World.Current.SetRootIndex(this, index); return; }
        // a panel raised to the top every frame is already there: nothing to draw again
        var siblingsNow = _parent._children;
        if (siblingsNow.IndexOf(this) == Math.Clamp(index, 0, siblingsNow.Count - 1)) return;
        _parent._children.Remove(this);
        var siblings = _parent._childList ??= new List<GameObject>();
        // Clamped again because the list is now one shorter: of three siblings, int.MaxValue gives
        // 2 here, which is the end.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        World.Current.MarkDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct or deeper child by name; "a/b" walks a path.</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var c in current._children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            // A path takes the first match at each level and does not go back to try another of
            // the same name. A single name not found among the direct children is searched deeper.
            if (next is null) return path.Contains('/') ? null : FindDeep(path);
            current = next;
        }
        return current;
    }

    private GameObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.IsDestroyed) continue;
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d is not null) return d;
        }
        return null;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("component already attached");
        // Attached and listed before the callbacks, so Awake can already use gameObject and find
        // the component.
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour b) b.Added();
        else component.OnAttached();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    internal void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        // An inactive or destroyed object ends the search for its whole subtree.
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var comp in _components)
            if (comp is T t) into.Add(t);
        foreach (var c in _children) c.CollectComponents(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var p = this; p is not null; p = p._parent)
        {
            var c = p.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void RemoveComponent(Component component)
    {
        // Out of the list before its callbacks run, so a second removal from inside them does
        // nothing; the component still has its gameObject there.
        if (!_components.Remove(component)) return;
        World.Current.MarkDirty();
        if (component is Behaviour b) b.Removed(); else component.OnDetached();
    }

    // ---- destruction ----

    /// <summary>Destroy at the end of this frame (children included).</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        World.Current.QueueDestroy(obj);
    }

    public static void Destroy(GameObject? obj, float delay)
    {
        if (obj is null) return;
        if (delay <= 0) { Destroy(obj); return; }
        // The later call checks again, so an object destroyed in the meantime is left alone.
        Routines.Scheduler.Delay(delay, () => Destroy(obj));
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // The whole subtree is switched off while still intact, so OnDisable runs before
        // OnDestroy. The children's own DestroyNow repeats this without effect, as their
        // behaviours are already disabled.
        if (ActiveInHierarchy) PropagateActive(false);
        // Backwards, since each child removes itself from this list.
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].DestroyNow();
        foreach (var comp in _components)
        {
            if (comp is Behaviour b) b.Destroyed(); else comp.OnDetached();
        }
        // Set only after the children and components are done: until then children still unlink
        // themselves, and callbacks see the object as not destroyed.
        IsDestroyed = true;
        if (_parent is null) World.Current.RemoveRoot(this);
        else if (!_parent.IsDestroyed)
        {
            // children are cleared from the last one back (a board reset destroys thousands): found at once
            var at = _parent._children.LastIndexOf(this);
            if (at >= 0) _parent._children.RemoveAt(at);
        }
        Tweening.TweenEngine.KillTarget(this);
        World.Current.NotifyDestroyed(this);
    }

    public override string ToString() => Name;
}
