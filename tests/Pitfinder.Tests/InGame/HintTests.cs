// The idle hint that points at a wrong flag, and the belt arrows' flash.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame;

/// <summary>
/// Drives the idle hint and the belt arrows on small boards and watches them in simulated time.
/// Tests set up blocks directly through the manager, advance the host by seconds or frames, and
/// then read f.Directions, the input lock, flag transforms or arrow alpha. Setup steps can log
/// directions of their own, so the hint tests clear that list before the part they measure. Arrow
/// tests that start a pass or a flick by hand first stop the idle arrow routine, which would
/// otherwise light the same frames.
/// </summary>
public class HintTests
{
    // (0,0) is a 1 for the bomb at (1,1), (3,0) and (3,2) are 1s for the bomb at (4,1)
    private static readonly string[] Board =
    {
        $"{S},{S},{S},{S},{S}",
        $"{S},{B},{S},{S},{B}",
        $"{S},{S},{S},{S},{S}",
    };

    /// <summary>
    /// The rule compares counts and does not ask which flag is wrong. In the "2,1 4,1" case the
    /// flag at (4,1) is right, yet two flags around a 1 still make (3,0) the hint.
    /// </summary>
    [Theory]
    // opened blocks, flagged blocks, expected hint (or none)
    [InlineData("0,0", "", null)]
    [InlineData("0,0", "1,1", null)]             // one right flag is not more than 1
    [InlineData("0,0", "1,0 0,1", "0,0")]        // a 1 with two flags
    [InlineData("0,0 3,0", "1,0 0,1 4,0 3,1", "0,0")] // both overflagged: the first in board order
    [InlineData("3,0", "2,1 4,1", "3,0")]
    [InlineData("", "1,0 0,1", null)]            // flags around a closed block say nothing
    public void FindHintBlockLooksForAnOpenNumberWithTooManyFlags(string opened, string flagged, string? expected)
    {
        using var f = Start(Board);
        foreach (var (x, y) in Cells(opened)) f.Mgr.BreakNormalBlock(f.Block(x, y));
        foreach (var (x, y) in Cells(flagged)) f.Mgr.SetBlockFlag(f.Block(x, y), true);

        var hint = f.Mgr.FindHintBlock();

        if (expected is null) Assert.Null(hint);
        else
        {
            // Single also guards the test data: an expected value must name exactly one cell.
            var (x, y) = Cells(expected).Single();
            Assert.Same(f.Block(x, y), hint);
        }
    }

    [Fact]
    public void TheHintFlashesAtTheNumberAndSqueezesBothFlagsTwiceWhileHoldingTheLock()
    {
        using var f = Start(Board);
        var one = f.Block(0, 0);
        f.Mgr.BreakNormalBlock(one);
        var flags = new[] { f.Block(1, 0), f.Block(0, 1) };
        foreach (var b in flags) f.Mgr.SetBlockFlag(b, true);
        f.Directions.Clear();

        f.Mgr.DoEffectHint(one, 0);

        // The flash is requested inside the call itself, before any frame runs, and the lock is
        // already held by then.
        Assert.Equal(new[] { nameof(InGameUIManager.ShowCrystalEffect) }, f.Directions);
        Assert.True(f.Mgr.IsInputLocked);
        // Sample times after the call are 0.1 s (first squeeze), 0.45 s (second squeeze) and 0.85
        // s (finished, lock released).
        f.Host.Seconds(0.1f);
        foreach (var b in flags) Assert.NotEqual(BlockUnit.FLAG_LOCAL_SCALE, b.FlagImage!.gameObject.LocalScale);
        // between the two squeezes the flag is back at rest for a moment, then squeezed again
        f.Host.Seconds(0.25f);
        f.Host.Seconds(0.1f);
        Assert.NotEqual(BlockUnit.FLAG_LOCAL_SCALE, flags[0].FlagImage!.gameObject.LocalScale);
        f.Host.Seconds(0.4f);
        Assert.False(f.Mgr.IsInputLocked);
        // Scale and position must both return to the constants, or repeated hints would let the
        // flags drift.
        foreach (var b in flags)
        {
            Assert.Equal(BlockUnit.FLAG_LOCAL_SCALE, b.FlagImage!.gameObject.LocalScale);
            Assert.Equal(BlockUnit.FLAG_LOCAL_POSITION, b.FlagImage!.gameObject.LocalPosition);
        }
    }

