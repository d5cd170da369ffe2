// What MonoGame does not tell about its window: whether it is minimised.
using System.Runtime.InteropServices;

namespace Pitfinder.Desktop.Platform;

/// <summary>
/// Reads the window's flags straight from SDL; without a handle or a usable SDL library the answer
/// is false, so callers treat the window as showing.
/// </summary>
internal static class SdlWindow
{
    private const uint SDL_WINDOW_MINIMIZED = 0x40;
    private static bool sNoSdl;

    public static bool IsMinimised(IntPtr window)
    {
        if (sNoSdl || window == IntPtr.Zero) return false;
        try
        {
            // Other flags may be set too, so only this bit counts: 0x44 & 0x40 gives 0x40,
            // minimised.
            return (SDL_GetWindowFlags(window) & SDL_WINDOW_MINIMIZED) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Later calls return early instead of throwing again.
            sNoSdl = true;
            return false;
        }
    }

    [DllImport("libSDL2-2.0.so.0")]
    private static extern uint SDL_GetWindowFlags(IntPtr window);
}
