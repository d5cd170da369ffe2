// What a player sees at one board position.
namespace Pitfinder.Levels.Solver;

public enum CellState : byte
{
    /// <summary>No block stands here.</summary>
    Empty = 0,
    /// <summary>A closed block without a flag.</summary>
    Closed = 1,
    /// <summary>A closed block with a flag on it.</summary>
    Flagged = 2,
    /// <summary>An open block; its number is shown.</summary>
    Open = 3,
    /// <summary>An open block showing gold: a bomb the map placed on an open position.</summary>
    OpenBomb = 4,
    /// <summary>A block that never opens and never takes a flag; it may still hide a bomb.</summary>
    Unbreakable = 5,
}
