// A still-board model of the tap rules (break, spreading break, flag, quick break), enough to replay tutorials
// and to estimate how many moves a board takes. Belts, returning blocks and walking monsters are not simulated.
using Pitfinder.Levels.Model;

namespace Pitfinder.Levels.Sim;

public sealed class BoardSim
{
    private readonly Board _board;
    private readonly bool[] _open;
    private readonly bool[] _flag;
    private readonly bool[] _bomb;
    private readonly bool[] _jelly;

    public int Moves { get; private set; }
    public int Explosions { get; private set; }

    /// <summary>Starts from the map with its own bombs, or with the given bomb layout when one is passed.</summary>
    public BoardSim(Board board, bool[]? bombs = null)
    {
        _board = board;
        var n = board.Width * board.Height;
        _open = new bool[n];
        _flag = new bool[n];
        _bomb = new bool[n];
        _jelly = new bool[n];
        foreach (var (x, y) in board.Positions())
        {
            var c = board[x, y];
            var i = Index(x, y);
            _open[i] = c.Active && c.Broken;
            _bomb[i] = c.Active && (bombs is null ? c.Bomb : bombs[i]);
            _jelly[i] = c.Active && c.Jelly;
        }
    }

    private int Index(int x, int y) => x + y * _board.Width;

    public bool IsOpen(int x, int y) => _open[Index(x, y)];
    public bool IsFlagged(int x, int y) => _flag[Index(x, y)];
    public bool IsBomb(int x, int y) => _bomb[Index(x, y)];
    public bool HasJelly(int x, int y) => _jelly[Index(x, y)];
    private bool Unbreakable(int x, int y) => _board[x, y].Kind == CellKind.UnBreakable;

    public int Number(int x, int y) => _board.Around(x, y).Count(p => _board.IsActive(p.X, p.Y) && _bomb[Index(p.X, p.Y)]);

    public IEnumerable<(int X, int Y)> AroundBlocks(int x, int y) => _board.Around(x, y).Where(p => _board.IsActive(p.X, p.Y));

    /// <summary>Every breakable block is open or holds a bomb.</summary>
    public bool Solved => _board.ActivePositions().All(p => Unbreakable(p.X, p.Y) || _open[Index(p.X, p.Y)] || _bomb[Index(p.X, p.Y)]);

    public void Flag(int x, int y)
    {
        var i = Index(x, y);
        if (!_board.IsActive(x, y) || _open[i] || Unbreakable(x, y) || _jelly[i]) return;
        _flag[i] = !_flag[i];
    }

    /// <summary>A pickaxe tap. Returns the blocks opened; a bomb opened counts as an explosion.</summary>
    public TapResult Open(int x, int y)
    {
        var i = Index(x, y);
        if (!_board.IsActive(x, y) || Unbreakable(x, y) || _flag[i] || _jelly[i]) return TapResult.Nothing;
        if (_open[i]) return QuickBreak(x, y);
        Moves++;
        if (_bomb[i])
        {
            _open[i] = true;
            _bomb[i] = false; // an exploded bomb no longer counts in the numbers around it
            Explosions++;
            return new TapResult(1, true);
        }
        return new TapResult(BreakNormal(x, y), false);
    }

    private int BreakNormal(int x, int y) => Number(x, y) > 0 ? OpenOne(x, y) : Spread(x, y);

    private int OpenOne(int x, int y)
    {
        var i = Index(x, y);
        if (_open[i]) return 0;
        _open[i] = true;
        _jelly[i] = false;
        return 1;
    }

    private int Spread(int x, int y)
    {
        var i = Index(x, y);
        if (_open[i] || _flag[i] || Unbreakable(x, y)) return 0;
        OpenOne(x, y);
        if (Number(x, y) != 0) return 1;
        var n = 1;
        foreach (var (ax, ay) in AroundBlocks(x, y)) n += Spread(ax, ay);
        return n;
    }

    private TapResult QuickBreak(int x, int y)
    {
        var around = AroundBlocks(x, y).ToList();
        if (around.Count == 0 || around.Count(p => _flag[Index(p.X, p.Y)]) < Number(x, y)) return TapResult.Nothing;
        foreach (var (ax, ay) in around)
        {
            var j = Index(ax, ay);
            if (_bomb[j] && !_flag[j] && !Unbreakable(ax, ay) && !_open[j])
            {
                Moves++;
                _open[j] = true;
                _bomb[j] = false;
                Explosions++;
                return new TapResult(1, true);
            }
        }
        var opened = 0;
        foreach (var (ax, ay) in around)
        {
            var j = Index(ax, ay);
            if (!_open[j] && !Unbreakable(ax, ay) && !_flag[j]) opened += BreakNormal(ax, ay);
        }
        if (opened > 0) Moves++;
        return new TapResult(opened, false);
    }
}
