// The search item (a lens over a closed block, then the block resolved) and the magic flag item.
using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame;

/// <summary>
/// Runs the search item and the magic flag item on a six-cell board, one cell for each kind of
/// target. A test puts a still pointer over a cell with PointAt, calls the item on the manager,
/// which takes its target from that pointer, and lets time pass until the search has finished.
/// Watch gathers what the item reported to the fixture's services and to the HUD. Spending, the
/// input lock, the flags and the look of the block are then checked together.
/// </summary>
public class SearchItemTests
{
    // (0,0) safe 1, (1,0) bomb, (2,0) safe 1, (0,1) unbreakable, (1,1) open, (2,1) no block
    private static readonly string[] Board =
    {
        $"{S},{B},{S}",
        $"{U},{O},{E}",
    };

    /// <summary>
    /// The properties read the fixture's services at the moment they are asked, so an instance
    /// taken before the item is used shows the counts after it.
    /// </summary>
    private sealed class Items(BoardFixture f)
    {
        public int Search => f.Services.SearchUsed;
        public int MagicFlags => f.Services.MagicFlagsUsed;
        public List<(string category, string key, string value)> Logged => f.Services.Logged;
        public int CountRedrawn;
    }

    /// <summary>
    /// Must be called before the item is used: it empties the log and starts counting redraw
    /// requests from that point on.
    /// </summary>
    private static Items Watch(BoardFixture f)
    {
        var items = new Items(f);
        f.Services.Logged.Clear();
        InGameUIManager.newInstance.DirectionRequested += (name, _) =>
        {
            // Other HUD requests arrive through the same event, so the name picks out the item
            // count redraw.
            if (name == nameof(InGameUIManager.UpdateRemainedItemCount)) items.CountRedrawn++;
        };
        return items;
    }

    /// <summary>Hold a finger still over a board point for one frame, without starting a touch on the board.</summary>
    private static void PointAt(BoardFixture f, Vector2 screen)
    {
        f.Host.InjectTouches(new Touch(0, screen, Vector2.Zero, TouchPhase.Stationary));
        f.Host.Frame();
    }

    /// <summary>
    /// Goes from cell to world position to screen point through the main camera, so the board and
    /// its camera must already be up.
    /// </summary>
    private static Vector2 ScreenOf(BoardFixture f, int x, int y)
    {
        var at = f.Mgr.GridFrames.ToPosition(x, y);
        var s = Camera2D.Main!.WorldToScreenPoint(new Vector3(at.X, at.Y, 0));
        return new Vector2(s.X, s.Y);
    }

