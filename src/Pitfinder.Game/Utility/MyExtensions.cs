// The 3x3 direction table: codes 0-8 row by row, 4 in the middle.
namespace Pitfinder.Game.Utility;

public static class MyExtensions
{
    public static (int x, int y) ToIndex(this int direction)
    {
        if (direction < 0 || direction > 8) return (0, 0);
        return (direction % 3 - 1, direction / 3 - 1);
    }
}
