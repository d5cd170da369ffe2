// The social SDK: nothing to attach on the desktop, so starting it reports the app's activation to the log.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.Analytics;

public static class SocialSdkManager
{
    private static readonly HostSlot<bool> sInitialized = new(static () => false);

    public static bool IsInitialized => sInitialized.Value;

    public static void InitSocialSdk()
    {
        if (!sInitialized.Value)
        {
            sInitialized.Value = true;
            LOG.debug("DLV - SocialSdk initialised");
        }
        ActivateApp();
    }

    private static void ActivateApp() => LOG.debug("DLV - SocialSdk ActivateApp");
}