    [Theory]
    // target, flagged first, spent, then: broken, flagged, seconds the lock is held
    [InlineData(0, 0, false, true, true, false, 1.7f)]  // safe: opens
    [InlineData(0, 0, true, true, true, false, 1.7f)]   // safe but wrongly flagged: the flag goes, the block opens
    [InlineData(1, 0, false, true, false, true, 1.8f)]  // bomb: flagged, with the dropping flag
    [InlineData(1, 0, true, true, false, true, 1.7f)]   // bomb already flagged: only shown
    [InlineData(0, 1, false, false, false, false, 0f)]  // unbreakable
    [InlineData(1, 1, false, false, true, false, 0f)]   // already open
    [InlineData(2, 1, false, false, false, false, 0f)]  // no block
    public void SearchingABlock(int x, int y, bool flagFirst, bool spent, bool broken, bool flagged, float lockSeconds)
    {
        // The level number comes back in the logged value, as Level_12.
        using var f = Start(Board, mode: CData.ChallengeMode.None, levelNo: 12);
        var items = Watch(f);
        var block = f.Mgr.GetBlock(x, y);
        if (flagFirst) f.Mgr.SetBlockFlag(block!, true);
        // Read after the flag placed above, so the later comparison covers only what the search
        // itself changes.
        var crystals = InGameUIManager.newInstance.i_crystalTargetCount;
        f.Sounds.Clear();

        PointAt(f, ScreenOf(f, x, y));
        Assert.Equal(spent, f.Mgr.UseItemLookingThrough());

        Assert.Equal(spent ? 1 : 0, items.Search);
        Assert.Equal(spent ? 1 : 0, f.Mgr.mInGameData.SearchItemUseCount);
        Assert.Equal(spent ? 1 : 0, items.CountRedrawn);
        if (spent)
        {
            Assert.Equal(("SearchItemUsage", "SearchItem", "Level_12"), items.Logged.Single());
            // The order matters: the event for this item is reported before the one for any item.
            Assert.Equal(new[] { CData.EventTargetType.use_search_item, CData.EventTargetType.use_any_item }, f.Targets);
            Assert.Equal("22_ingame_search_item_using", f.Sounds[0]);
            // The lock is sampled on both sides of its end: for 1.7 seconds it must still hold
            // after 1.6 and be gone after 1.8.
            f.Host.Seconds(lockSeconds - 0.1f);
            Assert.True(f.Mgr.IsInputLocked);
            f.Host.Seconds(0.2f);
        }
        else Assert.Empty(f.Sounds);
        Assert.False(f.Mgr.IsInputLocked);

        if (block is null) return;
        Assert.Equal(broken, block.IsBroken);
        Assert.Equal(flagged, block.IsFlagged);
        Assert.Equal(0, f.Mgr.mInGameData.MovedCount);
        // the flag counter follows the flags: one more taken for a bomb found, one given back for a wrong flag removed
        var expectedCrystals = crystals - (flagged && !flagFirst ? 1 : 0) + (flagFirst && !flagged && broken && spent ? 1 : 0);
        // A bomb found without a flag lowers the counter by one, a wrong flag removed raises it by
        // one, and a bomb flagged beforehand leaves it as it was.
        Assert.Equal(expectedCrystals, InGameUIManager.newInstance.i_crystalTargetCount);
        // the lens is gone and the block looks normal again
        Assert.Null(f.Mgr.gameObject.Find(f.Mgr.SeeThroughTemplate + "(Clone)"));
        Assert.Equal(MaskInteraction.None, block.NormalImage!.MaskInteraction);
    }

