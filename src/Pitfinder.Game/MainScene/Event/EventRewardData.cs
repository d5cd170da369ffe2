// Hands the reward popup the bonus table's pictures and gift box contents.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.MainScene.Reward;

namespace Pitfinder.Game.MainScene.Event;

public static class EventRewardData
{
    /// <summary>Makes the reward popup read bonuses from the bonus table.</summary>
    public static void Install() => RewardBonusData.Lookup = Lookup;

    public const CData.EventBonusType ALONE_DEFAULT = CData.EventBonusType.wood_gift_box;

    /// <summary>
    /// The reward popup opened alone for review: the bonus asked for with an amount drawn as a random event
    /// would draw it, flying from the event panel's reward icon. Nothing is paid.
    /// </summary>
    public static void SetUpAlone(GetRewardPopupManager popup, CData.EventBonusType? bonus)
    {
        var type = bonus ?? ALONE_DEFAULT;
        popup.SetParam(type, BonusDataManager.GetBonusRewardCount(type), EventUIManager.GetBonusIconPosition(), null);
    }

    /// <summary>The table's row as the popup wants it; a type the table lacks gets the popup's own picture.</summary>
    public static RewardBonusData? Lookup(CData.EventBonusType type)
    {
        if (!BonusDataManager.HasBonusRow(type)) return RewardBonusData.BuiltIn(type);
        var row = BonusDataManager.GetBonusStaticData(type);
        var builtIn = RewardBonusData.BuiltIn(type);
        return new RewardBonusData
        {
            BonusType = type,
            BonusImage = row.BonusImage != "" ? row.BonusImage : builtIn?.BonusImage ?? "",
            IsPackageType = row.IsPackageType,
            BoxOpenLight = row.BoxOpenLight != "" ? row.BoxOpenLight : builtIn?.BoxOpenLight ?? "",
            BoxOpened = row.BoxOpened != "" ? row.BoxOpened : builtIn?.BoxOpened ?? "",
            RewardPackage = row.IsPackageType
                ? RewardBonusData.ValidatePackage(type, row.RewardPackage.Select(e => (e.type, e.count)))
                : new List<(CData.EventBonusType, int)>(),
        };
    }
}
