// Levels per chapter, in play order. Chapters 0 and 1 hold 15 levels together, so level 16 — where the
// challenge mode opens — is the first level of chapter index 2. `validate` holds the chapter table (content/tables/chapter_data.csv) to it.
namespace Pitfinder.Levels.Design;

public static class ChapterPlan
{
    public static readonly IReadOnlyList<int> LevelsPerChapter = new[]
    {
        5, 10,                          // first steps: tutorials at 1, 2, 3, 4, 5
        12, 14, 15, 15, 15, 15,         // unbreakable blocks at 51 (chapter 4), belts at 76 (chapter 6)
        16, 16, 16, 16, 16, 16, 16,     // returning blocks at 106 (chapter 8), jelly monsters at 151 (chapter 11)
        17, 17, 17, 18, 18,             // the mixed gimmick chapters
    };

    public static int TotalLevels => LevelsPerChapter.Sum();

    /// <summary>Chapter index of a level number (1-based).</summary>
    public static int ChapterOf(int level)
    {
        var acc = 0;
        for (var c = 0; c < LevelsPerChapter.Count; c++)
        {
            acc += LevelsPerChapter[c];
            if (level <= acc) return c;
        }
        return LevelsPerChapter.Count - 1;
    }

    /// <summary>Levels in this chapter and all before it, the chapter table's accumulated count.</summary>
    public static int AccLevelCount(int chapter) => LevelsPerChapter.Take(chapter + 1).Sum();

    public static int FirstLevel(int chapter) => AccLevelCount(chapter) - LevelsPerChapter[chapter] + 1;

    /// <summary>0 for the chapter's first level, 1 for its last.</summary>
    public static double PlaceInChapter(int level)
    {
        var c = ChapterOf(level);
        var n = LevelsPerChapter[c];
        return n <= 1 ? 1 : (level - FirstLevel(c)) / (double)(n - 1);
    }
}
