// Without an X or Wayland display, SDL is told to draw offscreen (EGL) so --screenshot works on CI.
namespace Pitfinder.Desktop;

public static class Headless
{
    public static void ChooseVideoDriver()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return;
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                         || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!hasDisplay) Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
    }
}
