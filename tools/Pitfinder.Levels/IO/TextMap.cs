// Challenge boards as comma-separated text maps: a header line, then one line per row, "kind:colour:closed:bomb" cells.
using Pitfinder.Game.InGame.Map;
using System.Text;
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.IO;

/// <summary>
/// Renders a Board as a comma-separated grid with column numbers in the header and the row number
/// opening each line; ContentWriter saves it as a challenge's map.
/// </summary>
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
        // The empty field still has its comma, so later cells keep their column.
        if (c.Disabled) return "";
        var kind = c.Kind switch
        {
            FileBlcokType.Movable => "mb_" + c.Dir switch { OutlinePosition.Left => 'l', OutlinePosition.Right => 'r', OutlinePosition.Top => 't', _ => 'b' },
            FileBlcokType.UnBreakable => "ub",
            FileBlcokType.Returnable => "sb",
            _ => "nb",
        };
        // The third figure is 1 while the block is closed, so a broken block holding a bomb ends
        // in ":0:1".
        return $"{kind}:{c.Color.ToString().ToLowerInvariant()}:{(c.Broken ? 0 : 1)}:{(c.Bomb ? 1 : 0)}";
    }
}
