// The rules of a tap, on the model alone: what the pickaxe and the wand do to each kind of block, the
// quick break, and the spreading break's order and counts.
using Pitfinder.Game.InGame.Rules;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame.Rules;

/// <summary>
/// Plays taps straight on LevelRules, with no scene, and checks both the outcome a call returns and
/// the state it leaves on the board. RulesBoard.Make turns text rows into a new board for each
/// case, so cases share only row arrays that nothing writes to. Set-up flags and breaks come before
/// the tap, and move or heart counts are read just before it where the check is on a difference.
/// ReferenceOrder walks the board on its own to say which blocks a spread should open and in what
/// order. Positions turns the short coordinate lists of the theory rows into board indices.
/// </summary>
public class LevelRulesTapTests
{
    // (0,0) safe 1, (1,0) safe 2, (2,0) bomb ... (1,2) unbreakable
    private static readonly string[] Small =
    {
        $"{S},{S},{B}",
        $"{S},{S},{B}",
        $"{S},{U},{S}",
    };

    public enum Target { Safe, Bomb, Flagged, Broken, Unbreakable, Jelly, Nothing }

    [Theory]
    // pickaxe or wand, target, result, moves spent, hearts lost, broken after, flagged after
    [InlineData(false, Target.Unbreakable, TapResult.Ignored, 0, 0, false, false)]
    [InlineData(false, Target.Flagged, TapResult.Ignored, 0, 0, false, true)]
    [InlineData(false, Target.Jelly, TapResult.Ignored, 0, 0, false, false)]
    [InlineData(false, Target.Nothing, TapResult.Ignored, 0, 0, false, false)]
    [InlineData(false, Target.Broken, TapResult.QuickBreakRefused, 0, 0, true, false)]
    [InlineData(false, Target.Bomb, TapResult.BombHit, 1, 1, true, false)]
    [InlineData(false, Target.Safe, TapResult.Opened, 1, 0, true, false)]
    [InlineData(true, Target.Broken, TapResult.Ignored, 0, 0, true, false)]
    [InlineData(true, Target.Unbreakable, TapResult.Ignored, 0, 0, false, false)]
    [InlineData(true, Target.Jelly, TapResult.Ignored, 0, 0, false, false)]
    [InlineData(true, Target.Safe, TapResult.Flagged, 0, 0, false, true)]
    [InlineData(true, Target.Flagged, TapResult.Unflagged, 0, 0, false, false)]
    public void ATapOnEachKindOfBlock(bool wand, Target target, TapResult result, int moves, int hearts, bool broken, bool flagged)
    {
        // Small has no empty cell, so Nothing gets a one-row board whose middle cell, (1,0), is
        // the empty one.
        var rows = target == Target.Nothing ? new[] { $"{S},{E},{B}" } : Small;
        // The jelly sits on (0,0), the cell that the default arm below picks for Safe, Flagged and
        // Jelly alike.
        var r = RulesBoard.Make(rows, jellies: target == Target.Jelly ? new[] { (0, 0) } : null);
        var pos = target switch
        {
            Target.Bomb => r.At(2, 0),
            Target.Unbreakable => r.At(1, 2),
            Target.Broken => r.At(1, 1), // a 2 with no flags around
            Target.Nothing => r.At(1, 0),
            _ => r.At(0, 0),
        };
        if (target == Target.Flagged) r.SetFlag(pos, true);
        if (target == Target.Broken) r.BreakNormalBlock(pos);
        int movesBefore = r.MovesLeft, heartsBefore = r.Hearts;

        var o = wand ? r.ToggleFlag(pos) : r.Open(pos);

        Assert.Equal(result, o.Tap);
        Assert.Equal(moves, movesBefore - r.MovesLeft);
        // The board is new, so the total must equal this tap's moves. It also holds that the
        // SetFlag and BreakNormalBlock calls of the set-up count no move.
        Assert.Equal(moves, r.Data.MovedCount);
        Assert.Equal(moves == 1, o.MoveSpent);
        Assert.Equal(hearts, heartsBefore - r.Hearts);
        Assert.Equal(broken, r.IsBroken(pos));
        Assert.Equal(flagged, r.IsFlagged(pos));
    }

