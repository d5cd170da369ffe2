// The in-game scene on fixture and shipped maps: the board is built, outlined and fitted between the HUD bars.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.InGame.Outline;

namespace Pitfinder.Tests.InGame.Scene;

/// <summary>
/// Opens the in-game scene through InGameSceneRig and checks the result through the static managers
/// and the rig's own board. Fixture levels, shipped levels and challenge maps are opened in turn,
/// and the drawn outline is compared with BlockOutline run a second time over the same frames. The
/// rig is disposed at the end of a test, because the game state it sets up is reached through
/// static members.
/// </summary>
public class InGameSceneTests
{
    [Theory]
    [InlineData(1, 5, 5, 7f)]
    [InlineData(3, 7, 7, 9f)]
    [InlineData(10, 30, 30, 32f)]
    public void LevelOpensFittedAndPlaying(int level, int countX, int countY, float viewWidth)
    {
        using var rig = new InGameSceneRig(level);
        Assert.Equal(InGameManager.GameState.Playing, InGameManager.GetGameStatus());
        Assert.Equal((countX, countY), (rig.Mgr.CountX, rig.Mgr.CountY));
        // The expected width is the column count plus two, so 5 columns give 7 and 30 give 32.
        Assert.Equal(viewWidth, rig.Cam.CurrentWidth, 3);
        Assert.Equal(0f, rig.Cam.CameraArea.Center.Y, 3);
        Assert.Equal(LevelInfoManager.GetLevelInfoOf(level).i_levelGoldTargetCount, rig.Blocks().Count(b => b.IsBomb));
    }

    // the window's --level opens the shipped campaign with its catalogue row: that row's map, target and moves
    [Theory]
    [InlineData(1)]
    [InlineData(76)]
    [InlineData(300)]
    public void ShippedLevelOpensWithItsCatalogueRow(int level)
    {
        using var rig = new InGameSceneRig(level, shipped: true);
        // Levels count from 1 and catalogue rows from 0, so level 76 is compared with row 75.
        var row = LevelSpecTableManager.GetLevelInfo(level - 1);
        Assert.Equal(InGameManager.GameState.Playing, InGameManager.GetGameStatus());
        Assert.Equal(row.GoldTargetCount, rig.Blocks().Count(b => b.IsBomb));
        Assert.Equal(row.MaxMoves, InGameUIManager.GetCurrnetMovesCount());
    }

    [Fact]
    public void LevelPastTheCatalogueDoesNotStart()
    {
        // Building the rig must not throw here: a level number with no row leaves the state at
        // NotStarted.
        using var rig = new InGameSceneRig(10_000, shipped: true);
        Assert.Equal(InGameManager.GameState.NotStarted, InGameManager.GetGameStatus());
    }

    [Theory]
    [InlineData(CData.ChallengeMode.Beginner, 9, 9)]
    [InlineData(CData.ChallengeMode.Intermediate, 12, 14)]
    [InlineData(CData.ChallengeMode.Expert, 16, 20)]
    public void ChallengeOpensItsTextMap(CData.ChallengeMode mode, int countX, int countY)
    {
        using var rig = new InGameSceneRig(challenge: mode);
        Assert.Equal(InGameManager.GameState.Playing, InGameManager.GetGameStatus());
        Assert.True(rig.Mgr.IsChallengeMode());
        Assert.Equal((countX, countY), (rig.Mgr.CountX, rig.Mgr.CountY));
    }

    [Theory]
    [InlineData(3)]  // holes
    [InlineData(9)]  // belts, unbreakable, open start
    public void EveryFrameShowsThePiecesTheOutlineRuleChooses(int level)
    {
        using var rig = new InGameSceneRig(level);
        var frames = rig.Mgr.GridFrames;
        // One pair of buffers serves the whole board; a stackalloc inside the loops would take
        // more stack for each cell until the method returns.
        Span<bool> present = stackalloc bool[BlockOutline.PieceCount];
        var expected = new OutlineImgType[BlockOutline.PieceCount];
        for (var y = 0; y < frames.CountY; y++)
        for (var x = 0; x < frames.CountX; x++)
        {
            // A cell counts as present only when its frame exists and is not empty; the pattern
            // turns a null frame into false.
            BlockOutline.GetOutlineInfo((cx, cy) => frames.GetItem(cx, cy) is { IsEmpty: false }, frames.CountX, frames.CountY, x, y, present);
            BlockOutline.Decide(present, expected);
            var frame = frames.GetItem(x, y)!;
            for (var p = 0; p < BlockOutline.PieceCount; p++)
                Assert.Equal(expected[p], frame.GetOutlineImage((OutlinePosition)p));
        }
    }
}
