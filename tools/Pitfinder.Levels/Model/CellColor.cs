// Face colour of a block, numbered as the map files store it.
namespace Pitfinder.Levels.Model;

public enum CellColor
{
    Gray = 0,
    Blue = 1,
    Green = 2,
    Purple = 3,
    Red = 4,
}
