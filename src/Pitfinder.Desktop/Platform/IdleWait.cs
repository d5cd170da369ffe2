// The idle sleep: SDL's own wait, so a key press, a mouse move or a wake from another thread ends it at once.
using System.Runtime.InteropServices;

namespace Pitfinder.Desktop.Platform;

internal static class IdleWait
{
    private const uint UserEvent = 0x8000; // SDL_USEREVENT: the window's loop reads it and lets it go
    // without SDL nothing can end a sleep early: sleep in short pieces so input still comes through
    private const int NoSdlSliceMs = 50;
    private static bool sNoSdl;

    /// <summary>
    /// Sleep up to <paramref name="seconds"/> (infinity: until something happens), or until the window has an
    /// event to handle. Timed sleeps round up, so a wake for an announced change never comes before it.
    /// </summary>
    public static void Wait(double seconds)
    {
        var ms = double.IsFinite(seconds) ? (int)Math.Min(int.MaxValue, Math.Ceiling(seconds * 1000)) : -1;
        if (ms == 0) return;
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
        Thread.Sleep(ms < 0 ? NoSdlSliceMs : Math.Min(ms, NoSdlSliceMs));
    }

    /// <summary>End a sleep from any thread (work posted for the game's own thread).</summary>
    public static void Wake()
    {
        if (sNoSdl) return;
        Span<byte> e = stackalloc byte[64]; // SDL_Event is a 56-byte union
        e.Clear();
        var type = UserEvent;
        MemoryMarshal.Write(e, in type);
        try { SDL_PushEvent(ref MemoryMarshal.GetReference(e)); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { sNoSdl = true; }
    }

    [DllImport("libSDL2-2.0.so.0")]
    private static extern int SDL_WaitEventTimeout(IntPtr sdlEvent, int timeout);

    [DllImport("libSDL2-2.0.so.0")]
    private static extern int SDL_PushEvent(ref byte sdlEvent);
}
