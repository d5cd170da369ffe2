using System.Numerics;

namespace Pitfinder.Engine.Scene;

/// <summary>Something attached to a scene object. Plain components have no lifecycle; see <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    internal void Attach(GameObject go) => _gameObject = go;
    public bool IsAttached => _gameObject is not null;

    public string name => gameObject.Name;
    public Vector3 Position { get => gameObject.Position; set => gameObject.Position = value; }
    public Vector3 LocalPosition { get => gameObject.LocalPosition; set => gameObject.LocalPosition = value; }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Called once when the component is added (for plain components).</summary>
    protected internal virtual void OnAttached() { }
    /// <summary>Called when its object is destroyed.</summary>
    protected internal virtual void OnDetached() { }
}
