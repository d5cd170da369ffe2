// The in-play tutorial scripts as taps and claims: each text is checked against the board at the moment it shows.
using Pitfinder.Game.InGame;

namespace Pitfinder.Levels.Checks;

public sealed partial class TutorialReplay
{
    /// <summary>
    /// Run opens a fresh TutorialReplay for each entry, so no script sees the board another one
    /// left. Level is the 1-based number; the constructor takes one off for the table lookup.
    /// </summary>
    public static readonly IReadOnlyList<(int Level, Action<TutorialReplay> Script)> Scripts = new (int, Action<TutorialReplay>)[]
    {
        (1, First), (2, TargetAndMoveLimit), (3, BombAndHeart), (5, BoostItemAll),
        (51, GimmickUnbreak), (76, GimmickMoving), (106, GimmickReturn), (151, GimmickSlime),
    };

    /// <summary>
    /// The taps and flags change the live board, so each claim holds only at its place in the
    /// sequence. A failed Expect records a fault and the script goes on, so one wrong block can
    /// bring several faults after it.
    /// </summary>
    private static void First(TutorialReplay r)
    {
        r.Expect("You need to find one bomb.", null, r.Record.i_levelGoldTargetCount == 1 && r.BombCount == 1,
            $"but the gold target is {r.Record.i_levelGoldTargetCount} with {r.BombCount} bombs on the board");
        r.Expect("You have to find all the bombs before moves reach 0.", null, InGameUIManager.GetCurrnetMovesCount() > 0, "but the level has no moves");
        const string numbers = "See the numbers here? This indicates that there is 1 bomb in the surrounding block.";
        r.Expect(numbers, (1, 2), r.AreaExists(1, 2, 2, 2), "highlights blocks (1,2) to (2,3), which are not all there");
        r.Expect(numbers, (2, 3), r.IsOpenNumber(2, 3, 1), "frames an open 1, found " + r.Describe(2, 3));
        const string only = "There is only one block, so touch the block.";
        // Taken before the flag below, because ClosedAround leaves flagged blocks out: once (1,2)
        // is flagged, this list would no longer hold it.
        var closed = r.ClosedAround(2, 3);
        r.Expect(only, (2, 3), closed.Count == 1 && closed[0] == (1, 2), "needs (1,2) as the only closed block around, found " + At(closed));
        r.Flag(1, 2);
        r.Expect(only, (1, 2), r.Block(1, 2) is { IsFlagged: true, IsBomb: true }, "marks the bomb, found " + r.Describe(1, 2));
        r.Expect("You marked there is a bomb. There are no bombs left, so all the remaining blocks must be removed.", null,
            r.UnflaggedBombs == 0, $"but {r.UnflaggedBombs} bombs are left unmarked");
        const string tap = "Tap here to destroy blocks.";
        r.Expect(tap, (2, 1), r.IsClosedSafe(2, 1), "needs a closed safe block, found " + r.Describe(2, 1));
        var opened = r.Break(2, 1);
        const string again = "Good. Tapping on a block will destroy only one block. Tap here again.";
        // Exactly one: an opening that spread to neighbours would contradict the text and could
        // leave nothing for the second tap to clear.
        r.Expect(again, (2, 1), opened == 1, $"but the tap opened {opened} blocks");
        r.Expect(again, (2, 1), r.CanQuickBreak(2, 1), "needs an open number with its bomb marked, found " + r.Describe(2, 1));
        // The same block again, now an open number: this tap has to clear its neighbours, which is
        // why CanQuickBreak is checked first. The flagged bomb does not count as closed in the
        // check that follows.
        r.Break(2, 1);
        r.Expect("Great! After marking a bomb, tap on the number around it to destroy the blocks without bombs at once.", (2, 1),
            r.ClosedAround(2, 1).Count == 0, "but blocks stay closed around it: " + At(r.ClosedAround(2, 1)));
        const string rest = "Now remove all remaining blocks.";
        r.Expect(rest, (1, 3), r.TapOpensSafely(1, 3), "needs a block a tap clears safely, found " + r.Describe(1, 3));
        r.Break(1, 3);
        // HeartsLost counts the bombs broken since the level opened, so this one check at the end
        // covers all three taps above.
        r.Expect(rest, null, r.HeartsLost == 0, $"but the script's taps cost {r.HeartsLost} hearts");
    }

