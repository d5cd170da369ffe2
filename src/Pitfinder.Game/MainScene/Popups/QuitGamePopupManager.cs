// The back key's question on the main screens: quit asks the host to close the window once this frame
// is done (so the frame's saves and sounds finish first); close keeps playing.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Popups;

public sealed class QuitGamePopupManager : MainPopupBase
{
    public const string TEMPLATE = "QuitGamePopup";

    public void OnClickQuit()
    {
        if (!Answer()) return;
        LOG.debug("DLV - QuitGame");
        QuitRequest.Request();
    }
}
