// Notices shown on the in-game screen's banner.
using Pitfinder.Game.InGame;

namespace Pitfinder.Game.Services.Shipped;

public sealed class HudNotices : INotices
{
    public void ShowNotice(string englishText) => InGameUIManager.ShowNotice(englishText);
}
