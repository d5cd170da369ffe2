// What sits on a board position, one bit each, so a walk over the board reads one byte a position.
namespace Pitfinder.Game.InGame.Rules;

[Flags]
public enum CellBits : byte
{
    None = 0,
    Block = 1,
    Bomb = 2,
    Flag = 4,
    Broken = 8,
    UnBreakable = 16,
    Returnable = 32,
    Jelly = 64,
}