    [Fact]
    public void IdleHintRepeatsAndAFlagActionRestartsTheCount()
    {
        using var f = Start(Board);
        f.Mgr.BreakNormalBlock(f.Block(0, 0));
        f.Mgr.SetBlockFlag(f.Block(1, 0), true);
        f.Mgr.SetBlockFlag(f.Block(0, 1), true);
        f.Directions.Clear();
        // Counts flashes from the idle hint and from flag actions alike, so later checks compare
        // against a baseline.
        int Hints() => f.Directions.Count(d => d == nameof(InGameUIManager.ShowCrystalEffect));

        // The idle wait is about 3 s: nothing at 2.5 s, one hint by 4 s, a second by 7.5 s.
        f.Host.Seconds(2.5f);
        Assert.Equal(0, Hints());
        f.Host.Seconds(1.5f);
        Assert.Equal(1, Hints());
        f.Host.Seconds(3.5f);
        Assert.Equal(2, Hints());

        // a flag far from the hint: the player is busy again, so the next hint waits a full 3 s from now
        f.Mgr.OnClickBlock(f.Block(3, 2), BlockEventType.Flag);
        var after = Hints(); // the flag action flashes too
        // Without a restart, the next hint would be counted from the previous one and could fall
        // inside these 2.5 s.
        f.Host.Seconds(2.5f);
        Assert.Equal(after, Hints());
        f.Host.Seconds(1.5f);
        Assert.Equal(after + 1, Hints());
    }

    [Fact]
    public void ABoardWithoutWrongFlagsNeverShowsAHint()
    {
        using var f = Start(Board);
        f.Mgr.BreakNormalBlock(f.Block(0, 0));
        // The only flag stands on the bomb at (1,1), so the open 1 at (0,0) has one flag, which is
        // not too many. Ten seconds would be long enough for several idle hints.
        f.Mgr.SetBlockFlag(f.Block(1, 1), true);
        f.Directions.Clear();
        f.Host.Seconds(10);
        Assert.DoesNotContain(nameof(InGameUIManager.ShowCrystalEffect), f.Directions);
        Assert.False(f.Mgr.IsInputLocked);
    }

    [Fact]
    public void RunningOutOfMovesPointsAtAWrongFlagHalfASecondLater()
    {
        using var f = Start(Board, moves: 1, mode: Pitfinder.Game.Data.CData.ChallengeMode.None);
        f.Mgr.BreakNormalBlock(f.Block(0, 0));
        f.Mgr.SetBlockFlag(f.Block(1, 0), true);
        f.Mgr.SetBlockFlag(f.Block(0, 1), true);
        f.Directions.Clear();

        f.Mgr.OnClickBlock(f.Block(3, 2), BlockEventType.Open);
        Assert.DoesNotContain(nameof(InGameUIManager.ShowCrystalEffect), f.Directions);
        // 0.6 s is far short of the 3 s idle wait, so this flash comes from the spent move and not
        // from the idle hint.
        f.Host.Seconds(0.6f);
        Assert.Contains(nameof(InGameUIManager.ShowCrystalEffect), f.Directions);
    }

    [Fact]
    public void ArrowsFlashAlongTheBeltThenFadeOnASecondPass()
    {
        using var f = Start(new[] { "mb_r:gray:1:0,mb_r:gray:1:0,mb_r:gray:1:0" });
        f.Mgr.StopRoutine(nameof(InGameManager.StartToNotifierArrow)); // only the pass started here
        var frames = Enumerable.Range(0, 3).Select(x => f.Mgr.GridFrames.GetItem(x, 0)!).ToArray();
        float Alpha(int i) => frames[i].ArrowOnBlock!.Color.A;

        f.Mgr.StartRoutine(f.Mgr.NotifyArrow(frames, 1));
        // The flash travels: after 0.05 s only the first frame is lit and the two behind it are
        // still at zero.
        f.Host.Seconds(0.05f);
        Assert.True(Alpha(0) > 0);
        Assert.Equal(0, Alpha(1));
        Assert.Equal(0, Alpha(2));

        // the last flash of the fading pass is a third as bright
        f.Host.Seconds(0.85f);
        var peak = 0f;
        // An arrow brightens and dims within a few frames, so the highest alpha over 40 frames is
        // taken instead of a single reading.
        for (var i = 0; i < 40; i++) { f.Host.Frame(); peak = MathF.Max(peak, Alpha(2)); }
        Assert.InRange(peak, 0.25f, 0.34f);

        f.Host.Seconds(0.5f);
        for (var i = 0; i < 3; i++) Assert.Equal(0, Alpha(i), 3);
    }

