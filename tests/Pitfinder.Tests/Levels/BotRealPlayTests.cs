// The bot playing through the real rules: it wins what is plain, flags only bombs, opens only what it proved
// unless it says it guesses, and the rules alone play exactly the game the level screen plays.
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Levels.Play;
using Pitfinder.Levels.Solver;
using static Pitfinder.Tests.InGame.BoardFixture;
using SolverBot = Pitfinder.Levels.Solver.Solver;

namespace Pitfinder.Tests.Levels;

/// <summary>
/// Plays small text maps written to a temp folder through GameSession, with the solver bot choosing
/// each move and the test checking the outcome. One test wins a fixed board, one drives the bot by
/// hand over twenty seeds and checks each move against the real bombs, and one compares GameSession
/// with SceneSession, which runs the level screen. Each test writes its map with Map before
/// starting a session, because Start finds the map by name in the content folder.
/// </summary>
public sealed class BotRealPlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder and cases
    /// cannot overwrite each other's maps.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "pitfinder-bot-" + Guid.NewGuid().ToString("N"));

    public BotRealPlayTests() => Directory.CreateDirectory(Path.Combine(_content, "challengeModeTable"));

    public void Dispose()
    {
        // A file still held open leaves the temp folder behind instead of failing a test that has
        // passed.
        try { Directory.Delete(_content, true); }
        catch (IOException) { }
    }

    /// <summary>A text map (challenge path: no move limit) from rows of map cells.</summary>
    private void Map(string name, params string[] rows) =>
        File.WriteAllText(Path.Combine(_content, "challengeModeTable", name + ".csv"), MapText(rows));

    /// <summary>
    /// Builds h rows of w comma-separated cells, asking cell for (x, y) with y counting rows from
    /// the first one.
    /// </summary>
    private static string[] Rows(int w, int h, Func<int, int, string> cell)
    {
        var rows = new string[h];
        // Join runs the lambda at once, so it sees the current y and not the loop's final value.
        for (var y = 0; y < h; y++) rows[y] = string.Join(",", Enumerable.Range(0, w).Select(x => cell(x, y)));
        return rows;
    }

    [Fact]
    public void WinsAPlainBoardWithoutLosingAHeartOrGuessing()
    {
        // one bomb in the far corner and the opposite corner open: every block follows from the numbers
        Map("plain", Rows(4, 4, (x, y) => (x, y) switch { (0, 0) => O, (3, 3) => B, _ => S }));
        using var session = new GameSession(_content);
        Assert.True(session.Start(1, 1, 0, "plain", CData.ChallengeMode.Beginner, 7));

        var result = BotPlay.Play(session, new SolverBot(), new SolverMemory(7), new PlayerView(1, 1), 100);

        Assert.True(result.Won);
        Assert.Equal(InGameManager.GameState.Success, session.State);
        // Winning alone would also pass after a lucky guess, so hearts, guesses and the stuck flag
        // are checked together.
        Assert.Equal((0, 0, false), (result.HeartsLost, result.Guesses, result.Stuck));
    }

    /// <summary>
    /// The bot sees only the view, while the checks read the true bombs from session.Rules. Each
    /// move is judged before it is applied, since applying it changes the flags and open blocks the
    /// checks depend on.
    /// </summary>
    [Fact]
    public void FlagsOnlyBombsAndOpensABombOnlyWhenItSaysItGuesses()
    {
        // No cell of the map carries a bomb, so the twelve bombs asked for in Start are buried by
        // the seed.
        Map("random", Rows(8, 8, (_, _) => S));
        using var session = new GameSession(_content);
        var bot = new SolverBot();
        var view = new PlayerView(1, 1);
        for (var seed = 1UL; seed <= 20; seed++)
        {
            Assert.True(session.Start(1, 12, 0, "random", CData.ChallengeMode.Beginner, seed));
            // The memory is new for each seed so nothing learned on one board reaches the next;
            // the bot and the view are reused.
            var memory = new SolverMemory(seed);
            while (!session.IsOver)
            {
                session.FillView(view);
                Assert.True(bot.NextMove(view, memory, out var move));
                var r = session.Rules;
                var at = r.ToIndex(move.X, move.Y);
                // A flag move on a block already flagged is left out, as it does not place a new
                // flag.
                if (move.Kind == MoveKind.Flag && !r.IsFlagged(at)) Assert.True(r.IsBomb(at), $"seed {seed}: flag on safe {move.Describe()}");
                if (move.Kind == MoveKind.Open && move.Reason != MoveReason.Guess) Assert.False(r.IsBomb(at), $"seed {seed}: {move.Describe()}");
                if (move.Kind == MoveKind.QuickBreak)
                {
                    var around = new int[8];
                    // Only the first n entries are filled: a corner block has three neighbours, so
                    // the rest of the array must not be read.
                    var n = r.FillAround(at, around);
                    for (var i = 0; i < n; i++)
                        Assert.False(r.IsBomb(around[i]) && !r.IsFlagged(around[i]) && !r.IsUnBreakable(around[i]), $"seed {seed}: {move.Describe()}");
                }
                // A move that changed nothing would leave the loop asking for the same move
                // forever, so it fails here.
                Assert.True(session.Apply(move));
                for (var p = 0; p < r.Count; p++) Assert.False(r.IsFlagged(p) && !r.IsBomb(p), $"seed {seed}: wrong flag");
            }
        }
    }

    /// <summary>
    /// In the first board the belt runs (4,0), (5,0), (5,1), (4,1) and back to (4,0). In the second
    /// it runs right from (1,2) to (4,2), so the block leaving (4,2) comes back at (1,2).
    /// </summary>
    public static TheoryData<string, string[]> Mixed => new()
    {
        {
            // bombs, an unbreakable block, a returnable block and a belt loop: every timed step of a move is met
            "belts and returnable", Rows(7, 7, (x, y) => (x, y) switch
            {
                (3, 3) => U, (1, 5) => R,
                (4, 0) => "mb_r:gray:1:0", (5, 0) => "mb_b:gray:1:0", (5, 1) => "mb_l:gray:1:0", (4, 1) => "mb_t:gray:1:0",
                _ => S,
            })
        },
        {
            // an open belt pushes its last block off and back in at its start
            "open belt", Rows(7, 6, (x, y) => (x, y) switch
            {
                (1, 2) or (2, 2) or (3, 2) or (4, 2) => "mb_r:blue:1:0",
                (6, 5) => O,
                _ => S,
            })
        },
    };

    /// <summary>
    /// Each play returns its result and a string of the final board, so two runs must agree on both
    /// the counts and each block.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mixed))]
    public void TheRulesAlonePlayTheSameGameAsTheLevelScreen(string name, string[] rows)
    {
        Map("mixed", rows);

        (PlayResult, string) PlayScene(float step, bool effects, ulong seed)
        {
            // Disposed when the local function returns, before another session starts, because the
            // engine keeps its world in statics.
            using var scene = new SceneSession(_content, step, effects);
            Assert.True(scene.Start(1, 10, 0, "mixed", CData.ChallengeMode.Beginner, seed));
            var result = BotPlay.Play(scene, new SolverBot(), new SolverMemory(seed), new PlayerView(1, 1), 500);
            var board = string.Concat(scene.Manager.Blocks().Select(b => b.IsBroken ? 'o' : b.IsFlagged ? 'F' : b.IsBomb ? '*' : '.'));
            return (result, board);
        }

        (PlayResult, string) PlayRules(ulong seed)
        {
            using var session = new GameSession(_content);
            Assert.True(session.Start(1, 10, 0, "mixed", CData.ChallengeMode.Beginner, seed));
            var result = BotPlay.Play(session, new SolverBot(), new SolverMemory(seed), new PlayerView(1, 1), 500);
            var r = session.Rules;
            // Blocks are listed in index order and must line up with the scene's list. Broken is
            // tested first, so an opened bomb prints as 'o' in both strings and shows only in the
            // hearts lost.
            var board = string.Concat(Enumerable.Range(0, r.Count).Where(r.HasBlock)
                .Select(p => r.IsBroken(p) ? 'o' : r.IsFlagged(p) ? 'F' : r.IsBomb(p) ? '*' : '.'));
            return (result, board);
        }

        var heartsLost = 0;
        foreach (var seed in new[] { 3UL, 11UL, 19UL })
        {
            // The play at sixty frames a second with effects is the reference; one-second frames
            // without effects, then the rules alone, must match it.
            var slow = PlayScene(1f / 60f, true, seed);
            Assert.Equal(slow, PlayScene(1f, false, seed));
            Assert.Equal(slow, PlayRules(seed));
            heartsLost += slow.Item1.HeartsLost;
        }
        // the bomb's steps were met too
        Assert.True(heartsLost > 0, name);
    }

    [Fact]
    public void ATapTheRulesIgnoreIsReportedSoThePlayEndsAsStuck()
    {
        // Two rows of one cell: (0,0) starts open and (0,1) starts closed.
        Map("one", O, S);
        using var session = new GameSession(_content);
        Assert.True(session.Start(1, 0, 0, "one", CData.ChallengeMode.Beginner, 1));
        // a flag on an open block changes nothing
        Assert.False(session.Apply(new Move(MoveKind.Flag, 0, 0, MoveReason.Seen, -1, -1, 0, 0)));
        // The same kind of tap on the closed block does change the board, so the refusal above
        // came from the block and not from the session.
        Assert.True(session.Apply(new Move(MoveKind.Flag, 0, 1, MoveReason.Seen, -1, -1, 0, 0)));
    }
}
