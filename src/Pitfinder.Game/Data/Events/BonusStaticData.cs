// One row of "bonus_type_table": a bonus an event or a chapter chest pays, and how often random events draw it.
namespace Pitfinder.Game.Data.Events;

public sealed class BonusStaticData
{
    public int Index = -1;
    public CData.EventBonusType BonusType;
    public string Name = "";
    /// <summary>Inclusive range of the amount a random event pays.</summary>
    public int MinValue;
    public int MaxValue;
    /// <summary>Chance of being drawn for a random event, in percent, in steps of 0.1.</summary>
    public float RewardPercent;
    /// <summary>A gift box: it pays <see cref="RewardPackage"/> instead of itself.</summary>
    public bool IsPackageType;
    public List<BonusKeyValue> RewardPackage = new();
    /// <summary>Sprite names: the icon (the closed box for a gift box), the box's glow and the opened box.</summary>
    public string BonusImage = "";
    public string BoxOpenLight = "";
    public string BoxOpened = "";
}
