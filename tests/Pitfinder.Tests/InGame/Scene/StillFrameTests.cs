// The desktop window skips drawing frames in which nothing changed: a level left alone must not ask for a redraw.
using Pitfinder.Engine.Scene;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame.Scene;

public class StillFrameTests
{
    private static readonly string[] Board = { $"{S},{S},{S}", $"{S},{B},{S}", $"{S},{S},{S}" };

    [Fact]
    public void StillLevelLeavesFramesCleanWhileTimerAndIdleRoutinesRun()
    {
        using var f = BoardFixture.Start(Board);
        // the opening settles first; the play timer and the idle hint waits keep running after it
        f.Host.Seconds(3);
        Assert.True(World.Current.Routines.Count > 0);
        var timeBefore = f.Mgr.PlayTime;

        var dirtyFrames = 0;
        for (var i = 0; i < 120; i++)
        {
            World.Current.ClearDirty();
            f.Host.Frame();
            if (World.Current.Dirty) dirtyFrames++;
        }
        Assert.Equal(0, dirtyFrames);
        Assert.True(f.Mgr.PlayTime > timeBefore);
    }

    [Fact]
    public void ChangingWhatABlockShowsMarksTheFrame()
    {
        using var f = BoardFixture.Start(Board);
        f.Host.Seconds(3);
        World.Current.ClearDirty();
        f.Block(0, 0).SetPress(true);
        Assert.True(World.Current.Dirty);
    }
}
