// Block kind of a map position, with the numbers the map files store.
namespace Pitfinder.Levels.Model;

public enum CellKind
{
    Normal = 0,
    Movable = 1,
    UnBreakable = 2,
    Returnable = 3,
}
