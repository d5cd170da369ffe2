// The confirmation before leaving a level with progress at stake. Quitting goes to the level start popup
// (restart or leave from there); cancelling returns to the level.
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.InGame.Hud;

public sealed class InGameQuitLevelPopupManager : InGameQuitPopupBase
{
    public const string TEMPLATE = "InGameQuitLevelPopup";

    public void QuitLevel()
    {
        if (!Answer()) return;
        PopupService.Hide(gameObject);
        InGameRoutes.RequestPopup("LevelStartBoostPopup");
    }

    public override void Confirm() => QuitLevel();
}
