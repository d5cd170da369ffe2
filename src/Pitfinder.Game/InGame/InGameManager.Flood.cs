// The spreading break and the empty-area measure as the board asks for them; the walks are the rules'.
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    /// <summary>Break a closed block; when it is a zero, break on through its neighbours. Returns how many opened.</summary>
    public int BreakBlockSequentially(BlockUnit block)
    {
        if (Rules is not { } rules || block.BoardIndex is not (var at and >= 0)) return 0;
        var n = rules.BreakBlockSequentially(at);
        PlayBroken(rules.Outcome);
        return n;
    }

    /// <summary>Size of the closed zero area through the frame at idx; every block counted is added to passed.</summary>
    public int CalcExpandableBlockCount(int idx, HashSet<int> passedBlocks) =>
        Rules?.CalcExpandableBlockCount(idx, passedBlocks) ?? 0;
}
