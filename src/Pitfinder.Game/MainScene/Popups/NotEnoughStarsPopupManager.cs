// The popup for a task that costs more stars than the player has: continue goes to the next level, where
// stars are earned (once past the first levels); close only closes.
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Game.MainScene.Popups;

public sealed class NotEnoughStarsPopupManager : MainPopupBase
{
    public const string TEMPLATE = "NotEnoughStarsPopup";

    /// <summary>Levels cleared above which continue opens the level start popup.</summary>
    public const int LEVEL_BUTTON_PROGRESS = 2;

    public void OnClickContinue()
    {
        if (!Answer()) return;
        Hide();
        if (UserPlayDataManager.GetLevelProgressValue() > LEVEL_BUTTON_PROGRESS) MainSceneLinks.ShowLevelStartBoostPopup();
    }
}