    /// <summary>
    /// Both flags must come before the quick break at (2,2), and the third bomb stays unmarked to
    /// the end, since the text leaves it for the player to find.
    /// </summary>
    private static void TargetAndMoveLimit(TutorialReplay r)
    {
        r.Expect("There are a total of 3 bombs in this level.", null, r.Record.i_levelGoldTargetCount == 3 && r.BombCount == 3,
            $"but the gold target is {r.Record.i_levelGoldTargetCount} with {r.BombCount} bombs on the board");
        r.Expect("You must find all the bombs in 13 moves.", null, InGameUIManager.GetCurrnetMovesCount() == 13,
            $"but the level gives {InGameUIManager.GetCurrnetMovesCount()} moves");
        const string number = "The number indicates the number of bombs hidden under the surrounding blocks.";
        r.Expect(number, (0, 0), r.AreaExists(0, 0, 2, 3), "highlights blocks (0,0) to (1,2), which are not all there");
        r.Expect(number, (0, 1), r.IsOpenNumber(0, 1), "frames an open number, found " + r.Describe(0, 1));
        const string both = "Select the magic wand and mark both blocks that have bombs.";
        // The list keeps the order GetAroundBlock returns, and SequenceEqual below compares in
        // order: (1,0) must come before (1,2). A change to that method's order would raise a fault
        // here though the bombs are the same.
        var bombs = r.Around(0, 1).Where(b => b.IsBomb).Select(b => (b.IndexX, b.IndexY)).ToList();
        r.Expect(both, (0, 1), r.IsOpenNumber(0, 1, 2) && bombs.SequenceEqual(new[] { (1, 0), (1, 2) }),
            "needs an open 2 with the bombs (1,0) and (1,2) around it, found " + r.Describe(0, 1) + " with bombs at " + At(bombs));
        r.Flag(1, 0);
        r.Flag(1, 2);
        const string last = "Good. Shall we find the last bomb? Let's remove the remaining blocks.";
        // Three bombs less the two just flagged leaves one.
        r.Expect(last, null, r.UnflaggedBombs == 1, $"but {r.UnflaggedBombs} bombs are left unmarked");
        r.Expect(last, (1, 1), r.IsClosedSafe(1, 1), "needs a closed safe block, found " + r.Describe(1, 1));
        r.Break(1, 1);
        const string quick = "After marking a bomb, you can tap on the number around it to automatically destroy all the remaining blocks. Tap here.";
        // This number is never tapped open by the script itself, so the tap on (1,1) or the
        // starting board must already have opened it.
        r.Expect(quick, (2, 2), r.CanQuickBreak(2, 2), "needs an open number with its bombs marked, found " + r.Describe(2, 2));
        r.Break(2, 2);
        r.Expect(quick, (2, 2), r.ClosedAround(2, 2).Count == 0, "but blocks stay closed around it: " + At(r.ClosedAround(2, 2)));
        const string fantastic = "Fantastic. This time, tap here.";
        r.Expect(fantastic, (1, 3), r.TapOpensSafely(1, 3), "needs a block a tap clears safely, found " + r.Describe(1, 3));
        var opened = r.Break(1, 3);
        r.Expect(fantastic, (1, 3), opened > 0, "but the tap opened nothing");
        // Finding the last bomb is left to the player, so the level must still be Playing with one
        // bomb unmarked; a script that won or lost it would make the closing text wrong.
        r.Expect(last, null, r.HeartsLost == 0 && InGameManager.GetGameStatus() == InGameManager.GameState.Playing && r.UnflaggedBombs == 1,
            $"but after the script {r.HeartsLost} hearts are lost, the level is {InGameManager.GetGameStatus()}, {r.UnflaggedBombs} bombs unmarked");
    }

    /// <summary>
    /// One tap must open a whole area and still leave the player a bomb to mark.
    /// </summary>
    private static void BombAndHeart(TutorialReplay r)
    {
        const string empty = "You can tap on the empty block to destroy all the surrounding blocks. Tap here.";
        // IsClosedSafe is false where there is no block, so it has to stand first: it keeps the
        // null-forgiving read of CountAroundBomb from running on null.
        r.Expect(empty, (3, 0), r.IsClosedSafe(3, 0) && r.Block(3, 0)!.CountAroundBomb == 0, "needs a closed block with no bomb around, found " + r.Describe(3, 0));
        var opened = r.Break(3, 0);
        // A count of 1 would be the tapped block alone; anything above it shows that the opening
        // spread to its neighbours.
        r.Expect(empty, (3, 0), opened > 1 && r.ClosedAround(3, 0).Count == 0, $"but the tap opened {opened} blocks");
        r.Expect("Well done! Now, mark where the bomb is and complete the level.", null,
            r.HeartsLost == 0 && r.UnflaggedBombs > 0 && InGameManager.GetGameStatus() == InGameManager.GameState.Playing,
            $"but {r.UnflaggedBombs} bombs are left to mark and the level is {InGameManager.GetGameStatus()}");
    }

