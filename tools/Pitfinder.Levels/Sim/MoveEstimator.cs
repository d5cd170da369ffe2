// Moves an all-knowing player needs for one bomb layout: one tap per empty area, then quick breaks
// from open numbers (all bombs flagged, flags are free) and single taps where no number reaches.
// Real players need more; the difficulty curve scales this figure into a move limit.
using Pitfinder.Game.InGame.Map;
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.Sim;

public static class MoveEstimator
{
    public static int Estimate(Board board, bool[] bombs)
    {
        var w = board.Width;
        var n = w * board.Height;
        var open = new bool[n];
        var number = new int[n];
        var safe = new bool[n]; // a block that must end open
        foreach (var (x, y) in board.Positions())
        {
            var c = board[x, y];
            var i = x + y * w;
            if (!c.Active) continue;
            open[i] = c.Broken;
            number[i] = board.Around(x, y).Count(p => board.IsActive(p.X, p.Y) && bombs[p.X + p.Y * w]);
            safe[i] = c.Kind != FileBlcokType.UnBreakable && !bombs[i];
        }

        var moves = 0;
        // empty areas first: each costs one tap and opens its numbered border
        foreach (var (x, y) in board.Positions())
        {
            var i = x + y * w;
            if (safe[i] && !open[i] && number[i] == 0 && !board[x, y].Jelly)
            {
                Flood(board, x, y, open, number, safe);
                moves++;
            }
        }

        while (true)
        {
            // the open number that opens most at once, else the closed block with most closed safe neighbours
            int best = -1, bestGain = 0;
            var tapBest = -1;
            var tapGain = -1;
            foreach (var (x, y) in board.Positions())
            {
                var i = x + y * w;
                if (!safe[i]) continue;
                var gain = board.Around(x, y).Count(p => safe[p.X + p.Y * w] && !open[p.X + p.Y * w]);
                if (open[i] && gain > bestGain) { best = i; bestGain = gain; }
                if (!open[i] && !board[x, y].Jelly && gain > tapGain) { tapBest = i; tapGain = gain; }
            }
            if (best >= 0)
            {
                foreach (var (ax, ay) in board.Around(best % w, best / w))
                    if (safe[ax + ay * w] && !open[ax + ay * w]) Open(board, ax, ay, open, number, safe);
                moves++;
            }
            else if (tapBest >= 0)
            {
                Open(board, tapBest % w, tapBest / w, open, number, safe);
                moves++;
            }
            else return moves; // only jelly blocks without an open neighbour could be left: none on a sane board
        }
    }

    private static void Open(Board board, int x, int y, bool[] open, int[] number, bool[] safe)
    {
        if (number[x + y * board.Width] == 0) Flood(board, x, y, open, number, safe);
        else open[x + y * board.Width] = true;
    }

    private static void Flood(Board board, int sx, int sy, bool[] open, int[] number, bool[] safe)
    {
        var w = board.Width;
        var stack = new Stack<(int, int)>();
        stack.Push((sx, sy));
        while (stack.Count > 0)
        {
            var (x, y) = stack.Pop();
            var i = x + y * w;
            if (!safe[i] || open[i]) continue;
            open[i] = true;
            if (number[i] != 0) continue;
            foreach (var p in board.Around(x, y)) if (board.IsActive(p.X, p.Y)) stack.Push(p);
        }
    }
}
