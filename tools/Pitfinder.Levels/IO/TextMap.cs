// Challenge boards as comma-separated text maps: a header line, then one line per row, "kind:colour:closed:bomb" cells.
using System.Text;
using Pitfinder.Levels.Model;

namespace Pitfinder.Levels.IO;

public static class TextMap
{
    public static string Write(Board board)
    {
        var sb = new StringBuilder("row");
        for (var x = 0; x < board.Width; x++) sb.Append(',').Append(x);
        sb.Append('\n');
        for (var y = 0; y < board.Height; y++)
        {
            sb.Append(y);
            for (var x = 0; x < board.Width; x++) sb.Append(',').Append(CellText(board[x, y]));
            sb.Append('\n');
        }
        return sb.ToString();
    }

    public static string CellText(Cell c)
    {
        if (c.Disabled) return "";
        var kind = c.Kind switch
        {
            CellKind.Movable => "mb_" + c.Dir switch { CellDir.Left => 'l', CellDir.Right => 'r', CellDir.Top => 't', _ => 'b' },
            CellKind.UnBreakable => "ub",
            CellKind.Returnable => "sb",
            _ => "nb",
        };
        return $"{kind}:{c.Color.ToString().ToLowerInvariant()}:{(c.Broken ? 0 : 1)}:{(c.Bomb ? 1 : 0)}";
    }
}
