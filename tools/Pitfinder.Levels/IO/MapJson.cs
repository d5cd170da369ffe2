// Campaign map tables in the JSON form the game reads: mCountX, mCountY and row-major block records.
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pitfinder.Levels.Model;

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

    /// <summary>The raw table as stored; null with a reason when the text is no map table at all.</summary>
    public static RawMap? Read(string text, out string? error)
    {
        error = null;
        try
        {
            var raw = JsonSerializer.Deserialize<RawMap>(text, Options);
            if (raw is null) error = "the file holds no map table";
            return raw;
        }
        catch (JsonException e)
        {
            error = "not a map table: " + e.Message;
            return null;
        }
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
    };

    /// <summary>The board of a raw table whose sizes have been checked.</summary>
    public static Board ToBoard(RawMap raw)
    {
        var board = new Board(raw.mCountX, raw.mCountY);
        foreach (var (x, y) in board.Positions())
        {
            var r = raw.Blocks![x + y * raw.mCountX];
            board[x, y] = new Cell(r.IsDisabled, (CellKind)r.Gimmick, (CellDir)r.MoveDirection, (CellColor)r.BlockColor,
                r.IsBroken, r.IsBomb, r.PreventBomb, r.IsJelly);
        }
        return board;
    }

    public sealed class RawMap
    {
        public int mCountX;
        public int mCountY;
        public RawBlock[]? Blocks;
    }

    public sealed class RawBlock
    {
        public bool IsDisabled;
        public int Gimmick;
        public int MoveDirection;
        public int BlockColor;
        public bool IsBroken;
        public bool IsBomb;
        public bool PreventBomb;
        public bool IsJelly;
        public int Number;
    }
}
