// The gimmicks after a move on small fixed boards: belts, returnable blocks and jelly monsters.
using System.Numerics;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Gimmick;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame;

/// <summary>
/// Boards are written as rows of text from top to bottom, and positions are x,y counted from zero
/// at the top left, so y grows downwards. Most tests make one move, let the gimmicks run out and
/// then look at where the blocks, flags and monsters ended up.
/// </summary>
public class GimmickTests
{
    // every gimmick of a move is done 0.35 s after it; a little more settles the last animation
    private const float SETTLE = 0.6f;

    /// <summary>
    /// Opens a block and waits until the gimmicks that follow are over. The count is checked before
    /// any frame runs, so a click the game did not take as a move fails here and not in some later
    /// check. Tests that need to look in the middle of a move click for themselves.
    /// </summary>
    private static void Move(BoardFixture f, int x, int y)
    {
        var movesBefore = f.Mgr.mInGameData.MovedCount;
        f.Mgr.OnClickBlock(f.Block(x, y), BlockEventType.Open);
        Assert.Equal(movesBefore + 1, f.Mgr.mInGameData.MovedCount);
        f.Host.Seconds(SETTLE);
    }

    /// <summary>
    /// Reads "x,y" into a pair, column first; anything but whole numbers throws.
    /// </summary>
    private static (int x, int y) P(string s)
    {
        var parts = s.Split(',');
        return (int.Parse(parts[0]), int.Parse(parts[1]));
    }

    /// <summary>
    /// Each row holds a name, the board, the expected moves and whether the belt is open. On an
    /// open belt the block of the last frame comes back at the first, as in "0,0&lt;2,0"; in a
    /// closed loop each block simply goes to the next frame.
    /// </summary>
    public static TheoryData<string, string[], string, bool> Belts => new()
    {
        {
            "straight belt of three pointing right",
            new[]
            {
                "mb_r:gray:1:0,mb_r:blue:1:0,mb_r:green:1:0," + S + "," + S,
                $"{S},{S},{S},{S},{S}",
                $"{S},{S},{S},{S},{B}",
            },
            // frame <- the frame whose block it holds after one move
            "1,0<0,0 2,0<1,0 0,0<2,0", true
        },
        {
            "straight belt pointing left, found from its last frame",
            new[]
            {
                "mb_l:gray:1:0,mb_l:blue:1:0,mb_l:green:1:0," + S + "," + S,
                $"{S},{S},{S},{S},{S}",
                $"{S},{S},{S},{S},{B}",
            },
            "0,0<1,0 1,0<2,0 2,0<0,0", true
        },
        {
            "closed loop of four",
            new[]
            {
                "mb_r:gray:1:0,mb_b:blue:1:0," + S + "," + S + "," + S,
                "mb_t:green:1:0,mb_l:red:1:0," + S + "," + S + "," + S,
                $"{S},{S},{S},{S},{B}",
            },
            "1,0<0,0 1,1<1,0 0,1<1,1 0,0<0,1", false
        },
    };

    [Theory]
    [MemberData(nameof(Belts))]
    public void ABeltCarriesEveryBlockOneFramePerMove(string name, string[] rows, string moves, bool slidesOff)
    {
        using var f = Start(rows);
        var pairs = moves.Split(' ').Select(m => m.Split('<')).Select(p => (to: P(p[0]), from: P(p[1]))).ToList();
        // The block objects are remembered by the frame they stand on before the move. Comparing
        // identity afterwards proves that blocks are carried along, not that new ones were made
        // with the same looks.
        var before = pairs.ToDictionary(p => p.from, p => f.Block(p.from.x, p.from.y));

        // The block opened is off the belt, so the move itself changes none of the blocks being
        // followed.
        f.Mgr.OnClickBlock(f.Block(3, 2), BlockEventType.Open);
        f.Host.Seconds(0.2f);
        // mid-slide: the input is locked, and only an open belt shows the look-alike leaving its end
        Assert.True(f.Mgr.IsDoingSomthing, name);
        var blockObjects = f.Mgr.BlockGridRoot.GetComponentsInChildren<BlockUnit>().Count;
        Assert.Equal(f.Mgr.mTotalBlockCount + (slidesOff ? 1 : 0), blockObjects);

        f.Host.Seconds(SETTLE);
        Assert.False(f.Mgr.IsDoingSomthing);
        foreach (var (to, from) in pairs)
        {
            var b = f.Block(to.x, to.y);
            Assert.Same(before[from], b);
            // Frame and block point at each other, and a carried block needs both links renewed as
            // well as its offset from the new frame back at zero.
            Assert.Same(b, b.ParentFrame!.ChildBlock);
            Assert.Equal(Vector3.Zero, b.gameObject.LocalPosition);
        }
        Assert.Equal(f.Mgr.mTotalBlockCount, f.Mgr.BlockGridRoot.GetComponentsInChildren<BlockUnit>().Count);
        // One move gives one belt sound, however many blocks slide.
        Assert.Single(f.Sounds, s => s == "13_ingame_moving_block");
        // the board's block array (what the spreading break reads) follows the belt, look-alike left out
        var grid = f.Mgr.GridFrames;
        for (var i = 0; i < grid.mItems.Length; i++)
            Assert.Same(grid.mItems[i] is { IsEmpty: false } frame ? frame.ChildBlock : null, grid.mBlocks[i]);
    }

