// The board's grid of frames and, beside it, the block on each frame. A walk over the board (the
// spreading break) reads the blocks from this one array instead of visiting every frame object.
namespace Pitfinder.Game.InGame.Board;

public sealed class BlockGrid : GridContainer<BlockFrame>
{
    /// <summary>The block on each slot's frame; null for no frame, an empty frame or a frame without a block. Kept by the frames.</summary>
    public BlockUnit?[] mBlocks = Array.Empty<BlockUnit?>();

    protected override void OnResized() => mBlocks = new BlockUnit?[Count];

    internal void SetBlock(int x, int y, BlockUnit? block)
    {
        if (x < 0 || y < 0 || x >= CountX || y >= CountY) return;
        mBlocks[ToIndex(x, y)] = block;
    }
}
