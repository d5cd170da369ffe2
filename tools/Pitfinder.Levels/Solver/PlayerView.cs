// Exactly what a player sees of a board: states, numbers, visible gimmicks and the HUD counts.
namespace Pitfinder.Levels.Solver;

/// <summary>
/// A snapshot of the visible board, filled from the game in play (or written by hand in tests);
/// it never holds the bomb of a closed block. Block ids name the block, not the
/// position: a player watches a block ride a conveyor, so the id moves with it and what the bot
/// learned about the block moves too.
/// </summary>
public sealed class PlayerView
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Count => Width * Height;

    public CellState[] States { get; private set; } = [];
    /// <summary>The shown number of an open block (0 when it shows none).</summary>
    public sbyte[] Numbers { get; private set; } = [];
    public CellMarks[] Marks { get; private set; } = [];
    /// <summary>Stable id of the block at each position, −1 for an empty position.</summary>
    public int[] BlockIds { get; private set; } = [];

    /// <summary>Bombs still on the board, flagged or not: the gold target minus the bombs that exploded.</summary>
    public int BombsOnBoard { get; set; }
    /// <summary>False when the target is only a lower bound (a map may hold more bombs than its target).</summary>
    public bool BombCountExact { get; set; } = true;
    public int Hearts { get; set; } = 3;
    /// <summary>Moves left, −1 without a limit.</summary>
    public int MovesLeft { get; set; } = -1;

    public PlayerView(int width, int height) => Reset(width, height);

    /// <summary>Resizes (when needed) and clears every position to empty.</summary>
    public void Reset(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "board needs a size");
        if (width * height != States.Length)
        {
            States = new CellState[width * height];
            Numbers = new sbyte[width * height];
            Marks = new CellMarks[width * height];
            BlockIds = new int[width * height];
        }
        Width = width;
        Height = height;
        Array.Clear(States);
        Array.Clear(Numbers);
        Array.Clear(Marks);
        Array.Fill(BlockIds, -1);
    }

    public int Index(int x, int y) => x + y * Width;

    public void Set(int x, int y, CellState state, int number = 0, CellMarks marks = CellMarks.None, int blockId = -1)
    {
        var i = Index(x, y);
        States[i] = state;
        Numbers[i] = (sbyte)number;
        Marks[i] = marks;
        BlockIds[i] = state == CellState.Empty ? -1 : (blockId >= 0 ? blockId : i);
    }

    /// <summary>
    /// Builds a view from a small text picture, one character per position:
    /// '-' empty, '#' closed, 'F' flagged, '0'–'8' open number, 'G' open gold, 'U' unbreakable,
    /// 'J' closed with a jelly, 'R' closed returnable. Block ids are the position indices.
    /// </summary>
    public static PlayerView Parse(int bombsOnBoard, params string[] rows)
    {
        var view = new PlayerView(rows[0].Length, rows.Length) { BombsOnBoard = bombsOnBoard };
        for (var y = 0; y < rows.Length; y++)
        {
            if (rows[y].Length != view.Width) throw new FormatException($"row {y} is {rows[y].Length} wide, not {view.Width}");
            for (var x = 0; x < view.Width; x++)
            {
                var c = rows[y][x];
                switch (c)
                {
                    case '-': view.Set(x, y, CellState.Empty); break;
                    case '#': view.Set(x, y, CellState.Closed); break;
                    case 'F': view.Set(x, y, CellState.Flagged); break;
                    case 'G': view.Set(x, y, CellState.OpenBomb); break;
                    case 'U': view.Set(x, y, CellState.Unbreakable); break;
                    case 'J': view.Set(x, y, CellState.Closed, 0, CellMarks.Jelly); break;
                    case 'R': view.Set(x, y, CellState.Closed, 0, CellMarks.Returnable); break;
                    case >= '0' and <= '8': view.Set(x, y, CellState.Open, c - '0'); break;
                    default: throw new FormatException($"unknown cell '{c}' at {x},{y}");
                }
            }
        }
        return view;
    }

    /// <summary>The largest block id plus one: the size the bot's memory must have.</summary>
    public int BlockIdLimit()
    {
        var max = -1;
        foreach (var id in BlockIds) if (id > max) max = id;
        return max + 1;
    }
}
