// The chapter table and what screens ask of it: the current chapter (kept in the save), its title, level
// counts, chest bonus, preview picture and building animations.
using System.Globalization;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene.Chapter;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Chapters;

public sealed class ChapterInfoManager : CSingletonMono<ChapterInfoManager>
{
    public const string CHAPTER_PREVIEW_FOLDER = "Chapter_preview";

    private static readonly HostSlot<List<Dictionary<string, object>>> sChapterDataTableSlot = new(static () => new List<Dictionary<string, object>>());

    public static List<Dictionary<string, object>> chapterDataTable { get => sChapterDataTableSlot.Value; set => sChapterDataTableSlot.Value = value; }
    private static readonly HostSlot<List<ChapterData>> sMyChapterDataListSlot = new(static () => new List<ChapterData>());
    public static List<ChapterData> myChapterDataList { get => sMyChapterDataListSlot.Value; set => sMyChapterDataListSlot.Value = value; }
    /// <summary>Building animations by chapter index, made on first use.</summary>
    private static readonly HostSlot<Dictionary<int, SkeletonData>> sMyChapterAnimationDataListSlot = new(static () => new Dictionary<int, SkeletonData>());
    public static Dictionary<int, SkeletonData> myChapterAnimationDataList { get => sMyChapterAnimationDataListSlot.Value; set => sMyChapterAnimationDataListSlot.Value = value; }
    private static readonly HostSlot<bool> sInitilizedDataSlot = new(static () => default);
    public static bool b_initilizedData { get => sInitilizedDataSlot.Value; set => sInitilizedDataSlot.Value = value; }
    private static readonly HostSlot<bool> sInitilizedChapterDataSlot = new(static () => default);
    public static bool b_initilizedChapterData { get => sInitilizedChapterDataSlot.Value; set => sInitilizedChapterDataSlot.Value = value; }

    /// <summary>Preview sprite names by chapter index.</summary>
    public List<string> myChapterImageList = new();


    private static ChapterInfoManager Shared => newInstance;

    /// <summary>Sprite name of chapter i's preview picture.</summary>
    public static string PreviewSpriteName(int chapterIndex) =>
        CHAPTER_PREVIEW_FOLDER + "/" + chapterIndex.ToString(CultureInfo.InvariantCulture);

    public static void InitChapterInfoManager() => Shared._InitChapterInfoManager();

    public void _InitChapterInfoManager()
    {
        if (!b_initilizedData)
        {
            chapterDataTable = CSVReader.Read(CDefine.CHAPTER_DATA_TABLE);
            b_initilizedData = chapterDataTable.Count > 0;
            if (!b_initilizedData) LOG.warn("chapter table " + CDefine.CHAPTER_DATA_TABLE + " has no rows");
        }
        myChapterImageList.Clear();
        for (var i = 0; i < chapterDataTable.Count; i++) myChapterImageList.Add(PreviewSpriteName(i));
        if (!b_initilizedChapterData && b_initilizedData)
        {
            myChapterDataList = BuildChapterData(chapterDataTable);
            b_initilizedChapterData = true;
        }
        // the level button stops at a chapter's end; the catalogue asks us where that is
        LevelInfoManager.AccumulatedLevelCountOfChapter = AccLevelCountOf;
    }