    [Fact]
    public void WhileTheLensIsOpenTheBlockIsSeenThrough()
    {
        using var f = Start(Board);
        var bomb = f.Block(1, 0);
        PointAt(f, ScreenOf(f, 1, 0));
        f.Mgr.UseItemLookingThrough();
        // Long enough for the lens to reach full size, and well inside the 1.7 seconds or more
        // that a search holds the lock.
        f.Host.Seconds(0.8f);

        var lens = f.Mgr.gameObject.Find(f.Mgr.SeeThroughTemplate + "(Clone)");
        Assert.NotNull(lens);
        Assert.Equal(1f, lens.LocalScale.X, 3);
        // The block's pictures are cut away inside the lens and stay visible around it, so the
        // bomb's gold sprite on the lens content shows in the gap.
        Assert.Equal(MaskInteraction.VisibleOutsideMask, bomb.NormalImage!.MaskInteraction);
        Assert.Equal(MaskInteraction.VisibleOutsideMask, bomb.FlagImage!.MaskInteraction);
        Assert.Equal(bomb.GoldImage!.Sprite, lens.Find("Content")!.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Theory]
    [InlineData(0, 0)] // safe
    [InlineData(1, 0)] // bomb
    public void ABlockAlreadyUnderTheLensIsNotSearchedAgain(int x, int y)
    {
        using var f = Start(Board, mode: CData.ChallengeMode.None);
        var items = Watch(f);
        PointAt(f, ScreenOf(f, x, y));
        Assert.True(f.Mgr.UseItemLookingThrough());
        // The first search is still running at 0.3 seconds, so the second attempt meets the same
        // block under its lens and must be refused without spending.
        f.Host.Seconds(0.3f);
        PointAt(f, ScreenOf(f, x, y));
        Assert.False(f.Mgr.UseItemLookingThrough());
        Assert.Equal(1, items.Search);
        // Brings the total to about 2.3 seconds, past the longest lock of 1.8.
        f.Host.Seconds(2f);
        Assert.False(f.Mgr.IsInputLocked);

        // once its search is over the block is an ordinary one again
        if (f.Mgr.GetBlock(x, y) is { IsBroken: false })
        {
            // Only the bomb case gets here, since the safe block has been opened. The bomb now
            // carries a flag, and a flagged bomb can still be searched, so a second item is spent.
            PointAt(f, ScreenOf(f, x, y));
            Assert.True(f.Mgr.UseItemLookingThrough());
            Assert.Equal(2, items.Search);
        }
    }

    [Fact]
    public void SearchingTheLastSafeBlockWinsTheLevel()
    {
        // The lower row starts open, which leaves (0,0) as the one safe block still closed.
        using var f = Start(new[] { $"{S},{B}", $"{O},{O}" }, mode: CData.ChallengeMode.None);
        PointAt(f, ScreenOf(f, 0, 0));
        Assert.True(f.Mgr.UseItemLookingThrough());
        // The win comes only once the search has resolved the block, so the wait outlasts the 1.7
        // seconds a safe block takes.
        f.Host.Seconds(1.8f);
        Assert.Equal(InGameManager.GameState.Success, f.Mgr.mGameState);
        Assert.Equal(0, f.Mgr.mInGameData.MovedCount);
    }

    [Fact]
    public void APointerOverTheSearchButtonSpendsNothing()
    {
        using var f = Start(Board);
        var items = Watch(f);
        var at = ScreenOf(f, 0, 0);
        var canvas = Canvas.Create("INGAME_UI_CANVAS", 10);
        var button = new GameObject(InGameManager.SEARCH_ITEM_BUTTON, canvas.gameObject);
        // Stretched over the whole canvas, so the button covers the pointer wherever the cell
        // falls on the screen.
        button.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var icon = new GameObject("icon", button);
        icon.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The picture sits on the child and not on the button, so the pointer has to be recognised
        // as over the button through something nested inside it.
        icon.AddComponent(new Image("icon_search"));

        PointAt(f, at);
        Assert.False(f.Mgr.UseItemLookingThrough());
        Assert.Equal(0, items.Search);
        Assert.False(f.Block(0, 0).IsBroken);

        GameObject.Destroy(canvas.gameObject);
        // A frame runs after Destroy before the same point is tried again; the item then reaches
        // the block, which shows that the button alone had held it back.
        f.Host.Frame();
        PointAt(f, at);
        Assert.True(f.Mgr.UseItemLookingThrough());
        Assert.Equal(1, items.Search);
    }

    [Theory]
    // target, flagged first, spent
    [InlineData(0, 0, false, true)]
    [InlineData(0, 0, true, false)]
    [InlineData(1, 1, false, false)] // open
    [InlineData(0, 1, false, false)] // unbreakable: takes no flag, so the item is kept
    [InlineData(2, 1, false, false)] // no block
    public void MagicFlagFlagsTheClosedBlockUnderThePointer(int x, int y, bool flagFirst, bool spent)
    {
        using var f = Start(Board);
        var items = Watch(f);
        var block = f.Mgr.GetBlock(x, y);
        if (flagFirst) f.Mgr.SetBlockFlag(block!, true);

        PointAt(f, ScreenOf(f, x, y));
        // The item does not look for a bomb: the safe block at (0,0) takes the flag and the item
        // is spent. With a flag already there, nothing is spent.
        f.Mgr.UseMagicFlagItem();

        Assert.Equal(spent ? 1 : 0, items.MagicFlags);
        Assert.Equal(spent ? 1 : 0, items.CountRedrawn);
        if (spent) Assert.True(block!.IsFlagged);
    }
}
