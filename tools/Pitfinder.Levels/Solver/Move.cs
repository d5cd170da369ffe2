// One action the bot wants to take, with the reason for --trace.
namespace Pitfinder.Levels.Solver;

/// <param name="Kind">What to do.</param>
/// <param name="X">Column of the block to act on.</param>
/// <param name="Y">Row of the block to act on.</param>
/// <param name="Reason">How the bot knows the move is right (or that it is a guess).</param>
/// <param name="SourceX">Column of the number that proved it, −1 when none.</param>
/// <param name="SourceY">Row of the number that proved it, −1 when none.</param>
/// <param name="Risk">Chance that the move hits a bomb (0 for deduced moves).</param>
/// <param name="Opens">Blocks the move is sure to open (quick breaks), 0 when unknown.</param>
public readonly record struct Move(
    MoveKind Kind, int X, int Y, MoveReason Reason, int SourceX, int SourceY, double Risk, int Opens)
{
    public string Describe()
    {
        var what = Kind switch
        {
            MoveKind.Open => "open",
            MoveKind.Flag => "flag",
            _ => "quick-break",
        };
        var why = Reason switch
        {
            MoveReason.Seen => "seen",
            MoveReason.Single => "single number",
            MoveReason.Pair => "number pair",
            MoveReason.Enumeration => "all arrangements agree",
            MoveReason.GlobalCount => "bombs-left count",
            MoveReason.Guess => FormattableString.Invariant($"guess, risk {Risk:P1}"),
            MoveReason.Sacrifice => "a heart spent so the monsters walk",
            _ => "reopen returnable for its number",
        };
        var source = SourceX >= 0 ? FormattableString.Invariant($" from {SourceX},{SourceY}") : "";
        var opens = Opens > 0 ? FormattableString.Invariant($" (opens {Opens})") : "";
        return FormattableString.Invariant($"{what} {X},{Y}{opens}: {why}{source}");
    }
}
