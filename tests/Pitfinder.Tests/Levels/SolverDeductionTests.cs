// The bot's reasoning on small fixed views: what each rule proves, and that it proves nothing false.
using Pitfinder.Levels.Solver;
using SolverBot = Pitfinder.Levels.Solver.Solver;

namespace Pitfinder.Tests.Levels;

public class SolverDeductionTests
{
    /// <summary>
    /// A view from a solved layout: '*' closed bomb, '.' closed safe, 'o' open safe (its number is
    /// counted from the layout), 'F' flagged bomb, 'J' closed safe under a monster, 'j' a bomb under one, '-' no block.
    /// </summary>
    private static PlayerView View(int bombs, params string[] layout)
    {
        int h = layout.Length, w = layout[0].Length;
        var view = new PlayerView(w, h) { BombsOnBoard = bombs };
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            switch (layout[y][x])
            {
                case '-': view.Set(x, y, CellState.Empty); break;
                case 'F': view.Set(x, y, CellState.Flagged); break;
                case 'o': view.Set(x, y, CellState.Open, BombsAround(layout, x, y)); break;
                case 'J' or 'j': view.Set(x, y, CellState.Closed, 0, CellMarks.Jelly); break;
                default: view.Set(x, y, CellState.Closed); break;
            }
        }
        return view;
    }

    private static int BombsAround(string[] layout, int x, int y)
    {
        var n = 0;
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
        {
            int nx = x + dx, ny = y + dy;
            if ((dx != 0 || dy != 0) && ny >= 0 && ny < layout.Length && nx >= 0 && nx < layout[0].Length
                && layout[ny][nx] is '*' or 'F' or 'j') n++;
        }
        return n;
    }

    [Theory]
    // bombs on board, layout rows ('|' between rows), expected facts "x,y=Safe|Bomb:Reason" (';' between)
    [InlineData(1, "o*|oo", "1,0=Bomb:Single")]
    [InlineData(1, "Fo.|ooo", "2,0=Safe:Single")]
    // 1-1 from the edge: the left pair clears the third block, the right pair the second
    [InlineData(2, "*..*|oooo", "2,0=Safe:Pair;1,0=Safe:Pair")]
    // 1-2-1 against a wall: the 2's own blocks must be bombs, which clears the middle
    [InlineData(2, "*.*|ooo", "0,0=Bomb:Pair;2,0=Bomb:Pair")]
    // a 50/50 on the left holds the only bomb left: the blocks no number touches are all safe
    [InlineData(1, "*o-..|.o-..", "3,0=Safe:GlobalCount;4,1=Safe:GlobalCount")]
    // the same board with five bombs left: the far blocks must all hold one
    [InlineData(5, "*o-**|.o-**", "3,0=Bomb:GlobalCount;4,1=Bomb:GlobalCount")]
    public void ProvesWhatEachRuleShows(int bombs, string rows, string expected)
    {
        var view = View(bombs, rows.Split('|'));
        var memory = new SolverMemory(1);
        Assert.True(new SolverBot().NextMove(view, memory, out _));
        foreach (var fact in expected.Split(';'))
        {
            var (cell, what) = (fact.Split('=')[0], fact.Split('=')[1]);
            int x = int.Parse(cell.Split(',')[0]), y = int.Parse(cell.Split(',')[1]);
            var id = view.Index(x, y);
            Assert.Equal(Enum.Parse<Knowledge>(what.Split(':')[0]), memory.Get(id));
            Assert.Equal(Enum.Parse<MoveReason>(what.Split(':')[1]), memory.ReasonOf(id));
        }
    }

    [Fact]
    public void ANumberThatCannotDecideLeavesBothBlocksUnknownAndGuessesHalfAndHalf()
    {
        // one bomb between two blocks, nothing else on the board
        var view = View(1, "*o", ".o");
        var memory = new SolverMemory(1);
        Assert.True(new SolverBot().NextMove(view, memory, out var move));
        Assert.Equal(MoveReason.Guess, move.Reason);
        Assert.Equal(0.5, move.Risk, 6);
        Assert.Equal(Knowledge.Unknown, memory.Get(view.Index(0, 0)));
        Assert.Equal(Knowledge.Unknown, memory.Get(view.Index(0, 1)));
    }

    [Fact]
    public void AProvenBombIsFlaggedBeforeAnySafeBlockOpens()
    {
        // (1,0) is a bomb and (2,0) safe, both proven at once: the free flag comes first
        var view = View(1, "o*.", "ooo");
        Assert.True(new SolverBot().NextMove(view, new SolverMemory(1), out var move));
        Assert.Equal((MoveKind.Flag, 1, 0), (move.Kind, move.X, move.Y));
    }

    [Fact]
    public void SafeBlocksAroundASatisfiedNumberOpenWithOneQuickBreak()
    {
        // the flag at (0,1) satisfies the 1s under it, which clears (1,1) and (2,1); the 1 at (1,2) sees both
        var view = View(2, "....", "F..*", "oooo");
        Assert.True(new SolverBot().NextMove(view, new SolverMemory(1), out var move));
        Assert.Equal((MoveKind.QuickBreak, 1, 2, 2), (move.Kind, move.X, move.Y, move.Opens));
    }

    [Fact]
    public void NeverQuickBreaksANumberWithUnprovenBlocksEvenWhenAMonsterWouldGo()
    {
        // both proven-safe blocks carry monsters; the 1s beside them still see an unproven block
        var view = View(2, "*JJ*", "oooo");
        Assert.True(new SolverBot().NextMove(view, new SolverMemory(1), out var move));
        Assert.Equal(MoveKind.Flag, move.Kind);
    }

    [Fact]
    public void WithOnlyMonsterBlocksLeftASpareHeartBuysTheMoveThatMakesThemWalk()
    {
        // monsters sit on both blocks the 1s share; the only other bomb is flagged: unflag it, then open it
        var view = View(2, "Jj-F", "oo-o");
        var memory = new SolverMemory(1);
        var bot = new SolverBot();
        Assert.True(bot.NextMove(view, memory, out var unflag));
        Assert.Equal((MoveKind.Flag, 3, 0, MoveReason.Sacrifice), (unflag.Kind, unflag.X, unflag.Y, unflag.Reason));
        view.Set(3, 0, CellState.Closed);
        Assert.True(bot.NextMove(view, memory, out var open));
        Assert.Equal((MoveKind.Open, 3, 0, MoveReason.Sacrifice), (open.Kind, open.X, open.Y, open.Reason));
        // with the last heart it waits instead
        view.Hearts = 1;
        Assert.False(bot.NextMove(view, memory, out _));
    }
}
