// Making a screen's pictures and music leaves the collector holding far more memory than the game keeps:
// once such a burst is over, one compacting collection hands the rest back to the system.
using System.Diagnostics;
using System.Runtime;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Desktop;

public sealed partial class DesktopHost
{
    // longer than a music track takes to make after its screen opened
    private const double SettleSeconds = 1.5;

    private double _packedMs;
    private long _settleAt;
    // the first frame drawn after the logos and the story: pages not drawn since are theirs alone
    private int _bootEndFrame = -1;
    private bool _inBoot;

    /// <summary>Called every update: a collection 1.5 s after the last new pictures went on the card (and the boot's pages freed).</summary>
    private void CollectOnceSettled()
    {
        var inBoot = Pitfinder.Game.Boot.BootScenes.IsBootScene(Pitfinder.Engine.Scene.SceneManager.ActiveSceneName);
        if (_inBoot && !inBoot) _bootEndFrame = _atlas.Frame + 1;
        _inBoot = inBoot;
        var now = Stopwatch.GetTimestamp();
        if (_atlas.PackMilliseconds != _packedMs)
        {
            _packedMs = _atlas.PackMilliseconds;
            _settleAt = now + (long)(SettleSeconds * Stopwatch.Frequency);
        }
        if (_settleAt == 0) return;
        if (now < _settleAt)
        {
            // a screen that holds still right after its pictures came (the story's last panel) sleeps: wake for this
            World.Current.RequestFrameIn((float)((_settleAt - now) / (double)Stopwatch.Frequency) + 0.01f);
            return;
        }
        _settleAt = 0;
        // the boot's scenes never come back in a run: their pictures leave the card
        if (_bootEndFrame >= 0)
        {
            var pages = _atlas.DropPagesNotDrawnSince(_bootEndFrame);
            if (pages > 0) Pitfinder.Game.Utility.LOG.trace($"{pages} atlas pages of the boot's scenes freed");
            _bootEndFrame = -1;
        }
        // a few milliseconds: what stays alive is small; the garbage was the pictures' and tracks' working buffers
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    // the GL driver's freed texture and upload buffers stay with the C library until it is asked to give them back
    private static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
