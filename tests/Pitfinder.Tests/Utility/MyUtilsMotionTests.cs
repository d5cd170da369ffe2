/*
 * Checks the timed motions in MyUtils, the counting label and the random shuffle. Each test opens
 * a HeadlessHost, most with a fixed frame step, so the state after a given number of frames can be
 * worked out by hand. The motions run on behalf of an Owner component: they advance as the host
 * runs frames and stop when the owner is deactivated.
 */
using System.Globalization;
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Utility;

public class MyUtilsMotionTests
{
    private sealed class Owner : Behaviour { }

    private static Owner NewOwner() => new GameObject("owner").AddComponent<Owner>();

    [Fact]
    public void ShakeObjectStepsShrinkByASeventhAndAlternateThenReturn()
    {
        // The frame step equals the interval passed to ShakeObject, so each frame shows exactly
        // one shake step.
        using var host = new HeadlessHost(step: 0.05f);
        var owner = NewOwner();
        var obj = new GameObject("o") { LocalPosition = new Vector3(1, 2, 3) };
        var start = obj.LocalPosition;
        var dir = Vector3.Normalize(new Vector3(-1, -1, 0));
        var seen = new List<float>();
        MyUtils.ShakeObject(owner, obj, 0.05f);
        for (var i = 0; i < 5; i++)
        {
            var off = obj.LocalPosition - start;
            // Projecting on the shake direction turns each offset into one signed number, so the
            // change of side shows as a change of sign.
            seen.Add(Vector3.Dot(off, dir));
            host.Frame();
        }
        // Each offset is the one before times -0.7: 0.05, then -0.035, then 0.0245. The first is
        // read before any frame has run, so ShakeObject must apply it at once.
        Assert.Equal(new[] { 0.05f, -0.035f, 0.0245f, -0.01715f, 0.012005f }, seen.Select(v => MathF.Round(v, 6)));
        Assert.Equal(start, obj.LocalPosition);
        host.Frames(3);
        Assert.Equal(start, obj.LocalPosition);
    }

    [Fact]
    public void ShuffleLeavesOneItemAndSwapsTwoAboutHalfTheTime()
    {
        using var host = new HeadlessHost();
        var one = new List<int> { 7 };
        MyUtils.ExSortRandomly(one);
        Assert.Equal(new[] { 7 }, one);
        var swapped = 0;
        // Seeds 1 to 1000 make the count repeatable. An even shuffle swaps about 500 times, and
        // the range leaves 60 either way.
        for (ulong seed = 1; seed <= 1000; seed++)
        {
            Device.Random = new SeededRandom(seed);
            var two = new List<int> { 1, 2 };
            MyUtils.ExSortRandomly(two);
            if (two[0] == 2) swapped++;
        }
        Assert.InRange(swapped, 440, 560);
    }

    [Fact]
    public void CountUpEndsWithThousandsSeparators()
    {
        var culture = CultureInfo.CurrentCulture;
        // The separator comes from the current culture, so it is fixed here to get a comma.
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        try
        {
            using var host = new HeadlessHost(step: 0.05f);
            var text = new GameObject("t").AddComponent(new TextLabel());
            text.TweenTextInt(0, 12345, 0.45f);
            // Slightly longer than the 0.45 second count, so the final value has been written.
            host.Seconds(0.5f);
            Assert.Equal("12,345", text.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void SizingEndsOnTheTargetAndSizingBackKeepsDepth()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var owner = NewOwner();
        var a = new GameObject("a");
        var b = new GameObject("b") { LocalScale = new Vector3(2, 2, 1) };
        var ended = 0;
        MyUtils.Sizing(owner, a, 0.5f, 0.35f, () => ended++);
        MyUtils.SizingBack(owner, b, 1.5f, 0.4f, () => ended++);
        // Two frames of 0.1 make 0.2 seconds, half of SizingBack's 0.4, where the scale peaks at 2
        // × 1.5 = 3.
        host.Frames(2);
        Assert.Equal(3f, b.LocalScale.X, 3); // the peak of the triangle: S × rate
        host.Seconds(1);
        // The target size applies to X and Y only; Z keeps its 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), a.LocalScale);
        Assert.Equal(new Vector3(2, 2, 1), b.LocalScale);
        Assert.Equal(2, ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovesEndExactlyOnTheTargetKeepingDepthAndStopWithTheOwner(bool stopOwner)
    {
        using var host = new HeadlessHost(step: 0.1f);
        var owner = NewOwner();
        var obj = new GameObject("o") { LocalPosition = new Vector3(0, 0, 4) };
        var ended = false;
        MyUtils.MoveDecelerate(owner, obj, new Vector2(10, 0), 0.5f, () => ended = true);
        host.Frame();
        // One frame covers 0.1 of 0.5 seconds, or 0.2 of the way in time. Slowing down
        // quadratically gives 1 - 0.8² = 0.36 of the distance, so X is 3.6.
        Assert.Equal(10f * (1 - 0.8f * 0.8f), obj.Position.X, 3);
        if (stopOwner) owner.gameObject.SetActive(false);
        host.Seconds(1);
        // With the owner deactivated the motion never finishes, so its end callback must not run
        // either.
        Assert.Equal(!stopOwner, ended);
        if (!stopOwner) Assert.Equal(new Vector3(10, 0, 4), obj.Position);
    }
}
