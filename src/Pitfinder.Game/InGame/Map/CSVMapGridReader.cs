// Reads a level map into the grid [rows, columns] of FileBlockInfo: challenge text maps and campaign map tables.
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Map;

public static class CSVMapGridReader
{
    public static readonly string LINE_SPLIT_RE = "\r\n|\n\r|\n|\r";
    public static readonly string SPLIT_RE = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";

    /// <summary>The largest board a map may describe, in positions across and down.</summary>
    public const int MAX_MAP_SIDE = 256;

    // a cell is at most "mb_l:purple:1:1": a longer line (or text) than a full board of such cells is no map
    private const int CELL_CHARS = 24;

    /// <summary>The grid of a text map resource, or null when it is missing, empty or a single line.</summary>
    public static FileBlockInfo[,]? ReadMapArray(string file)
    {
        var text = Resources.LoadText(file);
        if (string.IsNullOrEmpty(text))
        {
            LOG.warn("map file not found or empty : " + file);
            return null;
        }
        return ReadMapText(text, file, MAX_MAP_SIDE);
    }

    /// <summary>
    /// The grid of a text map already in memory (the file name only labels log lines); a map wider or taller than
    /// <paramref name="maxSide"/> positions is refused. Maps from files are held to <see cref="MAX_MAP_SIDE"/>;
    /// boards made in code for measurements may be larger.
    /// </summary>
    public static FileBlockInfo[,]? ReadMapText(string text, string file = "", int maxSide = int.MaxValue)
    {
        var maxLine = (maxSide + 1L) * CELL_CHARS;
        if (text.Length > (maxSide + 2L) * maxLine)
        {
            LOG.warn("map text of " + text.Length + " characters is larger than any board of " + maxSide + " x " + maxSide + " : " + file);
            return null;
        }
        var lines = CsvSplit.Lines(text);
        if (lines.Length <= 1) return null;

        var rows = new List<string[]>(lines.Length);
        int width = 0, height = 0;
        for (var j = 0; j < lines.Length; j++)
        {
            if (lines[j].Length > maxLine)
            {
                LOG.warn("map line " + j + " of " + lines[j].Length + " characters is wider than any board of " + maxSide + " positions : " + file);
                return null;
            }
            var fields = CsvSplit.Fields(lines[j]);
            rows.Add(fields);
            if (j == 0) continue;
            var m = FindMaxRowIndex(fields);
            if (m > width) width = m;
            if (m > 0) height = j;
        }
        if (width > maxSide || height > maxSide)
        {
            LOG.warn("map of " + width + " x " + height + " positions is larger than " + maxSide + " x " + maxSide + " : " + file);
            return null;
        }

        var grid = new FileBlockInfo[height, width];
        for (var y = 0; y < height; y++)
        {
            var fields = rows[y + 1];
            // a line shorter than the widest one: its missing cells are empty positions
            if (fields.Length < width + 1 && FindMaxRowIndex(fields) > 0)
                LOG.warn("map line " + (y + 1) + " has " + fields.Length + " fields, expected " + (width + 1) + " : " + file);
            for (var x = 0; x < width; x++)
            {
                var cell = x + 1 < fields.Length ? fields[x + 1] : "";
                if (cell.Length == 0) continue;
                grid[y, x] = ParseCell(cell, x, y);
            }
        }
        return grid;
    }

    /// <summary>Index of the last non-empty field; 0 when none beyond index 0 is set.</summary>
    public static int FindMaxRowIndex(string[] fields)
    {
        for (var i = fields.Length - 1; i >= 0; i--)
            if (fields[i].Length > 0) return i;
        return 0;
    }