    // (1,1) shows 2: bombs at (0,0) and (2,2)
    private static readonly string[] Two =
    {
        $"{B},{S},{S}",
        $"{S},{S},{S}",
        $"{S},{S},{B}",
    };

    [Theory]
    // flags placed, already open around the centre, result, moves spent, positions opened
    [InlineData("0,0 2,2", "", TapResult.QuickBroken, 1, 6)]
    [InlineData("0,0", "", TapResult.QuickBreakRefused, 0, 0)]
    [InlineData("0,0 1,0", "", TapResult.BombHit, 1, 1)]
    // every neighbour already open or flagged: opening nothing costs no move
    [InlineData("0,0 2,2", "1,0 2,0 0,1 2,1 0,2 1,2", TapResult.QuickBreakRefused, 0, 0)]
    public void QuickBreakAroundANumber(string flags, string open, TapResult result, int moves, int opened)
    {
        var r = RulesBoard.Make(Two);
        var center = r.At(1, 1);
        // The centre shows 2, so this opens it alone and leaves its eight neighbours closed for
        // the flags and breaks below.
        r.Open(center);
        foreach (var p in Positions(r, flags)) r.SetFlag(p, true);
        foreach (var p in Positions(r, open)) r.BreakNormalBlock(p);
        // Read after the set-up, because opening the centre has already spent a move of its own.
        var movedBefore = r.Data.MovedCount;

        var o = r.Open(center);

        Assert.Equal(result, o.Tap);
        Assert.Equal(moves, r.Data.MovedCount - movedBefore);
        // With both bombs flagged, 8 neighbours less 2 flags gives 6 opened. With flags on (0,0)
        // and (1,0) the flag count still matches the 2, but only the bomb at (2,2) opens and the
        // five safe neighbours stay closed.
        Assert.Equal(opened, o.Broken.Count);
        if (result != TapResult.BombHit) return;
        // the bomb left open goes off; the wrong flag drops once the screen asks for it
        Assert.Equal(r.At(2, 2), o.Bomb);
        Assert.Equal(center, o.WrongFlagsAround);
        Assert.Equal(2, r.Hearts);
        Assert.True(r.IsFlagged(r.At(1, 0)));
        // Only the flag on the safe block (1,0) may fall; the one on the bomb at (0,0) is right
        // and must stay.
        var dropped = r.DropWrongFlagsAround(center);
        Assert.Equal(new[] { r.At(1, 0) }, dropped.FlagsDropped.ToArray());
        Assert.False(r.IsFlagged(r.At(1, 0)));
        Assert.True(r.IsFlagged(r.At(0, 0)));
    }

    [Fact]
    public void ABombGoesOffOnlyWhenAskedAndThenLeavesTheNumbersAroundIt()
    {
        var r = RulesBoard.Make(Two);
        var bomb = r.At(0, 0);
        var o = r.Open(bomb);
        Assert.Equal(bomb, o.Bomb);
        // Opening only reports the bomb. It stays a bomb, and (1,1) still shows 2, until
        // ExplodeBomb removes it and the number falls to 1.
        Assert.True(r.IsBomb(bomb));
        Assert.Equal(2, r.CountAroundBomb(r.At(1, 1)));

        r.ExplodeBomb(bomb);
        Assert.False(r.IsBomb(bomb));
        Assert.Equal(1, r.CountAroundBomb(r.At(1, 1)));
        // the bomb that went off can no longer be found: both targets fell with the heart
        Assert.Equal((1, 1), (r.GoldLeft, r.FlagsLeft));
    }

    private const string G = "nb:green:1:0";
    private const string F = "nb:red:1:0";

    private static readonly string[] Cave =
    {
        $"{S},{S},{G},{S},{S},{B}",
        $"{S},{U},{S},{S},{S},{S}",
        $"{G},{S},{R},{S},{S},{S}",
        $"{S},{S},{S},{F},{S},{S}",
        $"{B},{S},{S},{S},{S},{S}",
    };