    // no text about the board, but the boosts it spends need one: EasyStart passes over (4,0) on this level,
    // so that must be a bomb the map keeps for the player, with other bombs to flag; EasyPoint needs an empty area
    private static void BoostItemAll(TutorialReplay r)
    {
        const string boosts = "(the three boosts spent on level 5)";
        r.Expect(boosts, (4, 0), r.Block(4, 0) is { IsBomb: true }, "needs the bomb EasyStart passes over, found " + r.Describe(4, 0));
        // The bomb at (4,0) is the one passed over, so a second is the least that leaves EasyStart
        // something to flag.
        r.Expect(boosts, null, r.BombCount >= 2, $"needs a bomb for EasyStart to flag, the board holds {r.BombCount}");
        r.Expect(boosts, null, r.Mgr.Blocks().Any(b => !b.IsBroken && !b.IsBomb && !b.IsUnBreakable && b.CountAroundBomb == 0),
            "needs an empty area for EasyPoint to open, found none");
    }

    private static void GimmickUnbreak(TutorialReplay r)
    {
        const string text = "This block cannot be destroyed. Try to find the bomb.";
        // Without the unbreakable block the tap below would land on some other block, and its
        // result would say nothing about this text, so the script stops at the first fault.
        if (!r.Expect(text, (2, 3), r.Block(2, 3) is { IsUnBreakable: true }, "highlights an unbreakable block, found " + r.Describe(2, 3))) return;
        r.Expect(text, null, r.BombCount > 0, "but the level holds no bomb");
        // Read before the tap, so the check after it compares the move count with its own starting
        // value, whatever that is.
        var moves = r.Mgr.InGameData.MovedCount;
        r.Break(2, 3);
        r.Expect(text, (2, 3), r.Block(2, 3) is { IsBroken: false } && r.Mgr.InGameData.MovedCount == moves, "but a tap broke it or cost a move");
    }

    /// <summary>
    /// Only the belt's layout is checked; no move is played. The claims read the grid frames, not
    /// the blocks on them, since the frames hold the links to the next and previous belt position.
    /// </summary>
    private static void GimmickMoving(TutorialReplay r)
    {
        const string text = "This block moves in the direction of the arrow. Be careful because the position of the bomb also changes.";
        r.Expect(text, (2, 2), r.AreaExists(2, 2, 3, 3), "highlights blocks (2,2) to (4,4), which are not all there");
        var frames = new List<(int X, int Y)>();
        for (var y = 2; y <= 4; y++)
            for (var x = 2; x <= 4; x++)
                if (r.Mgr.GridFrames.GetItem(x, y) is { IsEmpty: false, IsMovable: true } f)
                {
                    frames.Add((x, y));
                    // One link is enough, so the two ends of an open belt pass; a frame with
                    // neither neighbour has nowhere to move a block.
                    r.Expect(text, (x, y), f.GetNextMovingFrame() is not null || f.GetPreviousMovingFrame() is not null, "a belt frame standing alone");
                }
        r.Expect(text, (2, 2), frames.Count >= 3, $"highlights a belt, found belt frames at {At(frames)}");
    }

    private static void GimmickReturn(TutorialReplay r)
    {
        const string text = "Once destroyed, this block will be restored after 5 moves.";
        // Covers (2,2) to (3,3), with a fault for each cell that fails. A missing block fails too,
        // as null does not match the pattern. The five moves in the text are not played out.
        for (var y = 2; y <= 3; y++)
            for (var x = 2; x <= 3; x++)
                r.Expect(text, (x, y), r.Block(x, y) is { IsReturnable: true }, "highlights returnable blocks, found " + r.Describe(x, y));
    }

    private static void GimmickSlime(TutorialReplay r)
    {
        const string text = "Jelly monster prevents you from breaking blocks directly. You can get rid of the jelly monster by breaking the block below it.";
        var frame = r.Mgr.GridFrames.GetItem(2, 3);
        // This reads the jelly mark of the map file's frame, while the later checks read the
        // block's own IsJelly; the two can differ. Without the mark there is nothing more to test.
        if (!r.Expect(text, (2, 3), frame is { IsEmpty: false } && frame.mFileFrameInfo.IsJelly, "highlights a jelly monster, found none")) return;
        // IsClosedSafe would not do here, because it rejects a block with IsJelly set, which is
        // the very block this text is about.
        r.Expect(text, (2, 3), r.Block(2, 3) is { IsBroken: false, IsUnBreakable: false, IsBomb: false },
            "needs the monster on a closed safe block a break can reach, found " + r.Describe(2, 3));
        if (r.Block(2, 3) is not { IsJelly: true }) return;   // the monster itself comes with the gimmicks
        r.Break(2, 3);
        r.Expect(text, (2, 3), r.Block(2, 3) is { IsBroken: false, IsJelly: true }, "but a direct tap broke the block under the monster");
    }
}