    /// <summary>The chapter records of a table's rows; a bad cell logs and leaves that field at its default.</summary>
    public static List<ChapterData> BuildChapterData(List<Dictionary<string, object>> rows)
    {
        var list = new List<ChapterData>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var data = new ChapterData
            {
                currentChapterKey = Text(row, "chapterKey"),
                i_chapterNo = Int(row, "chapterNo", i),
                chapterTitle = Text(row, "chapterTitle"),
                i_chapterLevelCount = Int(row, "chapterLevelCount", i),
                i_chapterAccLevelCount = Int(row, "accLevelCount", i),
                bonus_value = Int(row, "bonus_value", i),
                chapterSpriteImage = PreviewSpriteName(i),
            };
            var bonus = Text(row, "bonus_type");
            if (Enum.TryParse<CData.EventBonusType>(bonus, out var type) && Enum.IsDefined(type)) data.bonus_type = type;
            else LOG.warn("chapter row " + i + " : unknown bonus_type \"" + bonus + "\"");
            list.Add(data);
        }
        return list;
    }

    private static string Text(Dictionary<string, object> row, string column) =>
        row.TryGetValue(column, out var v) ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? "" : "";

    private static int Int(Dictionary<string, object> row, string column, int rowIndex)
    {
        if (row.TryGetValue(column, out var v) && v is int n) return n;
        LOG.warn("chapter row " + rowIndex + " : " + column + " is not a whole number");
        return 0;
    }

    private static int AccLevelCountOf(int chapterIndex)
    {
        var data = DataAt(chapterIndex);
        return data?.i_chapterAccLevelCount ?? int.MaxValue;
    }

    private static ChapterData? DataAt(int index)
    {
        if (!b_initilizedChapterData) InitChapterInfoManager();
        return index >= 0 && index < myChapterDataList.Count ? myChapterDataList[index] : null;
    }

    // ---- the current chapter ----

    public static int GetChapterProgressValue() => UserPlayDataManager.GetChapterProgressValue();

    /// <summary>The next chapter; never past the last one.</summary>
    public static void AddChapterProgressValue() => AddChapterProgressValue(GetChapterProgressValue());

    /// <summary>
    /// The chapter after the one an unlock was started from. Storing from that index rather than from the
    /// saved one means a second unlock of the same chapter stores the same value instead of skipping one.
    /// </summary>
    public static void AddChapterProgressValue(int fromChapterIndex)
    {
        var last = Math.Max(0, GetChapterTotalCount() - 1);
        var next = Math.Clamp(fromChapterIndex + 1, 0, last);
        if (next == GetChapterProgressValue()) return;
        UserPlayDataManager.SetChapterProgressValue(next);
    }

    public static bool IsLastChapter() => GetChapterProgressValue() >= GetChapterTotalCount() - 1;

    public static string GetCurrentChapterTitle() => GetCurrentChapterData()?.chapterTitle ?? "";

    public static string GetChapterTitle() => GetCurrentChapterData()?.chapterTitle ?? "Error";

    public static int GetChapterLevelCount() => GetCurrentChapterData()?.i_chapterLevelCount ?? 0;

    public static int GetChapterAccLevelCount() => GetCurrentChapterData()?.i_chapterAccLevelCount ?? 0;

    public static ChapterData? GetCurrentChapterData() => DataAt(GetChapterProgressValue());

    public static CData.EventBonusType GetChapterBonusType() => GetCurrentChapterData()?.bonus_type ?? CData.EventBonusType.none;

    public static int GetChapterBonusValue() => GetCurrentChapterData()?.bonus_value ?? 0;

    // ---- any chapter ----

    public static int GetChapterLength() => GetChapterTotalCount();

    public static int GetChapterTotalCount()
    {
        if (!b_initilizedChapterData) InitChapterInfoManager();
        return myChapterDataList.Count;
    }

    /// <summary>The chapter whose number is <paramref name="chapterNo"/>, or null.</summary>
    public static ChapterData? GetChapterData(int chapterNo)
    {
        if (!b_initilizedChapterData) InitChapterInfoManager();
        foreach (var d in myChapterDataList)
            if (d.i_chapterNo == chapterNo) return d;
        return null;
    }

    /// <summary>The building animations of a chapter, or null for an index outside the table.</summary>
    public static SkeletonData? GetChapterAnimationData(int chapterIndex)
    {
        if (chapterIndex < 0 || chapterIndex >= GetChapterTotalCount()) return null;
        if (myChapterAnimationDataList.TryGetValue(chapterIndex, out var data)) return data;
        data = ChapterBuildingFactory.BuildAnimationData(chapterIndex);
        myChapterAnimationDataList[chapterIndex] = data;
        return data;
    }
}
