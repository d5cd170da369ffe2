// A campaign level map: its size and its block records, row-major (x + y * mCountX).
namespace Pitfinder.Game.InGame.Map;

public sealed class LevelMapTable
{
    public int mCountX;
    public int mCountY;
    public BlockRawData[]? Blocks;

    public int CountX => mCountX;
    public int CountY => mCountY;

    /// <summary>The record at a linear index; null outside the array (a short table).</summary>
    public BlockRawData? GetBlock(int idx) =>
        Blocks is not null && idx >= 0 && idx < Blocks.Length ? Blocks[idx] : null;

    public BlockRawData? GetBlock(int idxX, int idxY) => GetBlock(idxX + idxY * mCountX);

    public IEnumerable<BlockRawData> EnumBlocks()
    {
        if (Blocks is null) yield break;
        foreach (var b in Blocks) yield return b;
    }
}
