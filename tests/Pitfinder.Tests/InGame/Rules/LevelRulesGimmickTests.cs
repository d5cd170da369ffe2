// The gimmicks' steps on the model: belts, returnable blocks and jelly monsters.
using Pitfinder.Game.InGame.Rules;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame.Rules;

/// <summary>
/// Steps the gimmicks on small boards built from text rows and checks the rules model directly,
/// without a scene. Cells are addressed as column, then row, and turned into position numbers by
/// At. Belts are stepped and recounted in two separate calls, so block movement and the bomb
/// numbers are checked apart. Returnable blocks and monsters report what changed in the outcome of
/// their step, which the tests compare with the board itself.
/// </summary>
public class LevelRulesGimmickTests
{
    /// <summary>
    /// Ends with a comma, so a row is finished by adding at least one more cell.
    /// </summary>
    private const string Belt3 = "mb_r:gray:1:0,mb_r:blue:1:0,mb_r:green:1:0,";

    /// <summary>
    /// Each entry gives a name for failure messages, the board rows, the position to empty
    /// beforehand and the expected moves. In the first, the blocks at columns 0 and 1 move one to
    /// the right, and the one at column 2 wraps round to column 0.
    /// </summary>
    public static TheoryData<string, string[], string, string> Belts => new()
    {
        {
            "straight belt of three pointing right",
            new[] { Belt3 + S, $"{S},{S},{S},{B}" },
            // position <- the position whose block it holds after one step
            "", "1,0<0,0 2,0<1,0 0,0<2,0"
        },
        {
            "straight belt pointing left, found from its last position",
            new[] { "mb_l:gray:1:0,mb_l:blue:1:0,mb_l:green:1:0," + S, $"{S},{S},{S},{B}" },
            "", "0,0<1,0 1,0<2,0 2,0<0,0"
        },
        {
            "closed loop of four",
            new[] { "mb_r:gray:1:0,mb_b:blue:1:0," + S, "mb_t:green:1:0,mb_l:red:1:0," + S, $"{S},{S},{B}" },
            "", "1,0<0,0 1,1<1,0 0,1<1,1 0,0<0,1"
        },
        {
            "a belt of one position keeps its block",
            new[] { "mb_r:gray:1:0," + S, $"{S},{B}" },
            "", "0,0<0,0"
        },
        {
            // the gap is skipped, the block after it moves on, the one pushed off the end re-enters at the start
            "a belt whose first frame has lost its block",
            new[] { Belt3 + S, $"{S},{S},{S},{B}" },
            "0,0", "0,0<2,0 2,0<1,0"
        },
    };

    [Theory]
    [MemberData(nameof(Belts))]
    public void ABeltCarriesEveryBlockOnePositionPerStep(string name, string[] rows, string gap, string moves)
    {
        var r = RulesBoard.Make(rows);
        if (gap != "") r.TakeOffBlock(Pos(r, gap));
        var pairs = moves.Split(' ').Select(m => m.Split('<')).Select(p => (to: Pos(r, p[0]), from: Pos(r, p[1]))).ToList();
        // Blocks and colours have to be noted before the step, because afterwards the source
        // positions hold other blocks.
        var before = pairs.ToDictionary(p => p.from, p => (block: r.BlockAt(p.from), color: r.Color(p.from)));

        r.StepBelts();

        foreach (var (to, from) in pairs)
        {
            Assert.True(before[from].block == r.BlockAt(to), name);
            // Checks the lookup from block to position as well as the one from position to block,
            // since a step has to update both.
            Assert.Equal(to, r.PositionOf(before[from].block));
            Assert.Equal(before[from].color, r.Color(to));
        }
        // Belt positions that no expected move fills must end up empty. With the block at 0,0
        // removed, 2,0 goes to 0,0 and 1,0 goes to 2,0, which leaves 1,0 with no block.
        var left = Enumerable.Range(0, 3).Select(x => r.At(x, 0)).Where(p => r.IsMovable(p) && pairs.All(q => q.to != p)).ToList();
        foreach (var p in left)
        {
            Assert.Equal(-1, r.BlockAt(p));
            Assert.False(r.HasBlock(p), name);
        }
    }

