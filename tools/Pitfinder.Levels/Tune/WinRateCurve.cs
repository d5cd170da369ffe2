// The campaign's difficulty curve as the bot's win rate the move limit aims at, level by level.
// It follows the board curve of Design/DifficultyCurve (chapters, breathers, gimmick introductions):
//
//   levels 1-15                    97 %   (first steps: a good player nearly always wins)
//   a chapter's first level        92 %, falling a little with every chapter (to 82 % in the last)
//   ... falling evenly to ...
//   a chapter's last level         65 %, falling with the chapters to 58 %  (harder chapter ends)
//   breathers                      95 %
//   a gimmick's tutorial level     95 %, and at least 88 % on the three levels after it
//
// The floor of 58 % keeps every level clear of the rule (at least half won with the shipped limit)
// with room for the sampling noise of a few hundred plays. People spend more taps than the bot, so
// a limit also leaves a few moves over the bot's median: 5 in the first steps, 4 on breathers and
// gimmick tutorials, 2 elsewhere.
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.Tune;

public static class WinRateCurve
{
    public const double FIRST_STEPS = 0.97;
    public const double BREATHER = 0.95;
    public const double GIMMICK_INTRO = 0.95;
    public const double AFTER_GIMMICK_INTRO = 0.88;
    public const double FLOOR = 0.58;
    public const int FIRST_STEPS_LEVELS = 15;
    public const int AFTER_INTRO_LEVELS = 3;

    public static double Target(int level)
    {
        if (level <= FIRST_STEPS_LEVELS) return FIRST_STEPS;
        if (DifficultyCurve.GimmickIntroLevels.Contains(level)) return GIMMICK_INTRO;
        if (DifficultyCurve.IsBreather(level)) return BREATHER;

        var chapters = Math.Max(1, ChapterPlan.LevelsPerChapter.Count - 1);
        var c = Math.Min(1.0, ChapterPlan.ChapterOf(level) / (double)chapters);
        var start = 0.92 - 0.10 * c;
        var end = 0.65 - 0.07 * c;
        var target = start + (end - start) * ChapterPlan.PlaceInChapter(level);
        foreach (var intro in DifficultyCurve.GimmickIntroLevels)
            if (level > intro && level <= intro + AFTER_INTRO_LEVELS) target = Math.Max(target, AFTER_GIMMICK_INTRO);
        return Math.Max(FLOOR, target);
    }

    public static int MinSlack(int level)
    {
        if (level <= FIRST_STEPS_LEVELS) return 5;
        if (DifficultyCurve.GimmickIntroLevels.Contains(level) || DifficultyCurve.IsBreather(level)) return 4;
        return 2;
    }

    /// <summary>What kind of place the level holds on the curve, for the report.</summary>
    public static string Role(int level)
    {
        if (level <= FIRST_STEPS_LEVELS) return "first-steps";
        if (DifficultyCurve.GimmickIntroLevels.Contains(level)) return "gimmick-intro";
        if (DifficultyCurve.IsBreather(level)) return "breather";
        if (DifficultyCurve.IsChapterEnd(level)) return "chapter-end";
        return "";
    }
}
