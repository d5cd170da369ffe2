// What a touch does to a block.
namespace Pitfinder.Game.InGame.Board;

public enum BlockEventType
{
    None = 0,
    Open = 1,
    Flag = 2,
    Down = 3,
    Up = 4,
}
