// Each host owns its world, input, tweens, templates, platform and the game's single instances, so hosts on
// different threads never see each other (the test suite and a threaded bot rely on it).
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Tests.Engine;

/// <summary>
/// Runs hosts side by side on two threads, and one after another on the same thread, and checks
/// that the static entry points (World.Current, Templates, Screen, Device, the save data) answer
/// for the current host only. RunHost fills a host with amounts that differ per thread and returns
/// what it then sees as a Seen record, which the test compares after both threads have joined.
/// </summary>
public class HostContextTests
{
    private sealed record Seen(int Roots, int Tweens, bool OwnTemplate, bool OtherTemplate, int Width, int Gold, string DataPath);

    private static Seen RunHost(string name, int width, int gold, Barrier barrier)
    {
        using var host = new HeadlessHost(screenWidth: width);
        Templates.Register(name, () => new GameObject(name));
        // One object and one tween per hundred pixels of width, so 300 gives 3 of each and 700
        // gives 7; tweens leaking between hosts would change the counts. At five seconds long they
        // are still active after three frames.
        for (var i = 0; i < width / 100; i++) Tween.Move(new GameObject(name + i), System.Numerics.Vector3.One, 5f);
        UserPlayDataManager.SetGold(gold);
        // both hosts are set up before either looks
        barrier.SignalAndWait();
        host.Frames(3);
        // Neither thread reads its state, or goes on to dispose its host, until both have run
        // their frames.
        barrier.SignalAndWait();
        return new Seen(World.Current.Roots.Count, TweenEngine.ActiveCount, Templates.Exists(name),
            Templates.Exists(name == "a" ? "b" : "a"), Screen.Width, UserPlayDataManager.GetGold(), Device.DataPath);
    }

    [Fact]
    public void TwoHostsOnTwoThreadsKeepTheirOwnState()
    {
        using var barrier = new Barrier(2);
        Seen? sa = null, sb = null;
        var a = new Thread(() => sa = RunHost("a", 300, 11, barrier));
        var b = new Thread(() => sb = RunHost("b", 700, 22, barrier));
        a.Start();
        b.Start();
        a.Join();
        b.Join();
        Assert.NotNull(sa);
        Assert.NotNull(sb);

        Assert.Equal((3, 3, true, false, 300, 11), (sa.Roots, sa.Tweens, sa.OwnTemplate, sa.OtherTemplate, sa.Width, sa.Gold));
        Assert.Equal((7, 7, true, false, 700, 22), (sb.Roots, sb.Tweens, sb.OwnTemplate, sb.OtherTemplate, sb.Width, sb.Gold));
        // Separate data folders keep one host's saves out of the other's.
        Assert.NotEqual(sa.DataPath, sb.DataPath);
    }

    [Fact]
    public void ANewHostStartsFromZeroAfterAnother()
    {
        // The block disposes the first host before the next one is made on the same thread.
        using (new HeadlessHost())
        {
            Templates.Register("left over", () => new GameObject("x"));
            _ = new GameObject("left over");
            UserPlayDataManager.SetGold(99);
        }
        using var next = new HeadlessHost();
        Assert.False(Templates.Exists("left over"));
        Assert.Empty(World.Current.Roots);
        Assert.Equal(0, UserPlayDataManager.GetGold());
    }
}
