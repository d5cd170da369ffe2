// Why the bot chose a move or learned a fact; printed by --trace.
namespace Pitfinder.Levels.Solver;

public enum MoveReason : byte
{
    /// <summary>Seen on the board (an open block, a flag), not deduced.</summary>
    Seen = 0,
    /// <summary>One number alone: its bombs left equal its unknown neighbours, or are zero.</summary>
    Single = 1,
    /// <summary>Two overlapping numbers (subset or 1-2 style pair).</summary>
    Pair = 2,
    /// <summary>Every arrangement of bombs around the numbers agrees.</summary>
    Enumeration = 3,
    /// <summary>Only the bombs-left count rules the other arrangements out.</summary>
    GlobalCount = 4,
    /// <summary>Nothing is certain: the least risky block.</summary>
    Guess = 5,
    /// <summary>Stuck without a safe move: a known-safe returnable block is opened again to read its number.</summary>
    Reopen = 6,
    /// <summary>
    /// Nothing left to open but blocks under monsters, which only walk after a move: a proven bomb is
    /// opened on purpose (a heart for a move) so they step aside.
    /// </summary>
    Sacrifice = 7,
}
