// What a tap on the board came to.
namespace Pitfinder.Game.InGame.Rules;

public enum TapResult
{
    /// <summary>The tap does nothing here (a steel block, a flag under the pickaxe, a monster, nothing on the spot).</summary>
    Ignored = 0,
    /// <summary>A quick break on a number that did not have its flags, or had nothing left to open: no move.</summary>
    QuickBreakRefused,
    /// <summary>Closed safe blocks opened.</summary>
    Opened,
    /// <summary>A quick break that opened the number's neighbours.</summary>
    QuickBroken,
    /// <summary>A bomb was opened (directly, or by a quick break past a wrong flag).</summary>
    BombHit,
    Flagged,
    Unflagged,
}
