/*
 * Wraps one object reference and passes reads, writes and calls straight to it, storing no
 * position, scale or rotation of its own. Copies of the struct therefore act on the same object,
 * and a default value has no object, so reading its position throws.
 */
using System.Numerics;

namespace Pitfinder.Engine.Scene;

/// <summary>A light view of an object's transform, for code that reads better with one (obj.transform.LocalPosition).</summary>
public readonly struct Transform
{
    public Transform(GameObject gameObject) => this.gameObject = gameObject;

    public GameObject gameObject { get; }
    public Vector3 LocalPosition { get => gameObject.LocalPosition; set => gameObject.LocalPosition = value; }
    public Vector3 Position { get => gameObject.Position; set => gameObject.Position = value; }
    public Vector3 LocalScale { get => gameObject.LocalScale; set => gameObject.LocalScale = value; }
    public float LocalRotation { get => gameObject.LocalRotation; set => gameObject.LocalRotation = value; }
    public GameObject? Parent => gameObject.Parent;
    public int ChildCount => gameObject.ChildCount;
    public GameObject GetChild(int i) => gameObject.GetChild(i);
    public void SetParent(GameObject? parent, bool worldPositionStays = true) => gameObject.SetParent(parent, worldPositionStays);
}
