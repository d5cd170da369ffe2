// One entry of a gift box: what it holds and how many.
namespace Pitfinder.Game.Data.Events;

public sealed class BonusKeyValue
{
    public CData.EventBonusType type;
    public int count;

    public BonusKeyValue() { }

    public BonusKeyValue(CData.EventBonusType type, int count)
    {
        this.type = type;
        this.count = count;
    }
}
