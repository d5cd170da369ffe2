/*
 * Pins down when a scene object's callbacks run, when destruction takes effect, how template
 * copies are named and how a child's world position comes from its parent. Each test opens a
 * HeadlessHost before it creates objects and then steps frames by hand, so whatever happens
 * between two frames can be told from what happens inside one. The callback tests attach a
 * Recorder and compare its whole list, which catches a missing or repeated call as well as a wrong
 * order.
 */
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Tests.Engine;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void CallsRunInOrderAcrossAFrame()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("a").AddComponent<Recorder>();
        host.Frame();
        GameObject.Destroy(r.gameObject);
        Assert.False(r.gameObject.IsDestroyed); // still there until the frame ends
        // Destroy waits for the end of this frame, so the object gets a second Update and
        // LateUpdate before OnDisable and OnDestroy.
        host.Frame();
        Assert.True(r.gameObject.IsDestroyed);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, r.Calls);
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenSwitchedOn()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("parent");
        go.SetActive(false);
        // The child is switched on itself, but its parent is off, and that alone holds back Awake.
        var r = new GameObject("child", go).AddComponent<Recorder>();
        host.Frame();
        Assert.Empty(r.Calls);
        go.SetActive(true);
        host.Frame();
        // No frame follows, so OnDisable must come from within SetActive. OnDestroy stays out of
        // the list because the object is only switched off.
        go.SetActive(false);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable" }, r.Calls);
    }

    [Fact]
    public void DestroyTakesChildrenAndLeavesTheParentList()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent);
        var grandchild = new GameObject("g", child);
        GameObject.Destroy(child);
        host.Frame();
        Assert.True(grandchild.IsDestroyed);
        Assert.Equal(0, parent.ChildCount);
        Assert.False(parent.IsDestroyed);
    }

    [Fact]
    public void TemplateCopiesAreNamedClone()
    {
        using var host = new HeadlessHost();
        Templates.Register("Coin", () => new GameObject("whatever"));
        var a = Templates.Instantiate("Coin")!;
        // Instantiate also takes an existing object. The suffix is added to that object's current
        // name, so a copy of a copy carries it twice, while the name set in the factory is
        // replaced by the registered one.
        var b = Templates.Instantiate(a)!;
        Assert.Equal("Coin(Clone)", a.Name);
        Assert.Equal("Coin(Clone)(Clone)", b.Name);
        Assert.Null(Templates.Instantiate("NoSuchTemplate"));
    }

    [Fact]
    public void WorldPositionFollowsParentScaleAndRotation()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p") { LocalPosition = new(10, 0, 1), LocalScale = new(2, 2, 1), LocalRotation = 90 };
        var child = new GameObject("c", parent) { LocalPosition = new(1, 0, 0.5f) };
        // Scale comes first, then rotation, then the parent's position: (1, 0) becomes (2, 0),
        // turns to (0, 2) and lands on (10, 2). Z is 1 + 0.5.
        var p = child.Position;
        Assert.Equal(10, p.X, 3);
        Assert.Equal(2, p.Y, 3);
        Assert.Equal(1.5f, p.Z, 3);
        // Setting the world position has to undo the parent's transform: the local position
        // becomes (0, 5), which the parent maps back to the origin.
        child.Position = new(0, 0, 0);
        Assert.Equal(0, child.Position.X, 3);
        Assert.Equal(0, child.Position.Y, 3);
    }
}
