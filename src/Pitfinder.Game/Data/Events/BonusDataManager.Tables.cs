// Loading and checking the bonus table: bad rows log a line and are skipped or repaired, never thrown.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Events;

public sealed partial class BonusDataManager
{
    public void _InitBonusData(IEnumerable<BonusStaticData> rows)
    {
        mLoaded = true;
        mBonusData.Clear();
        mOrder.Clear();
        mDrawShare.Clear();
        foreach (var row in rows)
        {
            if (!Validate(row)) continue;
            // a later row of the same type replaces the earlier one but keeps its place in the draw
            var at = mOrder.IndexOf(row.BonusType);
            if (at < 0) { mOrder.Add(row.BonusType); mDrawShare.Add(0); at = mOrder.Count - 1; }
            else LOG.warn("BonusDataManager : a second row for " + row.BonusType + " replaces the first");
            mBonusData[row.BonusType] = row;
            mDrawShare[at] = DrawShareOf(row.RewardPercent);
        }
        var sum = 0;
        foreach (var share in mDrawShare) sum += share;
        if (sum != DRAW_RANGE)
            LOG.warn("BonusDataManager : bonus chances add up to " + sum / 10.0 + "% instead of 100%; draws past them pay " + FALLBACK_BONUS);
    }

    /// <summary>
    /// A percent in tenths, to the nearest whole: 33.3 is 333 draws. Truncating instead would make 33.3
    /// (stored as 33.29999) worth 332 and hand the lost draws to the fallback.
    /// </summary>
    public static int DrawShareOf(float percent)
    {
        if (!float.IsFinite(percent) || percent <= 0) return 0;
        return (int)Math.Min(DRAW_RANGE, Math.Round(percent * 10.0, MidpointRounding.AwayFromZero));
    }

    private static bool Validate(BonusStaticData row)
    {
        if (row.BonusType == CData.EventBonusType.none || !Enum.IsDefined(row.BonusType))
        {
            LOG.warn("BonusDataManager : row " + row.Index + " has no known bonus type (" + (int)row.BonusType + "); skipped");
            return false;
        }
        row.Name ??= "";
        row.BonusImage ??= "";
        row.BoxOpenLight ??= "";
        row.BoxOpened ??= "";
        row.RewardPackage ??= new List<BonusKeyValue>();
        row.RewardPackage.RemoveAll(e => e is null);
        if (row.MinValue > row.MaxValue)
        {
            LOG.warn("BonusDataManager : " + row.BonusType + " has MinValue " + row.MinValue + " above MaxValue " + row.MaxValue + "; swapped");
            (row.MinValue, row.MaxValue) = (row.MaxValue, row.MinValue);
        }
        if (!float.IsFinite(row.RewardPercent) || row.RewardPercent < 0)
        {
            LOG.warn("BonusDataManager : " + row.BonusType + " has RewardPercent " + row.RewardPercent + "; never drawn");
            row.RewardPercent = 0;
        }
        if (row.IsPackageType)
        {
            if (row.RewardPackage.Count == 0) LOG.warn("BonusDataManager : gift box " + row.BonusType + " holds nothing");
            foreach (var entry in row.RewardPackage)
                if (!IsSingleItem(entry.type) || entry.count <= 0)
                    LOG.warn("BonusDataManager : gift box " + row.BonusType + " holds " + entry.type + " x " + entry.count + ", which pays nothing");
        }
        return true;
    }

    /// <summary>The types one payout can credit: the four items, mana and gold.</summary>
    public static bool IsSingleItem(CData.EventBonusType type) => type is CData.EventBonusType.easy_start_item
        or CData.EventBonusType.heart_plus_item or CData.EventBonusType.easy_point_item or CData.EventBonusType.search_item
        or CData.EventBonusType.mana or CData.EventBonusType.gift_gold;
}
