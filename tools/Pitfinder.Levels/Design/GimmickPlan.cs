// Which gimmicks a level uses. Each enters at its tutorial level, is the star of the few levels after it,
// and then stays in the mix; breathers keep to one, later chapters combine up to three.
using Pitfinder.Engine.Platform;

namespace Pitfinder.Levels.Design;

[Flags]
public enum Gimmick
{
    None = 0,
    Unbreakable = 1,
    Belt = 2,
    Returnable = 4,
    Jelly = 8,
}

public static class GimmickPlan
{
    public static readonly (Gimmick Kind, int From)[] Intro =
    {
        (Gimmick.Unbreakable, 51), (Gimmick.Belt, 76), (Gimmick.Returnable, 106), (Gimmick.Jelly, 151),
    };

    public static Gimmick Available(int level) =>
        Intro.Where(g => level >= g.From).Aggregate(Gimmick.None, (a, g) => a | g.Kind);

    public static Gimmick For(int level, IRandom rng)
    {
        foreach (var (kind, from) in Intro)
        {
            if (level == from) return kind;                       // the tutorial shows its gimmick alone
            if (level > from && level <= from + 4) return kind | (level % 2 == 0 ? Older(level, kind, rng) : Gimmick.None);
        }
        var available = Available(level);
        if (available == Gimmick.None) return Gimmick.None;
        var max = DifficultyCurve.IsBreather(level) ? 1 : level < 200 ? 2 : 3;
        var kinds = Intro.Select(g => g.Kind).Where(k => available.HasFlag(k)).ToList();
        GimmickPlacer.Shuffle(kinds, rng);
        // one level in five on the later chapters is plain, so the bare rules keep their place
        if (rng.Range(0, 5) == 0 && !DifficultyCurve.IsChapterEnd(level)) return Gimmick.None;
        var n = Math.Min(kinds.Count, rng.Range(1, max + 1));
        return kinds.Take(n).Aggregate(Gimmick.None, (a, k) => a | k);
    }

    private static Gimmick Older(int level, Gimmick newest, IRandom rng)
    {
        var older = Intro.Where(g => g.Kind != newest && level > g.From).Select(g => g.Kind).ToList();
        return older.Count == 0 ? Gimmick.None : older[rng.Range(0, older.Count)];
    }
}
