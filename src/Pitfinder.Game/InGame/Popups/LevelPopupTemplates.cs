// Every popup around a level, registered once by name.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data.Purchase;

namespace Pitfinder.Game.InGame.Popups;

/// <summary>
/// Runs the registrations of the five template classes in one call, and returns at once when the
/// level start popup's template is already there.
/// </summary>
public static class LevelPopupTemplates
{
    public static void Register()
    {
        if (Templates.Exists(LevelStartBoostPopupManager.TEMPLATE)) return;
        BoostPopupTemplates.Register();
        ContinuePopupTemplate.Register();
        ResultPopupTemplates.Register();
        ItemPurchasePopupTemplate.Register();
        ChallengePopupTemplates.Register();
    }
}
