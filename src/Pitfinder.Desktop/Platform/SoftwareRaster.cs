// Mesa's software rasterizer (a machine without a graphics driver, a VM, CI) sized for one small window.
using System.Runtime.InteropServices;

namespace Pitfinder.Desktop.Platform;

internal static class SoftwareRaster
{
    private const string ThreadsVariable = "LP_NUM_THREADS";
    // measured on a 15-core machine: a still level with its idling wizard cost 10 % of a core with a thread per core
    // and 5.5 % with two; the gallery, redrawn whole every frame, kept 60 Hz with two at half the cost
    private const string Threads = "2";

    /// <summary>
    /// Before the first GL context: llvmpipe otherwise starts a raster thread per core and wakes them all for every
    /// frame, which costs more than the drawing of a 9:16 window. A value the user set is left alone; a hardware
    /// driver never reads it.
    /// </summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) is not null) return;
        try
        {
            // the native environment, where Mesa reads it (the managed one is a copy)
            setenv(ThreadsVariable, Threads, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);
}