    [Fact]
    public void SpreadingBreakOpensInTheRecursiveOrderAndCountsByColour()
    {
        var r = RulesBoard.Make(Cave);
        r.SetFlag(r.At(4, 3), true);
        // Has to be worked out before the tap, which changes the board that the walk reads.
        var expected = ReferenceOrder(r, r.At(2, 1));

        var o = r.Open(r.At(2, 1));

        Assert.Equal(expected, o.Broken.ToArray());
        // The 30 cells less 2 bombs, the unbreakable one and the flagged one leave 26 blocks. The
        // largest spread holds that size, while ManyBrokenCount goes up by one for the whole
        // spread.
        Assert.Equal(expected.Count, r.Data.MaximumManyBrokenCount);
        Assert.Equal(1, r.Data.ManyBrokenCount);
        Assert.False(r.IsBroken(r.At(1, 1)));   // unbreakable
        Assert.False(r.IsBroken(r.At(4, 3)));   // flagged
        Assert.Equal(2, r.Data.brokenGreenBlock);
        Assert.Equal(1, r.Data.brokenRedBlock);
        Assert.Equal(0, r.Data.brokenBlueBlock); // the returnable one is not counted
        Assert.Equal(LevelRules.RETURN_STEP_MAX, r.ReturnStep(r.At(2, 2)));
        // The returnable block is opened and listed in Broken but left out of the total, hence one
        // less: 25 of 26.
        Assert.Equal(expected.Count - 1, r.Data.brokenTotalBlock);
    }

    // the recursive walk as the rule reads it, over the model's own numbers before the spread
    private static List<int> ReferenceOrder(LevelRules r, int start)
    {
        var open = new HashSet<int>();
        var order = new List<int>();
        void Visit(int x, int y)
        {
            // Must come before At: Xy reads an index as row times width plus column, so at width 6
            // the point (-1,1) would pass for index 5, the cell (5,0).
            if (!r.Inside(x, y)) return;
            var p = r.At(x, y);
            if (!r.HasBlock(p) || open.Contains(p) || r.IsFlagged(p) || r.IsUnBreakable(p)) return;
            // Marked before its neighbours are visited, or two adjoining zeros would call each
            // other without end.
            open.Add(p);
            order.Add(p);
            // A numbered block is opened and listed, but the walk does not go on from it.
            if (r.CountAroundBomb(p) != 0) return;
            // Depth first: everything reached through one neighbour is listed before the next
            // neighbour, so the order of AroundDx and AroundDy decides the expected list.
            for (var k = 0; k < 8; k++) Visit(x + LevelRules.AroundDx[k], y + LevelRules.AroundDy[k]);
        }
        var (sx, sy) = r.Xy(start);
        Visit(sx, sy);
        return order;
    }

    [Fact]
    public void AreaMeasureCountsClosedZerosOnlyAndMarksThemPassed()
    {
        var r = RulesBoard.Make(Cave);
        var passed = new HashSet<int>();
        var size = r.CalcExpandableBlockCount(r.At(2, 1), passed);
        // Counts zeros over the whole board, 21 here. This equals the measured area only because
        // all zeros of Cave touch one another; a walled-off pocket would make the two differ.
        var zeros = Enumerable.Range(0, r.Count).Count(p => r.HasBlock(p) && !r.IsBomb(p) && r.CountAroundBomb(p) == 0 && !r.IsUnBreakable(p));
        Assert.Equal(zeros, size);
        Assert.Equal(size, passed.Count);
        // The same set is passed again, so the start is already marked and nothing is counted
        // twice.
        Assert.Equal(0, r.CalcExpandableBlockCount(r.At(2, 1), passed));
    }

    /// <summary>
    /// "0,0 2,2" gives the indices of (0,0) and (2,2). Empty pieces are removed because int.Parse
    /// would throw on them.
    /// </summary>
    private static IEnumerable<int> Positions(LevelRules r, string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => s.Split(',')).Select(p => r.At(int.Parse(p[0]), int.Parse(p[1])));
}
