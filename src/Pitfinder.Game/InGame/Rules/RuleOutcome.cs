// What one call into the rules did, as data for the screen to play out. The rules keep one and refill it
// on every call; it holds until the next call.
namespace Pitfinder.Game.InGame.Rules;

public sealed class RuleOutcome
{
    public TapResult Tap;

    /// <summary>Positions opened, in the order they opened (a spreading break in its order of visits).</summary>
    public readonly PositionList Broken = new();

    /// <summary>The bomb that was opened, -1 for none; it goes off when the screen calls ExplodeBomb.</summary>
    public int Bomb = -1;

    /// <summary>The number a quick break went wrong around: its wrong flags drop with DropWrongFlagsAround.</summary>
    public int WrongFlagsAround = -1;

    public bool MoveSpent;
    public bool HeartLost;

    /// <summary>The move left the level at FEW_MOVES_LEFT or fewer (outside challenges).</summary>
    public bool FewMovesLeft;

    /// <summary>The move was the last one and the level is not won: the level waits for a continue.</summary>
    public bool OutOfMoves;

    /// <summary>Set when this call ended the level.</summary>
    public LevelEnd Finished;

    /// <summary>+1 a flag was placed, -1 one was taken off (the flag counter moves the other way).</summary>
    public int FlagChange;

    /// <summary>Bombs flagged by a won level, and monsters killed by the end of the level.</summary>
    public readonly PositionList FinishFlags = new();
    public readonly PositionList FinishJellies = new();

    /// <summary>Belt and monster steps as from/to pairs: From[i] went to To[i].</summary>
    public readonly PositionList From = new();
    public readonly PositionList To = new();

    /// <summary>Flags taken off (a monster walked onto them, or a wrong flag dropped), returnable blocks that counted down.</summary>
    public readonly PositionList FlagsDropped = new();
    public readonly PositionList Stepped = new();

    internal void Clear()
    {
        Tap = TapResult.Ignored;
        Broken.Clear();
        Bomb = -1;
        WrongFlagsAround = -1;
        MoveSpent = HeartLost = FewMovesLeft = OutOfMoves = false;
        Finished = LevelEnd.None;
        FlagChange = 0;
        FinishFlags.Clear();
        FinishJellies.Clear();
        From.Clear();
        To.Clear();
        FlagsDropped.Clear();
        Stepped.Clear();
    }
}
