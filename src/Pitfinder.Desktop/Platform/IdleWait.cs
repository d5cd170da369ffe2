// The idle sleep: SDL's own wait, so a key press or a mouse move ends it at once.
using System.Runtime.InteropServices;

namespace Pitfinder.Desktop.Platform;

internal static class IdleWait
{
    private static bool sNoSdl;

    /// <summary>Sleep up to <paramref name="seconds"/>, or until the window has an event to handle.</summary>
    public static void Wait(float seconds)
    {
        var ms = Math.Max(1, (int)(seconds * 1000f));
        if (!sNoSdl)
        {
            try
            {
                // a null event leaves the event queued for the window's own loop
                SDL_WaitEventTimeout(IntPtr.Zero, ms);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                sNoSdl = true;
            }
        }
        Thread.Sleep(ms);
    }

    [DllImport("libSDL2-2.0.so.0")]
    private static extern int SDL_WaitEventTimeout(IntPtr sdlEvent, int timeout);
}
