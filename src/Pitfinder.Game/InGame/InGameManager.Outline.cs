// The board outline drawn once the board is built.
using Pitfinder.Game.InGame.Outline;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    /// <summary>Every frame in board order draws its part of the outline, empty frames included (they draw inner corners).</summary>
    private void DrawBlocksOutline()
    {
        var items = GridFrames.mItems;
        for (var i = 0; i < items.Length; i++) items[i]?.DrawOutline();
    }
}
