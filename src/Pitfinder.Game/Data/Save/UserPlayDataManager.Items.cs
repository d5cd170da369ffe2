// Boost and play item counters; spending is not clamped, callers check first.
namespace Pitfinder.Game.Data.Save;

public sealed partial class UserPlayDataManager
{
    public static int GetHeartPlusItem() => Instance.D.i_heartPlusItemCount;
    /// <summary>
    /// The counter goes in by reference, so one helper can write whichever field it is given and
    /// mark the record dirty.
    /// </summary>
    public static void SetHeartPlusItem(int v) => Instance._SetItem(ref Instance.D.i_heartPlusItemCount, v);
    /// <summary>
    /// The sum is worked out from the current count before _SetItem runs: 2 held plus 3 added is
    /// stored as 5.
    /// </summary>
    public static void AddHeartPlusItem(int n) => Instance._SetItem(ref Instance.D.i_heartPlusItemCount, Instance.D.i_heartPlusItemCount + n);
    /// <summary>
    /// No floor at 0: holding 2 and using 3 stores -1, so compare with GetHeartPlusItem first.
    /// </summary>
    public static void UseHeartPlusItem(int n) => Instance._SetItem(ref Instance.D.i_heartPlusItemCount, Instance.D.i_heartPlusItemCount - n);

    public static int GetEasyPointItem() => Instance.D.i_easyPointItemCount;
    public static void SetEasyPointItem(int v) => Instance._SetItem(ref Instance.D.i_easyPointItemCount, v);
    public static void AddEasyPointItem(int n) => Instance._SetItem(ref Instance.D.i_easyPointItemCount, Instance.D.i_easyPointItemCount + n);
    public static void UseEasyPointItem(int n) => Instance._SetItem(ref Instance.D.i_easyPointItemCount, Instance.D.i_easyPointItemCount - n);

    public static int GetEasyStartItem() => Instance.D.i_easyStartItemCount;
    public static void SetEasyStartItem(int v) => Instance._SetItem(ref Instance.D.i_easyStartItemCount, v);
    public static void AddEasyStartItem(int n) => Instance._SetItem(ref Instance.D.i_easyStartItemCount, Instance.D.i_easyStartItemCount + n);
    public static void UseEasyStartItem(int n) => Instance._SetItem(ref Instance.D.i_easyStartItemCount, Instance.D.i_easyStartItemCount - n);

    public static int GetSearchItem() => Instance.D.i_searchItemCount;
    public static void SetSearchItem(int v) => Instance._SetItem(ref Instance.D.i_searchItemCount, v);
    public static void AddSearchItem(int n) => Instance._SetItem(ref Instance.D.i_searchItemCount, Instance.D.i_searchItemCount + n);
    /// <summary>
    /// Spends the counter that AddSearchItem and the Search case of _AddItem raise.
    /// </summary>
    public static void UseSearchingItem(int n) => Instance._SetItem(ref Instance.D.i_searchItemCount, Instance.D.i_searchItemCount - n);

    public static int GetShuffleItem() => Instance.D.i_shuffleItemCount;
    public static void SetShuffleItem(int v) => Instance._SetItem(ref Instance.D.i_shuffleItemCount, v);
    /// <summary>
    /// _AddItem has no case for this counter, so shuffle items are granted here and not by type.
    /// </summary>
    public static void AddShuffleItem(int n) => Instance._SetItem(ref Instance.D.i_shuffleItemCount, Instance.D.i_shuffleItemCount + n);
    public static void UseShuffleItem(int n) => Instance._SetItem(ref Instance.D.i_shuffleItemCount, Instance.D.i_shuffleItemCount - n);

    public static int GetMagicCrystalItem() => Instance.D.i_magicCrystalItemCount;
    public static void SetMagicCrystalItem(int v) => Instance._SetItem(ref Instance.D.i_magicCrystalItemCount, v);
    /// <summary>
    /// Like shuffle items, magic crystals are out of _AddItem's reach and are added through this
    /// method.
    /// </summary>
    public static void AddMagicCrystalItem(int n) => Instance._SetItem(ref Instance.D.i_magicCrystalItemCount, Instance.D.i_magicCrystalItemCount + n);
    public static void UseMagicCrystalItem(int n) => Instance._SetItem(ref Instance.D.i_magicCrystalItemCount, Instance.D.i_magicCrystalItemCount - n);

    /// <summary>Adds to the boost or Search counter of the type; any other type changes nothing, and it saves either way.</summary>
    public static void AddItem(CData.ItemType itemType, int n) => Instance._AddItem(itemType, n);

    /// <summary>
    /// The item shop credits a bought pack through here, after the gold is taken. n is added
    /// unchecked, so a negative n lowers the counter.
    /// </summary>
    public void _AddItem(CData.ItemType itemType, int n)
    {
        // A new item type needs its own case here, or adding it leaves the counters as they were.
        switch (itemType)
        {
            case CData.ItemType.HeartPlus: D.i_heartPlusItemCount += n; break;
            case CData.ItemType.EasyPoint: D.i_easyPointItemCount += n; break;
            case CData.ItemType.EasyStart: D.i_easyStartItemCount += n; break;
            case CData.ItemType.Search: D.i_searchItemCount += n; break;
        }
        MarkDirty();
    }

    /// <summary>
    /// counter refers to a field of the save record itself, so the assignment changes the record
    /// and not a copy. Keeping the write and the dirty mark together means a setter cannot change a
    /// count and forget to have it saved.
    /// </summary>
    private void _SetItem(ref int counter, int v)
    {
        counter = v;
        MarkDirty();
    }
}
