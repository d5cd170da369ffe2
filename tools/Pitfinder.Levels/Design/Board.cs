// A rectangle of map positions, column x from the left, row y from the top.
namespace Pitfinder.Levels.Design;

/// <summary>
/// Stores the cells row by row in one array, which the indexer reads and writes. Inside, IsActive
/// and Around check bounds, but the indexer and Update do not, so callers must pass positions
/// already known to be on the board. The constructor refuses empty sizes.
/// </summary>
public sealed class Board
{
    private readonly Cell[] _cells;

    public int Width { get; }
    public int Height { get; }

    public Board(int width, int height, Cell fill)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a board needs at least one position");
        Width = width;
        Height = height;
        _cells = new Cell[width * height];
        Array.Fill(_cells, fill);
    }

    public Board(int width, int height) : this(width, height, Cell.Block()) { }

    /// <summary>
    /// A negative value casts to a huge uint, so one comparison per axis rejects it too.
    /// </summary>
    public bool Inside(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>
    /// With a width of 5, [5, 0] gives index 5, which is the cell at [0, 1], not an exception.
    /// </summary>
    public Cell this[int x, int y]
    {
        get => _cells[x + y * Width];
        set => _cells[x + y * Width] = value;
    }

    public bool IsActive(int x, int y) => Inside(x, y) && this[x, y].Active;

    public void Update(int x, int y, Func<Cell, Cell> change) => this[x, y] = change(this[x, y]);

    public IEnumerable<(int X, int Y)> Positions()
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                yield return (x, y);
    }

    /// <summary>
    /// Evaluated lazily, so a cell changed during the loop is tested in its new state.
    /// </summary>
    public IEnumerable<(int X, int Y)> ActivePositions() => Positions().Where(p => this[p.X, p.Y].Active);

    /// <summary>The up to eight neighbours inside the board, in reading order.</summary>
    public IEnumerable<(int X, int Y)> Around(int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                if ((dx != 0 || dy != 0) && Inside(x + dx, y + dy))
                    yield return (x + dx, y + dy);
    }

    public int Count(Func<Cell, bool> test) => _cells.Count(test);

    public Board Clone()
    {
        var copy = new Board(Width, Height);
        // Cell is a struct, so the copied cells change independently.
        Array.Copy(_cells, copy._cells, _cells.Length);
        return copy;
    }
}