    [Fact]
    public void AFlaggedBombTravelsWithItsFlagAndTheNumbersFollowAfterTheRecount()
    {
        var r = RulesBoard.Make(new[] { "mb_r:gray:1:0,mb_r:gray:1:1,mb_r:gray:1:0," + S + "," + S, $"{S},{S},{S},{S},{S}", $"{S},{S},{S},{S},{B}" });
        r.SetFlag(r.At(1, 0), true);
        var flagsLeft = r.FlagsLeft;
        // The cell at 0,1 touches the belt bomb at 1,0, and the cell at 3,1 touches the fixed bomb
        // at 4,2, so both start at 1.
        Assert.Equal((1, 1), (r.CountAroundBomb(r.At(0, 1)), r.CountAroundBomb(r.At(3, 1))));

        r.StepBelts();
        Assert.True(r.IsBomb(r.At(2, 0)) && r.IsFlagged(r.At(2, 0)));
        // The bomb is already at 2,0, but the number is still the old one: StepBelts leaves the
        // counts alone until RecountBelts runs.
        Assert.Equal(1, r.CountAroundBomb(r.At(0, 1)));
        r.RecountBelts();

        // From 2,0 the bomb no longer touches 0,1, which drops to 0, and it now touches 3,1, which
        // counts it together with the fixed bomb.
        Assert.Equal((0, 2), (r.CountAroundBomb(r.At(0, 1)), r.CountAroundBomb(r.At(3, 1))));
        Assert.Equal(flagsLeft, r.FlagsLeft);
    }

    [Fact]
    public void AnOpenedReturnableBlockCountsDownAndClosesOnItsSixthStep()
    {
        var r = RulesBoard.Make(new[] { $"{R},{S},{B}" });
        var p = r.At(0, 0);
        // A returnable block that is still closed takes no part in the step.
        Assert.Empty(r.StepReturnables().Stepped.ToArray());
        r.Open(p);
        // Runs one step fewer than RETURN_STEP_MAX, with the block staying open and its counter
        // falling to 1. The step after the loop closes it and leaves the counter at 0.
        for (var step = LevelRules.RETURN_STEP_MAX - 1; step >= 1; step--)
        {
            r.StepReturnables();
            Assert.True(r.IsBroken(p));
            Assert.Equal(step, r.ReturnStep(p));
        }
        Assert.Equal(new[] { p }, r.StepReturnables().Stepped.ToArray());
        Assert.False(r.IsBroken(p));
        Assert.Equal(0, r.ReturnStep(p));
    }

    [Fact]
    public void AMonsterWalksToAClosedNeighbourKnockingItsFlagOffAndIsStuckWithoutOne()
    {
        var r = RulesBoard.Make(new[] { $"{S},{S},{S}", $"{B},{S},{S}" }, jellies: new[] { (1, 0) });
        r.SetFlag(r.At(0, 0), true);
        var flags = r.FlagsLeft;

        var o = r.StepJellies();

        // the lowest draw tries the left neighbour first
        Assert.Equal(new[] { r.At(1, 0) }, o.From.ToArray());
        Assert.Equal(new[] { r.At(0, 0) }, o.To.ToArray());
        Assert.True(r.IsJelly(r.At(0, 0)));
        Assert.False(r.IsJelly(r.At(1, 0)));
        Assert.False(r.IsFlagged(r.At(0, 0)));
        Assert.Equal(new[] { r.At(0, 0) }, o.FlagsDropped.ToArray());
        // The flag knocked off goes back to the player's supply and is not lost.
        Assert.Equal(flags + 1, r.FlagsLeft);

        // The monster now sits in the corner, and these two calls open the cells beside and below
        // it. With no closed neighbour to walk to, the destination is -1 and the step moves
        // nothing.
        r.Open(r.At(1, 0));
        r.Open(r.At(0, 1));
        Assert.Equal(-1, r.FindJellyDestination(r.At(0, 0)));
        Assert.Empty(r.StepJellies().To.ToArray());
    }

    [Fact]
    public void AMonstersOldPositionIsForgottenAfterItsStep()
    {
        // the monster goes right, then back left; a flag beside where it started must stay on
        var r = RulesBoard.Make(new[] { $"{S},{S}", $"{S},{B}" }, jellies: new[] { (0, 0) });
        r.SetFlag(r.At(0, 1), true);

        // There is no cell to the left of 0,0, so the first step goes right; the second can then
        // go back left.
        r.StepJellies();
        Assert.True(r.IsJelly(r.At(1, 0)));
        r.StepJellies();

        Assert.True(r.IsJelly(r.At(0, 0)));
        // A position remembered from the first step could leave a second monster behind or knock
        // off the flag at 0,1.
        Assert.Equal(1, r.CountJellies());
        Assert.True(r.IsFlagged(r.At(0, 1)));
    }

    /// <summary>
    /// Reads "2,0" as column 2, row 0, the notation used for gaps and moves in the belt data.
    /// </summary>
    private static int Pos(LevelRules r, string s)
    {
        var p = s.Split(',');
        return r.At(int.Parse(p[0]), int.Parse(p[1]));
    }
}
