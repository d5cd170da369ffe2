// Burying the level's bombs before play: random positions fill the gold target up.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Game.InGame.Rules;

public sealed partial class LevelRules
{
    /// <summary>Add random bombs up to the gold target; the map's own bombs count towards it. Open and bomb-free positions take none.</summary>
    public static void BuryBombs(FileBlockInfo[,] map, int target, IRandom random)
    {
        var placed = 0;
        var candidates = new List<(int y, int x)>();
        for (var y = 0; y < map.GetLength(0); y++)
        for (var x = 0; x < map.GetLength(1); x++)
        {
            var info = map[y, x];
            if (!info.IsActivated || info.IsBroken || info.PreventBomb) continue;
            if (info.IsHavingBomb) placed++;
            else candidates.Add((y, x));
        }
        if (placed >= target) return;

        for (var n = candidates.Count; n >= 2; n--)
        {
            var k = random.Range(0, n);
            (candidates[k], candidates[n - 1]) = (candidates[n - 1], candidates[k]);
        }
        foreach (var (y, x) in candidates)
        {
            if (placed >= target) break;
            map[y, x].IsHavingBomb = true;
            placed++;
        }
    }
}
