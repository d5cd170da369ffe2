// The bonus table and the payout of bonuses: what a random event draws, how much it pays, and gift boxes opening into their contents.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Events;

public sealed partial class BonusDataManager : CSingleton<BonusDataManager>
{
    /// <summary>Draws are whole tenths of a percent.</summary>
    public const int DRAW_RANGE = 1000;
    public const int GIFT_GOLD_STEP = 50;
    public const CData.EventBonusType FALLBACK_BONUS = CData.EventBonusType.easy_start_item;

    public readonly Dictionary<CData.EventBonusType, BonusStaticData> mBonusData = new();
    // first-insertion order of the map and each row's share of the draw, side by side
    private readonly List<CData.EventBonusType> mOrder = new();
    private readonly List<int> mDrawShare = new();
    private bool mLoaded;

    /// <summary>Loads the shipped table (done on first use).</summary>
    public static void InitBonusData() => Instance._InitBonusData(EventTableReader.Load(CDefine.BONUS_TYPE_TABLE, EventJson.Default.BonusStaticData));

    /// <summary>Uses these rows instead of the shipped table.</summary>
    public static void InitBonusData(IEnumerable<BonusStaticData> rows) => Instance._InitBonusData(rows);

    private BonusDataManager Ready()
    {
        if (!mLoaded) InitBonusData();
        return this;
    }

    private static BonusDataManager Loaded => Instance.Ready();

    public static BonusStaticData GetBonusStaticData(CData.EventBonusType type) => Loaded._GetBonusStaticData(type);

    /// <summary>The row of the type; a type the table lacks gets an empty row of that type (no pictures, pays itself).</summary>
    public BonusStaticData _GetBonusStaticData(CData.EventBonusType type)
    {
        if (mBonusData.TryGetValue(type, out var row)) return row;
        LOG.warn("BonusDataManager : no bonus row for " + type);
        return new BonusStaticData { BonusType = type, Name = type.ToString() };
    }

    public static bool HasBonusRow(CData.EventBonusType type) => Loaded.mBonusData.ContainsKey(type);

    public static bool IsPackage(CData.EventBonusType type) => Loaded.mBonusData.TryGetValue(type, out var row) && row.IsPackageType;

    public static CData.EventBonusType GetNextBonusTypeRandomly() => Loaded._GetNextBonusTypeRandomly(Device.Random.Range(0, DRAW_RANGE));

    /// <summary>Walks the rows in table order, each owning the next share of 0..999; past them all, the fallback.</summary>
    public CData.EventBonusType _GetNextBonusTypeRandomly(int draw)
    {
        for (var i = 0; i < mOrder.Count; i++)
        {
            if (draw < mDrawShare[i]) return mOrder[i];
            draw -= mDrawShare[i];
        }
        return FALLBACK_BONUS;
    }

    public static int GetBonusRewardCount(CData.EventBonusType type) => Loaded._GetBonusRewardCount(type);

    /// <summary>A uniform amount from the row's range; gift gold goes to the next whole step of 50 above it.</summary>
    public int _GetBonusRewardCount(CData.EventBonusType type)
    {
        var row = _GetBonusStaticData(type);
        var max = Math.Max(row.MinValue, row.MaxValue);
        var amount = max == int.MaxValue ? row.MinValue : Device.Random.Range(row.MinValue, max + 1);
        return type == CData.EventBonusType.gift_gold ? RoundGiftGold(amount) : amount;
    }

    public static int RoundGiftGold(int amount)
    {
        var stepped = (long)Math.Floor(amount / (double)GIFT_GOLD_STEP) * GIFT_GOLD_STEP + GIFT_GOLD_STEP;
        return (int)Math.Clamp(stepped, int.MinValue, int.MaxValue);
    }

    public static void DoReward(CData.EventBonusType type, int count) => Loaded._DoReward(type, count);

    /// <summary>A gift box pays its contents in list order (its own count is ignored); anything else pays itself.</summary>
    public void _DoReward(CData.EventBonusType type, int count)
    {
        LOG.debug("DLV - DoReward : " + type + " x " + count);
        if (mBonusData.TryGetValue(type, out var row) && row.IsPackageType)
        {
            foreach (var entry in row.RewardPackage) _AddRewardItem(entry.type, entry.count);
            return;
        }
        _AddRewardItem(type, count);
    }

    public static void AddRewardItem(CData.EventBonusType type, int count) => Loaded._AddRewardItem(type, count);

    /// <summary>Pays one pair. Boxes and unknown types pay nothing here, so boxes never nest.</summary>
    public void _AddRewardItem(CData.EventBonusType type, int count)
    {
        if (count <= 0)
        {
            LOG.warn("BonusDataManager : nothing paid for " + type + " x " + count);
            return;
        }
        switch (type)
        {
            case CData.EventBonusType.easy_start_item: UserPlayDataManager.AddEasyStartItem(count); break;
            case CData.EventBonusType.heart_plus_item: UserPlayDataManager.AddHeartPlusItem(count); break;
            case CData.EventBonusType.easy_point_item: UserPlayDataManager.AddEasyPointItem(count); break;
            case CData.EventBonusType.search_item: UserPlayDataManager.AddSearchItem(count); break;
            case CData.EventBonusType.mana: ManaCountManager.AddMana(count); break;
            case CData.EventBonusType.gift_gold: UserPlayDataManager.AddGold(count); break;
            default: LOG.warn("BonusDataManager : " + type + " cannot be paid as one item"); break;
        }
    }

    /// <summary>The bonus types in table order with their share of the 1,000 draws.</summary>
    public static IReadOnlyList<(CData.EventBonusType type, int share)> GetDrawShares()
    {
        var m = Loaded;
        var list = new List<(CData.EventBonusType, int)>(m.mOrder.Count);
        for (var i = 0; i < m.mOrder.Count; i++) list.Add((m.mOrder[i], m.mDrawShare[i]));
        return list;
    }
}
