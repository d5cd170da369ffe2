// One map position as the designer builds it; mirrors a block record of the map files.
using Pitfinder.Game.InGame.Map;
namespace Pitfinder.Levels.Design;

public record struct Cell(
    bool Disabled,
    FileBlcokType Kind,
    OutlinePosition Dir,
    BlockColorType Color,
    bool Broken,
    bool Bomb,
    bool PreventBomb,
    bool Jelly)
{
    /// <summary>A closed gray normal block, the starting point of every designed position.</summary>
    public static Cell Block(BlockColorType color = BlockColorType.Gray) => new(false, FileBlcokType.Normal, OutlinePosition.Center, color, false, false, false, false);

    /// <summary>No block at this position.</summary>
    public static Cell Empty => new(true, FileBlcokType.Normal, OutlinePosition.Center, BlockColorType.Gray, false, false, false, false);

    public bool Active => !Disabled;

    /// <summary>A position that random bombs may fill, as the level start sees it.</summary>
    public bool IsCandidate => Active && !Broken && !PreventBomb && !Bomb;

    public bool Breakable => Active && Kind != FileBlcokType.UnBreakable;
}
