// Whether a simulated board is still being played, won or lost.
namespace Pitfinder.Levels.Solver;

public enum SimState : byte
{
    Playing = 0,
    Won = 1,
    /// <summary>The last heart was lost.</summary>
    LostHearts = 2,
    /// <summary>The moves ran out before the board was clear.</summary>
    LostMoves = 3,
}
