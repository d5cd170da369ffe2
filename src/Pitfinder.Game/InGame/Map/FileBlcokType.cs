// Block kind of a map position; the numbers are stored in map tables (the name is spelled so on purpose).
namespace Pitfinder.Game.InGame.Map;

public enum FileBlcokType
{
    Normal = 0,
    Movable = 1,
    UnBreakable = 2,
    Returnable = 3,
}
