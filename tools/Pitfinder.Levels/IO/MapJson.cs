// Campaign map tables in the JSON form the game reads: mCountX, mCountY and row-major block records.
using System.Globalization;
using System.Text;
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.IO;

public static class MapJson
{
    // One record per line keeps diffs of a reworked level readable.
    public static string Write(Board board)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"{{\"mCountX\": {board.Width}, \"mCountY\": {board.Height}, \"Blocks\": [\n");
        var last = board.Width * board.Height - 1;
        var i = 0;
        foreach (var (x, y) in board.Positions())
        {
            var c = board[x, y];
            sb.Append(CultureInfo.InvariantCulture,
                $"{{\"IsDisabled\":{B(c.Disabled)},\"Gimmick\":{(int)c.Kind},\"MoveDirection\":{(int)c.Dir},\"BlockColor\":{(int)c.Color},\"IsBroken\":{B(c.Broken)},\"IsBomb\":{B(c.Bomb)},\"PreventBomb\":{B(c.PreventBomb)},\"IsJelly\":{B(c.Jelly)},\"Number\":0}}");
            sb.Append(i++ == last ? "\n" : ",\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }

    private static string B(bool v) => v ? "true" : "false";
}
