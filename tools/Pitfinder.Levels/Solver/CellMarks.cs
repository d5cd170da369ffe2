// Visible extras of a position: gimmicks the player can see on the board.
namespace Pitfinder.Levels.Solver;

[Flags]
public enum CellMarks : byte
{
    None = 0,
    /// <summary>A jelly monster sits on the block: it cannot be opened or flagged directly.</summary>
    Jelly = 1,
    /// <summary>The block closes again some moves after it was opened.</summary>
    Returnable = 2,
    /// <summary>The frame is part of a conveyor belt: its block moves after every move.</summary>
    Movable = 4,
}