    [Fact]
    public void AFlaggedBombTravelsWithItsFlagAndTheNumbersFollowIt()
    {
        using var f = Start(new[]
        {
            "mb_r:gray:1:0,mb_r:gray:1:1,mb_r:gray:1:0," + S + "," + S,
            $"{S},{S},{S},{S},{S}",
            $"{S},{S},{S},{S},{B}",
        });
        var bomb = f.Block(1, 0);
        f.Mgr.SetBlockFlag(bomb, true);
        // Read after the flag is set, so the later comparison sees only what the belt did to the
        // counter.
        var flagsLeft = InGameUIManager.Instance!.i_crystalTargetCount;
        Assert.Equal((1, 1), (f.Block(0, 1).CountAroundBomb, f.Block(3, 1).CountAroundBomb));

        Move(f, 3, 2);

        Assert.Same(bomb, f.Block(2, 0));
        Assert.True(bomb.IsBomb && bomb.IsFlagged);
        // The bomb goes from 1,0 to 2,0. That is two columns from 0,1, whose count falls from 1 to
        // 0, and it now touches 3,1, which already counted one bomb and so shows 2.
        Assert.Equal((0, 2), (f.Block(0, 1).CountAroundBomb, f.Block(3, 1).CountAroundBomb));
        Assert.Equal(flagsLeft, InGameUIManager.Instance!.i_crystalTargetCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABlockCarriedOffTheEndComesBackFullyDrawn(bool openBefore)
    {
        using var f = Start(new[]
        {
            "mb_r:gray:1:0,mb_r:gray:1:0,mb_r:gray:1:0," + S,
            $"{B},{S},{S},{B}",
        });
        // The block on the last frame is the one that wraps round to 0,0, the only path on which a
        // block leaves the belt's end and slides in again.
        var last = f.Block(2, 0);
        if (openBefore) last.BreakBlock();

        Move(f, 2, 1);

        Assert.Same(last, f.Block(0, 0));
        Assert.Equal(openBefore, last.IsBroken);
        // a closed block opened after its slide-in shows its number like any other
        if (!openBefore) last.BreakBlock();
        Assert.True(last.CountTextImage!.Enabled);
        // All four pictures must be opaque again, including those not shown at the moment, or a
        // block opened or flagged later would appear faded.
        foreach (var sr in new[] { last.BrokenImage, last.NormalImage, last.CountTextImage, last.FlagImage })
            Assert.Equal(1f, sr!.Color.A);
    }

    [Fact]
    public void AReturnableBlockBrokenOnMoveKClosesOnMoveKPlus5AndMustBeBrokenAgain()
    {
        using var f = Start(new[]
        {
            $"{B},{B},{B},{B},{B},{B},{B}",
            $"{R},{S},{S},{S},{S},{S},{S}",
        });
        var r = f.Block(0, 1);

        Move(f, 0, 1); // move k
        for (var i = 1; i <= 4; i++)
        {
            Assert.True(r.IsBroken);
            // The counter reads 5 after the move that broke the block, then 4, 3 and 2 on the
            // later passes. The move at the end of the fourth pass brings it to 1, and the next
            // one to 0, which closes the block. The picture's index is the counter itself.
            Assert.Equal(6 - i, r.CurrentReturnStep);
            Assert.Equal(r.ReturnImages[6 - i], r.ReturnImage!.Sprite);
            Move(f, i, 1); // moves k + 1 ... k + 4
        }
        Assert.Equal(1, r.CurrentReturnStep);
        Move(f, 5, 1); // move k + 5
        Assert.False(r.IsBroken);
        Assert.Equal(0, r.CurrentReturnStep);
        Assert.False(r.ReturnImage!.Enabled);
        Assert.Contains("14_ingame_regeneraton_block_generation", f.Sounds);

        Move(f, 6, 1); // every other block open, but the returnable one is closed again
        // A returnable block that has closed again holds the win back, so the game ends only when
        // it is broken once more.
        Assert.Equal(InGameManager.GameState.Playing, f.Mgr.mGameState);
        Move(f, 0, 1);
        Assert.Equal(InGameManager.GameState.Success, f.Mgr.mGameState);
        // returnable blocks are never counted by colour: the six grays only
        Assert.Equal((0, 6), (f.Mgr.mInGameData.brokenBlueBlock, f.Mgr.mInGameData.brokenGrayBlock));
    }

    [Fact]
    public void AMonsterWalkingOntoAFlagKnocksItOffAndTheFlagCounterGetsItBack()
    {
        using var f = StartWithJellies(new[]
        {
            $"{S},{S},{B}",
            $"{O},{S},{S}",
        }, (0, 0));
        var target = f.Block(1, 0);
        f.Mgr.SetBlockFlag(target, true);
        var flagsLeft = InGameUIManager.Instance!.i_crystalTargetCount;

        Move(f, 2, 1);

        Assert.False(f.Block(0, 0).IsJelly);
        Assert.True(target.IsJelly);
        Assert.False(target.IsFlagged);
        // The counter was read with the flag in place, so losing the flag gives exactly one back.
        Assert.Equal(flagsLeft + 1, InGameUIManager.Instance!.i_crystalTargetCount);
        var jelly = target.JellyObject!;
        // The monster's object is handed to the new block as its child, with only the depth offset
        // left once the walk is over.
        Assert.Same(target.gameObject, jelly.Parent);
        Assert.Equal(new Vector3(0, 0, BlockUnit.JELLY_DEPTH), jelly.LocalPosition);
        Assert.Contains("44_slime_moving", f.Sounds);
        Assert.False(f.Mgr.IsDoingSomthing);
    }

    /// <summary>
    /// In the second board the four squares diagonal to 1,1 are written with the same S as 3,1,
    /// which the move opens, yet no destination is found. Only the squares above, below, left and
    /// right of a monster count as ways out.
    /// </summary>
    public static TheoryData<string, string[], string, string> Stuck => new()
    {
        // name, board, monsters (the first is the one that cannot move), the move
        { "no neighbours at all", new[] { $"{S},{E},{S},{B}" }, "0,0", "2,0" },
        {
            "neighbours open or taken by a monster",
            new[]
            {
                $"{S},{O},{S},{B}",
                $"{O},{S},{O},{S}",
                $"{S},{S},{S},{S}",
            },
            "1,1 1,2", "3,1"
        },
    };

    [Theory]
    [MemberData(nameof(Stuck))]
    public void AMonsterWithNowhereToGoStaysPut(string name, string[] rows, string monsters, string moveAt)
    {
        var jellies = monsters.Split(' ').Select(P).ToArray();
        var move = P(moveAt);
        using var f = StartWithJellies(rows, jellies);
        var (jx, jy) = jellies[0];
        var stuck = f.Block(jx, jy);
        // The search is asked directly before the move as well, so a monster that stays put is
        // known to have had no destination, not merely to have skipped its turn.
        Assert.Null(f.Mgr.FindJellyDestinationBlock(stuck));

        Move(f, move.x, move.y);

        Assert.True(stuck.IsJelly, name);
        Assert.False(f.Mgr.IsDoingSomthing);
    }

    [Fact]
    public void BreakingAZeroNextToAMonsterKillsItAndTheMonstersNeverMoveAgain()
    {
        using var f = StartWithJellies(new[]
        {
            $"{S},{S},{S},{B},{S}",
            $"{S},{S},{S},{B},{S}",
            $"{S},{S},{S},{B},{S}",
        }, (1, 0));
        var block = f.Block(1, 0);
        var jelly = block.JellyObject!;

        // Clicked without Move because the checks that follow need no frame to pass: the opening
        // spreads to the monster's block and starts its death within the click itself. Only the
        // removal of the monster's object takes time.
        f.Mgr.OnClickBlock(f.Block(0, 2), BlockEventType.Open);

        Assert.True(block.IsBroken);
        Assert.False(block.IsJelly);
        Assert.Contains("45_slime_popup", f.Sounds);
        Assert.True(jelly.GetComponent<JellySlime>()!.IsDying);
        f.Host.Seconds(JellySlime.DEATH_LIFETIME + 0.1f);
        Assert.True(jelly.IsDestroyed);

        // Cleared so that the two checks below hear only the second move.
        f.Sounds.Clear();
        Move(f, 4, 0);
        Assert.DoesNotContain("14_ingame_regeneraton_block_generation", f.Sounds);
        Assert.DoesNotContain("44_slime_moving", f.Sounds);
    }

    [Fact]
    public void AMonsterShowsOneStateAtATimeAndFallsBackToIdle()
    {
        using var f = StartWithJellies(new[] { $"{S},{S},{B}" }, (0, 0));
        var slime = f.Block(0, 0).JellyObject!.GetComponent<JellySlime>()!;
        Assert.Same(slime.IdleObject, slime.Shown);

        f.Mgr.OnClickBlock(f.Block(0, 0), BlockEventType.Down);
        Assert.Same(slime.TouchObject, slime.Shown);
        Assert.True(slime.TouchObject!.ActiveSelf && !slime.IdleObject!.ActiveSelf && !slime.MoveObject!.ActiveSelf);
        // The touch picture lasts as long as its own flip book, and the small extra time lets the
        // return to idle happen.
        f.Host.Seconds(slime.TouchObject.GetComponent<SpriteFlipBook>()!.Length + 0.05f);
        Assert.Same(slime.IdleObject, slime.Shown);
        Assert.True(slime.IdleObject!.ActiveSelf && !slime.TouchObject.ActiveSelf);

        f.Block(0, 0).BreakJelly();
        Assert.Null(slime.Shown);
        Assert.False(slime.IdleObject.ActiveSelf || slime.MoveObject.ActiveSelf || slime.TouchObject.ActiveSelf);
        // Once the monster is broken none of its three states is shown; the death effect hangs
        // under it as a separate object made from a template.
        Assert.NotNull(slime.gameObject.Find(GimmickTemplates.JELLY_DEATH + "(Clone)"));
    }

    [Fact]
    public void AMoveKeepsTheInputLockedUntilEveryGimmickIsDone()
    {
        using var f = StartWithJellies(new[]
        {
            "mb_r:gray:1:0,mb_r:gray:1:0,mb_r:gray:1:0," + S,
            $"{R},{S},{S},{B}",
        }, (1, 1));
        // Broken directly and not by a click, so the return counter is already running when the
        // one move of this test is made.
        f.Block(0, 1).BreakBlock();

        f.Mgr.OnClickBlock(f.Block(2, 1), BlockEventType.Open);
        // belts shift at 0.05 s, counters step at 0.1 s, monsters walk at 0.2 s, belt numbers are recounted at 0.35 s
        f.Host.Seconds(0.3f);
        // At 0.3 s the counters and the monsters are done but the recount at 0.35 s is not, so the
        // lock must still hold; at 0.4 s nothing is left to wait for.
        Assert.True(f.Mgr.IsInputLocked);
        Assert.Equal(5, f.Block(0, 1).CurrentReturnStep);
        Assert.False(f.Block(1, 1).IsJelly);
        f.Host.Seconds(0.1f);
        Assert.False(f.Mgr.IsInputLocked);
    }

    [Theory]
    // a belt frame, and where a block enters it: one step against its direction, off the board too
    [InlineData(0, 0, 0, 1)]  // up
    [InlineData(2, 0, 3, 0)]  // left
    [InlineData(0, 2, -1, 2)] // right
    [InlineData(2, 2, 2, 1)]  // down
    public void ABlockEntersABeltOneStepAgainstItsDirection(int x, int y, int fromX, int fromY)
    {
        using var f = Start(new[]
        {
            "mb_t:gray:1:0," + S + ",mb_l:gray:1:0",
            $"{S},{S},{B}",
            "mb_r:gray:1:0," + S + ",mb_b:gray:1:0",
        });
        using var log = new Utility.LogCapture();
        // The position is worked out even for squares outside the board, such as -1,2 for a belt
        // that starts at the left edge and points right.
        var p = f.Mgr.GridFrames.ToPosition(fromX, fromY);
        Assert.Equal(new Vector2(p.X, p.Y), f.Mgr.FindFromPosition(f.Block(x, y).ParentFrame!));
        Assert.Empty(log.Lines);

        // a frame with no direction has no entry point
        Assert.Equal(Vector2.Zero, f.Mgr.FindFromPosition(f.Block(1, 1).ParentFrame!));
        // The log was empty after the valid frame, so this one line comes from the frame without a
        // direction, which also answers with the zero vector.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void TheEdgeArrowsTraceTheBeltThroughEveryFrame()
    {
        using var f = Start(new[]
        {
            "mb_r:gray:1:0,mb_b:gray:1:0," + S,
            "mb_t:gray:1:0,mb_l:gray:1:0," + S,
            "mb_r:gray:1:0,mb_r:gray:1:0," + B,
        });
        // edges top, right, bottom, left: '-' hidden, 'L'/'U' flipped (points left or up), 'R'/'D' not
        Assert.Equal("R--U", Arrows(f, 0, 0)); // comes from the bottom, goes right: up the left edge, right along the top
        // Entered from the left and left downwards: right along the top, then down the right edge.
        // The next two frames carry the line on around the loop.
        Assert.Equal("RD--", Arrows(f, 1, 0));
        Assert.Equal("-DL-", Arrows(f, 1, 1));
        Assert.Equal("--LU", Arrows(f, 0, 1));
        Assert.Equal("R-R-", Arrows(f, 0, 2)); // the start of an open belt: straight along
        var frame = f.Block(0, 1).ParentFrame!;
        // Rotation counts anticlockwise from pointing right, so a belt frame pointing up has 90.
        // The arrow is there but fully transparent, while a frame off the belt has none.
        Assert.Equal(90f, frame.ArrowOnBlock!.gameObject.LocalRotation);
        Assert.Equal(0f, frame.ArrowOnBlock.Color.A);
        Assert.Null(f.Block(2, 0).ParentFrame!.ArrowOnBlock);
    }

    // the mark rides with its block and turns to the frame it lands on; an open block shows none
    [Fact]
    public void ClosedBlocksOnABeltShowItsDirectionAndAnOpenOneKeepsItsNumberClear()
    {
        using var f = Start(new[]
        {
            "mb_r:gray:1:0,mb_b:blue:1:0," + B + "," + S + "," + S,
            "mb_t:green:1:0,mb_l:red:1:0," + S + "," + S + "," + S,
            $"{S},{S},{S},{S},{B}",
        });
        var opened = f.Block(1, 0); // a 1 beside the bomb: it opens alone
        f.Mgr.OnClickBlock(opened, BlockEventType.Open);
        f.Host.Seconds(SETTLE);
        Assert.Same(opened, f.Block(1, 1));
        // A mark that is missing and one that is switched off both read as "-".
        string Mark(int x, int y) => f.Block(x, y).BeltMarkImage is { Enabled: true } m ? m.gameObject.LocalRotation.ToString() : "-";
        // frames right, down, left and up around the loop: turned 0, 270, 180 and 90
        Assert.Equal("0 270 - 90", string.Join(" ", Mark(0, 0), Mark(1, 0), Mark(1, 1), Mark(0, 1)));
        Assert.Null(f.Block(3, 0).BeltMarkImage);
    }

    /// <summary>
    /// Turns a frame's four edge arrows into four letters, in the order of the edge constants.
    /// FlipX means up on the left and right edges but left on the top and bottom ones, so the edge
    /// has to be known before the flip can be read.
    /// </summary>
    private static string Arrows(BoardFixture f, int x, int y)
    {
        var arrows = f.Block(x, y).ParentFrame!.Arrows;
        var chars = new char[4];
        for (var i = 0; i < 4; i++)
        {
            var a = arrows[i]!;
            var vertical = i is BlockFrame.EDGE_RIGHT or BlockFrame.EDGE_LEFT;
            chars[i] = !a.Enabled ? '-' : vertical ? (a.FlipX ? 'U' : 'D') : (a.FlipX ? 'L' : 'R');
        }
        return new string(chars);
    }
}
