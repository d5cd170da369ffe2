// A level's rules made from a few lines of the text-map grammar, with no scene; bombs come only from the map.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.InGame.Rules;

namespace Pitfinder.Tests.InGame.Rules;

public static class RulesBoard
{
    /// <summary>A random that always answers the lowest value: a monster tries its left neighbour first.</summary>
    public sealed class LowestRandom : IRandom
    {
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public float Value => 0;
    }

    public static LevelRules Make(string[] rows, int moves = 30, bool challenge = true, (int x, int y)[]? jellies = null, IRandom? random = null)
    {
        var map = Map(rows);
        foreach (var (x, y) in jellies ?? Array.Empty<(int, int)>()) map[y, x].IsJelly = true;
        var bombs = 0;
        foreach (var c in map) if (c.IsActivated && c.IsHavingBomb) bombs++;
        return new LevelRules(map, moves, bombs, challenge, random ?? new LowestRandom());
    }

    public static FileBlockInfo[,] Map(string[] rows) => CSVMapGridReader.ReadMapText(BoardFixture.MapText(rows))!;

    public static int At(this LevelRules r, int x, int y) => r.ToIndex(x, y);

    public static (int x, int y) Xy(this LevelRules r, int pos) => (pos % r.Width, pos / r.Width);
}