    /// <summary>A cell "kind:colour:closed:bomb", e.g. "mbr:blue:1:0".</summary>
    public static FileBlockInfo ParseCell(string cell, int x, int y)
    {
        var info = new FileBlockInfo
        {
            IndexX = x,
            IndexY = y,
            IsActivated = true,
            BlcokType = FileBlcokType.Normal,
            MoveDirection = OutlinePosition.Center,
            BlockColor = BlockColorType.Gray,
        };
        var parts = cell.Split(':');
        if (parts.Length != 4)
        {
            LOG.warn("");
            return info;
        }

        var kind = parts[0];
        if (kind.Contains("nb")) info.BlcokType = FileBlcokType.Normal;
        else if (kind.Contains("mb"))
        {
            info.BlcokType = FileBlcokType.Movable;
            info.MoveDirection = MoveDirectionOf(kind, x, y);
        }
        else if (kind.Contains("ub")) info.BlcokType = FileBlcokType.UnBreakable;
        else if (kind.Contains("sb")) info.BlcokType = FileBlcokType.Returnable;

        info.BlockColor = parts[1] switch
        {
            "gray" => BlockColorType.Gray,
            "blue" => BlockColorType.Blue,
            "green" => BlockColorType.Green,
            "purple" => BlockColorType.Purple,
            "red" => BlockColorType.Red,
            _ => BlockColorType.Gray,
        };
        info.IsBroken = parts[2] != "1";
        info.IsHavingBomb = parts[3] == "1";
        return info;
    }

    // the fourth character of the kind names the direction: "mb_l", "mb_r", "mb_t", anything else is down
    private static OutlinePosition MoveDirectionOf(string kind, int x, int y)
    {
        if (kind.Length < 4)
        {
            LOG.warn("conveyor kind too short for a direction : \"" + kind + "\" at " + x + "," + y);
            return OutlinePosition.Bottom;
        }
        return kind[3] switch
        {
            'l' => OutlinePosition.Left,
            'r' => OutlinePosition.Right,
            't' => OutlinePosition.Top,
            _ => OutlinePosition.Bottom,
        };
    }

    /// <summary>The grid of a campaign level, from its map table; null when the table is missing or malformed.</summary>
    public static FileBlockInfo[,]? Load(int level)
    {
        var table = LevelMapManager.GetLevelMap(level);
        if (table is null) return null;
        return Convert(table, level, MAX_MAP_SIDE);
    }

    /// <summary>The grid of a map table; larger than <paramref name="maxSide"/> either way, or with more records than its size, is refused.</summary>
    public static FileBlockInfo[,]? Convert(LevelMapTable table, int level = 0, int maxSide = int.MaxValue)
    {
        if (table.mCountX < 0 || table.mCountY < 0)
        {
            LOG.warn("level map with a negative size : level = " + level);
            return null;
        }
        if (table.mCountX > maxSide || table.mCountY > maxSide)
        {
            LOG.warn("level map of " + table.mCountX + " x " + table.mCountY + " is larger than " + maxSide + " x " + maxSide + " : level = " + level);
            return null;
        }
        var records = table.Blocks?.Length ?? 0;
        if (records > (long)table.mCountX * table.mCountY)
        {
            // more records than the size holds: the size is wrong, and the board would be read askew
            LOG.warn("level map holds " + records + " records for " + table.mCountX + " x " + table.mCountY + " positions : level = " + level);
            return null;
        }
        var grid = new FileBlockInfo[table.mCountY, table.mCountX];
        var missing = 0;
        for (var y = 0; y < table.mCountY; y++)
        for (var x = 0; x < table.mCountX; x++)
        {
            var raw = table.GetBlock(x, y);
            if (raw is null) { missing++; grid[y, x] = new FileBlockInfo { IndexX = x, IndexY = y }; continue; }
            grid[y, x] = new FileBlockInfo
            {
                IndexX = x,
                IndexY = y,
                IsActivated = !raw.IsDisabled,
                BlcokType = raw.Gimmick,
                MoveDirection = raw.MoveDirection,
                BlockColor = raw.BlockColor,
                IsBroken = raw.IsBroken,
                IsHavingBomb = raw.IsBomb,
                PreventBomb = raw.PreventBomb,
                IsJelly = raw.IsJelly,
            };
        }
        if (missing > 0) LOG.warn("level map table is short by " + missing + " records : level = " + level);
        return grid;
    }
}
