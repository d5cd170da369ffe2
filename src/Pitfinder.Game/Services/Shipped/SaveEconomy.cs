// Balances through the save and the mana counter; event targets into the current event; earned gold to the main screens.
using System.Numerics;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene;

namespace Pitfinder.Game.Services.Shipped;

/// <summary>
/// Forwards economy calls to the static managers that own the values: gold, stars, potions, items
/// and try counts go to UserPlayDataManager, mana changes to ManaCountManager, event targets to
/// EventDataManager and the earned-gold figure to MainUIManager. It holds no state, so every
/// instance reads and changes the same balances.
/// </summary>
public sealed class SaveEconomy : IEconomy
{
    public int GetManaPotion() => UserPlayDataManager.GetManaPotion();
    public void UseMana(int n) => ManaCountManager.UseMana(n);
    public void AddMana(int n) => ManaCountManager.AddMana(n);
    public void AddGold(int n) => UserPlayDataManager.AddGold(n);
    public void AddStar(int n) => UserPlayDataManager.AddStar(n);

    /// <summary>
    /// The three challenge modes have a counter each, and the default branch sends any other mode
    /// to the level counter, so a mode added to the enum counts as a level try until it gets a case
    /// here.
    /// </summary>
    public void AddTryCount(CData.ChallengeMode mode)
    {
        switch (mode)
        {
            case CData.ChallengeMode.Beginner: UserPlayDataManager.AddChellengeBeginTryCount(); break;
            case CData.ChallengeMode.Intermediate: UserPlayDataManager.AddChellengeInterTryCount(); break;
            case CData.ChallengeMode.Expert: UserPlayDataManager.AddChellengeExpertTryCount(); break;
            default: UserPlayDataManager.AddLevelTryCount(); break;
        }
    }

    public void SetEarnedGold(BigInteger value) => MainUIManager.SetEarnedGold(value);
    public BigInteger GetEarnedGold() => MainUIManager.earnedGoldOnInGame;
    public void UseSearchingItem(int n) => UserPlayDataManager.UseSearchingItem(n);
    public void UseMagicCrystalItem(int n) => UserPlayDataManager.UseMagicCrystalItem(n);
    public void AddTargetValue(int value, CData.EventTargetType type) => EventDataManager.AddTargetValue(value, type);
}
