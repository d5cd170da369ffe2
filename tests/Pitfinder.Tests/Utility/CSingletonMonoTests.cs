/*
 * Follows a CSingletonMono through two hosts in turn. Instance only looks for an existing
 * component, while newInstance makes one on demand. A new host must start with none, and a
 * component placed by hand is found until its object is destroyed.
 */
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Utility;

public class CSingletonMonoTests
{
    private sealed class Counter : CSingletonMono<Counter> { public int Value; }

    [Fact]
    public void FoundMadeOnDemandAndForgottenByANewHost()
    {
        using (new HeadlessHost())
        {
            Assert.Null(Counter.Instance);
            // The object made on demand is named after the component type.
            var made = Counter.newInstance;
            Assert.Equal("Counter", made.gameObject.Name);
            Assert.Same(made, Counter.Instance);
            made.Value = 7;
        }
        using (new HeadlessHost())
        {
            Assert.Null(Counter.Instance);
            var go = new GameObject("scene object");
            var placed = go.AddComponent<Counter>();
            Assert.Same(placed, Counter.Instance);
            GameObject.Destroy(go);
            // Runs the end-of-frame work directly, so the destroyed object is gone before the
            // lookup below.
            World.Current.RunEndOfFrame();
            Assert.Null(Counter.Instance);
        }
    }
}
