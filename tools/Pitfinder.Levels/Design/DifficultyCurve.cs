// The campaign's difficulty as data: board size, bomb density and move slack per level.
// Density rises with the chapters and, inside each chapter, towards its last level; every
// few levels a breather is smaller and sparser; gimmick introductions are kept gentle.
namespace Pitfinder.Levels.Design;

public static class DifficultyCurve
{
    public static readonly IReadOnlyList<int> GimmickIntroLevels = new[] { 51, 76, 106, 151 };

    // Box width by level: 3 wide at level 1, camera-sized (12) towards the end.
    private static readonly (int Level, double Width)[] WidthKeys =
    {
        (1, 3), (2, 5), (5, 6), (15, 6.5), (30, 7.2), (50, 8), (80, 9), (120, 10), (180, 11), (240, 12), (300, 12),
    };

    // Bombs over candidate positions at a chapter's first level, by chapter.
    private static readonly double[] ChapterBaseDensity =
    {
        0.12, 0.125, 0.13, 0.135, 0.14, 0.145, 0.15, 0.152, 0.155, 0.158,
        0.16, 0.163, 0.166, 0.17, 0.173, 0.176, 0.18, 0.183, 0.186, 0.19,
    };

    /// <summary>The fewest bombs a level may ask for: small boards still need something to find.</summary>
    public static int MinGold(int level) => level <= 3 ? 1 : 3 + level / 12;

    /// <summary>A breather: the fourth and the tenth level of a chapter, never a chapter's last level.</summary>
    public static bool IsBreather(int level)
    {
        var c = ChapterPlan.ChapterOf(level);
        var i = level - ChapterPlan.FirstLevel(c);
        return level > 5 && (i == 3 || i == 9) && i != ChapterPlan.LevelsPerChapter[c] - 1;
    }

    public static bool IsChapterEnd(int level) => level == ChapterPlan.AccLevelCount(ChapterPlan.ChapterOf(level));

    public static double BoxWidth(int level)
    {
        for (var i = 1; i < WidthKeys.Length; i++)
        {
            var (l1, w1) = WidthKeys[i];
            var (l0, w0) = WidthKeys[i - 1];
            if (level <= l1) return w0 + (w1 - w0) * (level - l0) / (l1 - l0);
        }
        return WidthKeys[^1].Width;
    }

    public static double Density(int level)
    {
        var c = ChapterPlan.ChapterOf(level);
        var d = ChapterBaseDensity[Math.Min(c, ChapterBaseDensity.Length - 1)] + 0.035 * ChapterPlan.PlaceInChapter(level);
        if (IsBreather(level)) d -= 0.04;
        if (GimmickIntroLevels.Contains(level)) d -= 0.03;
        else if (GimmickIntroLevels.Any(g => level > g && level <= g + 3)) d -= 0.015;
        return Math.Clamp(d, 0.09, 0.23);
    }

    /// <summary>How much more than an all-knowing player's moves the limit grants.</summary>
    public static double MoveFactor(int level)
    {
        var f = 2.1 - 0.6 * Math.Min(1, level / 300.0) - 0.15 * ChapterPlan.PlaceInChapter(level);
        if (IsBreather(level)) f += 0.3;
        return f;
    }

    public static int MoveSlack(int level) => level < 30 ? 4 : level < 120 ? 3 : 2;
}
