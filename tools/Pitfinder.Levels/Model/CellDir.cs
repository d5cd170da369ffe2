// Push direction of a belt frame, numbered like the game's 3 x 3 neighbourhood positions.
namespace Pitfinder.Levels.Model;

public enum CellDir
{
    LT = 0,
    Top = 1,
    RT = 2,
    Left = 3,
    Center = 4,
    Right = 5,
    LB = 6,
    Bottom = 7,
    RB = 8,
}
