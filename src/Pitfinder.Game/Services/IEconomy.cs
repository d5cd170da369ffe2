// Balances a level changes: mana, gold, stars, tries, items and event targets.
using System.Numerics;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.Services;

public interface IEconomy
{
    int GetManaPotion();
    void UseMana(int n);
    void AddMana(int n);
    void AddGold(int n);
    void AddStar(int n);

    /// <summary>The start of a play counts a try of its kind (campaign level or challenge difficulty).</summary>
    void AddTryCount(CData.ChallengeMode mode);

    /// <summary>Gold of the level just won, for the main screens' coin flight.</summary>
    void SetEarnedGold(BigInteger value);

    BigInteger GetEarnedGold();

    void UseSearchingItem(int n);
    void UseMagicCrystalItem(int n);

    /// <summary>Counts toward the current event when its type is the event's.</summary>
    void AddTargetValue(int value, CData.EventTargetType type);
}
