// What the reward popup needs to know of a bonus: its picture, whether it is a box, the box's opening
// pictures and its contents, read from the bonus table. A picture the table names that is not drawn
// falls back to the game's own picture of that bonus.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Reward;

public sealed class RewardBonusData
{
    public CData.EventBonusType BonusType;
    public string BonusImage = SpriteNames.IconGift;
    public bool IsPackageType;
    public string BoxOpenLight = SpriteNames.RewardBoxLight;
    public string BoxOpened = SpriteNames.RewardBoxOpened[0];
    public List<(CData.EventBonusType type, int count)> RewardPackage = new();

    /// <summary>The bonus record of a type, or null when there is none.</summary>
    private static readonly HostSlot<Func<CData.EventBonusType, RewardBonusData?>> sLookupSlot = new(static () => FromBonusTable);
    public static Func<CData.EventBonusType, RewardBonusData?> Lookup { get => sLookupSlot.Value; set => sLookupSlot.Value = value; }

    /// <summary>The bonus table's row as the popup shows it: payable contents only, drawn pictures only.</summary>
    public static RewardBonusData? FromBonusTable(CData.EventBonusType type)
    {
        var own = BuiltIn(type);
        if (own is null) return null;
        var row = BonusDataManager.GetBonusStaticData(type);
        own.IsPackageType = row.IsPackageType || own.IsPackageType;
        own.BonusImage = Drawn(row.BonusImage) ?? own.BonusImage;
        own.BoxOpenLight = Drawn(row.BoxOpenLight) ?? own.BoxOpenLight;
        own.BoxOpened = Drawn(row.BoxOpened) ?? own.BoxOpened;
        var entries = new List<(CData.EventBonusType, int)>();
        foreach (var e in row.RewardPackage) entries.Add((e.type, e.count));
        own.RewardPackage = ValidatePackage(type, entries);
        return own;
    }

    // a picture the sprite library has; none is known headless, where the game's own pictures serve
    private static string? Drawn(string? name)
        => !string.IsNullOrEmpty(name) && MyUtils.SpriteCatalog?.TryGetInfo(name, out _) == true ? name : null;

    /// <summary>The game's own picture of a bonus; boxes have theirs but no contents. Null for a type the game does not know.</summary>
    public static RewardBonusData? BuiltIn(CData.EventBonusType type)
    {
        var box = BoxIndex(type);
        var image = type switch
        {
            CData.EventBonusType.easy_start_item => SpriteNames.BoostEasyStart,
            CData.EventBonusType.mana => SpriteNames.IconMana,
            CData.EventBonusType.heart_plus_item => SpriteNames.BoostHeartPlus,
            CData.EventBonusType.easy_point_item => SpriteNames.BoostEasyPoint,
            CData.EventBonusType.search_item => SpriteNames.IconSearch,
            CData.EventBonusType.gift_gold => SpriteNames.IconGold,
            _ when box >= 0 => SpriteNames.RewardBoxClosed[box],
            _ => null,
        };
        if (image is null) return null;
        return new RewardBonusData
        {
            BonusType = type,
            BonusImage = image,
            IsPackageType = box >= 0,
            BoxOpened = SpriteNames.RewardBoxOpened[Math.Max(0, box)],
        };
    }

    /// <summary>0 wood, 1 iron, 2 gold, 3 magic; -1 for a bonus that is not a box.</summary>
    public static int BoxIndex(CData.EventBonusType type) => type switch
    {
        CData.EventBonusType.wood_gift_box => 0,
        CData.EventBonusType.iron_gift_box => 1,
        CData.EventBonusType.gold_gift_box => 2,
        CData.EventBonusType.magic_gift_box => 3,
        _ => -1,
    };

    /// <summary>
    /// The contents a box can pay and show: entries with a payable type (not none, not another box, one the
    /// game knows) and a count above 0. Each entry dropped is logged with the box it came from.
    /// </summary>
    public static List<(CData.EventBonusType type, int count)> ValidatePackage(CData.EventBonusType box,
        IEnumerable<(CData.EventBonusType type, int count)> entries)
    {
        var kept = new List<(CData.EventBonusType, int)>();
        var i = 0;
        foreach (var (type, count) in entries)
        {
            var payable = Enum.IsDefined(type) && type != CData.EventBonusType.none && BoxIndex(type) < 0;
            if (payable && count > 0) kept.Add((type, count));
            else LOG.warn("RewardBonusData : " + box + " entry " + i + " (" + type + " x " + count + ") pays nothing and is left out");
            i++;
        }
        return kept;
    }
}
