// One map position as the designer builds it; mirrors a block record of the map files.
namespace Pitfinder.Levels.Model;

public record struct Cell(
    bool Disabled,
    CellKind Kind,
    CellDir Dir,
    CellColor Color,
    bool Broken,
    bool Bomb,
    bool PreventBomb,
    bool Jelly)
{
    /// <summary>A closed gray normal block, the starting point of every designed position.</summary>
    public static Cell Block(CellColor color = CellColor.Gray) => new(false, CellKind.Normal, CellDir.Center, color, false, false, false, false);

    /// <summary>No block at this position.</summary>
    public static Cell Empty => new(true, CellKind.Normal, CellDir.Center, CellColor.Gray, false, false, false, false);

    public bool Active => !Disabled;

    /// <summary>A position that random bombs may fill, as the level start sees it.</summary>
    public bool IsCandidate => Active && !Broken && !PreventBomb && !Bomb;

    public bool Breakable => Active && Kind != CellKind.UnBreakable;
}
