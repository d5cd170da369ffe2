// Which outline picture one of a frame's nine outline pieces shows.
namespace Pitfinder.Game.InGame.Outline;

public enum OutlineImgType
{
    None = 0,
    LT = 1,
    Top = 2,
    RT = 3,
    Left = 4,
    Center = 5,
    Right = 6,
    LB = 7,
    Bottom = 8,
    RB = 9,
    // where two rims meet in an empty frame's corner
    InnerLT = 10,
    InnerRT = 11,
    InnerLB = 12,
    InnerRB = 13,
}
