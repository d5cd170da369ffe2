// The three board actions a player can take.
namespace Pitfinder.Levels.Solver;

public enum MoveKind : byte
{
    /// <summary>Break a closed block with the pickaxe.</summary>
    Open = 0,
    /// <summary>Put a flag on a closed block with the magic wand.</summary>
    Flag = 1,
    /// <summary>Tap an open number whose bombs are all flagged: its other neighbours open at once.</summary>
    QuickBreak = 2,
}
