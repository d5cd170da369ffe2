// Boards written as text, one line per row, for hand-made levels and test fixtures.
//   .  no block            #  closed block        *  closed block with a map bomb
//   o  open at the start   s  closed, never a random bomb
//   U  unbreakable         R  returnable          J  jelly monster on a closed safe block
//   > < ^ v  belt frames pushing right, left, up, down
using Pitfinder.Game.InGame.Map;
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.Design;

public static class AsciiBoard
{
    public static Board Parse(params string[] rows)
    {
        var height = rows.Length;
        var width = rows.Max(r => r.Length);
        var board = new Board(width, height, Cell.Empty);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < rows[y].Length; x++)
                board[x, y] = FromChar(rows[y][x], x, y);
        return board;
    }

    public static Cell FromChar(char ch, int x, int y)
    {
        var b = Cell.Block();
        return ch switch
        {
            '.' or ' ' => Cell.Empty,
            '#' => b,
            '*' => b with { Bomb = true },
            'o' => b with { Broken = true },
            's' => b with { PreventBomb = true },
            'U' => b with { Kind = FileBlcokType.UnBreakable, PreventBomb = true },
            'R' => b with { Kind = FileBlcokType.Returnable },
            'J' => b with { Jelly = true, PreventBomb = true },
            '>' => b with { Kind = FileBlcokType.Movable, Dir = OutlinePosition.Right },
            '<' => b with { Kind = FileBlcokType.Movable, Dir = OutlinePosition.Left },
            '^' => b with { Kind = FileBlcokType.Movable, Dir = OutlinePosition.Top },
            'v' => b with { Kind = FileBlcokType.Movable, Dir = OutlinePosition.Bottom },
            _ => throw new FormatException($"unknown board character '{ch}' at ({x},{y})"),
        };
    }

    public static string[] Format(Board board)
    {
        var rows = new string[board.Height];
        for (var y = 0; y < board.Height; y++)
        {
            var chars = new char[board.Width];
            for (var x = 0; x < board.Width; x++) chars[x] = ToChar(board[x, y]);
            rows[y] = new string(chars);
        }
        return rows;
    }

    public static char ToChar(Cell c)
    {
        if (c.Disabled) return '.';
        if (c.Jelly) return 'J';
        return c.Kind switch
        {
            FileBlcokType.UnBreakable => 'U',
            FileBlcokType.Returnable => 'R',
            FileBlcokType.Movable => c.Dir switch { OutlinePosition.Right => '>', OutlinePosition.Left => '<', OutlinePosition.Top => '^', _ => 'v' },
            _ => c.Bomb ? '*' : c.Broken ? 'o' : c.PreventBomb ? 's' : '#',
        };
    }
}