    [Fact]
    public void IdleArrowsFlashHalfASecondInThenEveryThreeSecondsAndAnActionPutsThemOff()
    {
        using var f = Start(new[] { "mb_r:gray:1:0,mb_r:gray:1:0,mb_r:gray:1:0", $"{S},{S},{S}", $"{S},{S},{B}" });
        var arrow = f.Mgr.GridFrames.GetItem(0, 0)!.ArrowOnBlock!;
        var starts = new List<float>();
        var lit = false;
        // Steps frame by frame and records the time of each change from dark to lit. Since lit
        // lives outside the function, a flash that spans two calls is not counted twice.
        void RunFor(float seconds)
        {
            for (var i = 0; i < (int)(seconds / f.Host.Step); i++)
            {
                f.Host.Frame();
                var now = arrow.Color.A > 0;
                if (now && !lit) starts.Add(f.Host.Elapsed);
                lit = now;
            }
        }

        // Expected starts are near 0.5 s, 1 s and 3.5 s: two flashes of the first pass, then the
        // first flash of the next.
        RunFor(4f);
        // the first frame of the belt flashes twice a pass: bright, then on the fading half
        Assert.Equal(3, starts.Count);
        Assert.InRange(starts[0], 0.45f, 0.75f);
        Assert.InRange(starts[1] - starts[0], 0.45f, 0.6f);
        Assert.InRange(starts[2] - starts[0], 3f, 3.3f);

        f.Mgr.OnClickBlock(f.Block(0, 1), Pitfinder.Game.InGame.Board.BlockEventType.Flag);
        var busy = f.Host.Elapsed;
        RunFor(1.1f); // a pass already under way runs out
        starts.Clear();
        // With the 1.1 s above, this window reaches about 4.1 s after the action, enough to hold a
        // start due 3 to 3.3 s after it.
        RunFor(3f);
        Assert.InRange(starts[0] - busy, 3f, 3.3f);
    }

    [Fact]
    public void TheArrowFlashPassesOverAnOpenCellAndLeavesItsNumberClear()
    {
        using var f = Start(new[] { "mb_r:gray:1:0,mb_r:gray:1:0,mb_r:gray:1:0", $"{S},{S},{B}" });
        f.Mgr.StopRoutine(nameof(InGameManager.StartToNotifierArrow));
        f.Block(1, 0).BreakBlock();
        var frames = Enumerable.Range(0, 3).Select(x => f.Mgr.GridFrames.GetItem(x, 0)!).ToArray();
        var peaks = new float[3];
        f.Mgr.StartRoutine(f.Mgr.NotifyArrow(frames, 1));
        // Peaks are kept over the whole pass because the frames light at different moments. The
        // open cell in the middle must stay at exactly zero throughout.
        for (var i = 0; i < 90; i++)
        {
            f.Host.Frame();
            for (var x = 0; x < 3; x++) peaks[x] = MathF.Max(peaks[x], frames[x].ArrowOnBlock!.Color.A);
        }
        Assert.True(peaks[0] > 0.5f);
        Assert.Equal(0, peaks[1]);
        Assert.True(peaks[2] > 0.5f);
    }

    [Fact]
    public void AFlickCutShortStartsAgainFromRest()
    {
        using var f = Start(new[] { "mb_r:gray:1:0" });
        f.Mgr.StopRoutine(nameof(InGameManager.StartToNotifierArrow));
        var frame = f.Mgr.GridFrames.GetItem(0, 0)!;
        frame.FlickArrow(1);
        f.Host.Seconds(0.1f);
        // The second flick interrupts the first at 0.1 s. If it took the half-lit arrow as its
        // resting state, the alpha would not end at zero.
        frame.FlickArrow(0.5f);
        f.Host.Seconds(0.5f);
        Assert.Equal(0, frame.ArrowOnBlock!.Color.A, 3);
    }

    /// <summary>
    /// Turns "1,0 0,1" into (1,0) and (0,1). An empty string gives no cells, because the empty
    /// entry is removed before int.Parse could throw on it.
    /// </summary>
    private static IEnumerable<(int x, int y)> Cells(string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => c.Split(',')).Select(p => (int.Parse(p[0]), int.Parse(p[1])));
}
