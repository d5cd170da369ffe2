// Challenge boards as comma-separated text maps: a header line, then one line per row, "kind:colour:closed:bomb" cells.
using System.Text;
using System.Text.RegularExpressions;
using Pitfinder.Levels.Model;

namespace Pitfinder.Levels.IO;

public static class TextMap
{
    private static readonly Regex LineSplit = new(@"\r\n|\n\r|\n|\r");
    private static readonly Regex FieldSplit = new(@",(?=(?:[^""]*""[^""]*"")*(?![^""]*""))");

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

    /// <summary>Reads a text map the way the game does; faults (bad cells, short lines) are collected, not thrown.</summary>
    public static Board? Read(string text, List<string> faults)
    {
        var lines = LineSplit.Split(text);
        if (lines.Length <= 1) { faults.Add("the text map has no data line"); return null; }
        var rows = new List<string[]>();
        int width = 0, height = 0;
        for (var j = 1; j < lines.Length; j++)
        {
            var fields = FieldSplit.Split(lines[j]);
            rows.Add(fields);
            var m = 0;
            for (var k = fields.Length - 1; k >= 0; k--) if (fields[k].Length > 0) { m = k; break; }
            width = Math.Max(width, m);
            if (m > 0) height = j;
        }
        if (width == 0 || height == 0) { faults.Add("the text map has no cell"); return null; }
        var board = new Board(width, height, Cell.Empty);
        for (var y = 0; y < height; y++)
        {
            var fields = rows[y];
            for (var x = 0; x < width; x++)
            {
                if (x + 1 >= fields.Length) { faults.Add($"row {y} is shorter than the board ({fields.Length - 1} of {width} cells)"); break; }
                var f = fields[x + 1];
                if (f.Length == 0) continue;
                board[x, y] = ParseCell(f, x, y, faults);
            }
        }
        return board;
    }

    private static Cell ParseCell(string f, int x, int y, List<string> faults)
    {
        var cell = Cell.Block();
        var parts = f.Split(':');
        if (parts.Length != 4) { faults.Add($"cell ({x},{y}) \"{f}\" does not have four ':' parts"); return cell; }
        var kind = parts[0];
        if (kind.Contains("nb")) { }
        else if (kind.Contains("mb"))
        {
            if (kind.Length < 4) faults.Add($"cell ({x},{y}) \"{f}\": a belt cell needs its direction letter");
            var d = kind.Length >= 4 ? kind[3] : 'b';
            cell = cell with { Kind = CellKind.Movable, Dir = d switch { 'l' => CellDir.Left, 'r' => CellDir.Right, 't' => CellDir.Top, _ => CellDir.Bottom } };
        }
        else if (kind.Contains("ub")) cell = cell with { Kind = CellKind.UnBreakable };
        else if (kind.Contains("sb")) cell = cell with { Kind = CellKind.Returnable };
        else faults.Add($"cell ({x},{y}) \"{f}\": unknown kind");
        cell = parts[1] switch
        {
            "gray" => cell,
            "blue" => cell with { Color = CellColor.Blue },
            "green" => cell with { Color = CellColor.Green },
            "purple" => cell with { Color = CellColor.Purple },
            "red" => cell with { Color = CellColor.Red },
            _ => Unknown(cell, $"cell ({x},{y}) \"{f}\": unknown colour", faults),
        };
        return cell with { Broken = parts[2] != "1", Bomb = parts[3] == "1" };
    }

    private static Cell Unknown(Cell c, string fault, List<string> faults) { faults.Add(fault); return c; }
}
