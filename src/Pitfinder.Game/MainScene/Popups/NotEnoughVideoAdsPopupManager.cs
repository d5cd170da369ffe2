// The popup for a rewarded video asked for while none is ready: it says so and closes.
namespace Pitfinder.Game.MainScene.Popups;

public sealed class NotEnoughVideoAdsPopupManager : MainPopupBase
{
    public const string TEMPLATE = "NotEnoughVideoAdsPopup";
}
