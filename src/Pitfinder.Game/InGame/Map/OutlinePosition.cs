// The nine cells of a 3 x 3 neighbourhood in reading order; also a direction (Center = none).
namespace Pitfinder.Game.InGame.Map;

public enum OutlinePosition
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
