// The mana counter on screen: value, extra mana above the cap, and the time to the next unit.
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Game.Data.Currency;

public sealed partial class ManaCountManager
{
    public void _UpdateTimeValue()
    {
        UserPlayDataManager.RefillManaPotion();
    }
}
