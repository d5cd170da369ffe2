// The bot's game played through the level screen itself, headless: the controller started as the main screen
// starts it, each move a tap on its entry point, frames run until the board takes input again. The level tool
// plays the rules alone; this is what its plays are held against.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Resources;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.Services;
using Pitfinder.Levels.Play;
using Pitfinder.Levels.Solver;

namespace Pitfinder.Tests.Levels;

/// <summary>
/// Starts levels the way the main screen does and applies the bot's moves through the rules'
/// entry point for taps (<see cref="InGameManager.OnClickBlock"/>), then runs frames until the
/// board takes input again, as a player has to wait for it. The host steps one second a frame:
/// every wait of the rules (bomb routine, gimmick steps, tweens) is shorter, so each one ends
/// within the next frame and nothing but the clock differs from play at sixty frames a second.
/// Effects are left out of the pool: they are pictures the rules never read.
/// One session per process: the engine keeps its world in statics.
/// </summary>
public sealed class SceneSession : IBotGame, IDisposable
{
    /// <summary>Frames a settle may take before the board is taken as hung.</summary>
    public const int MAX_SETTLE_FRAMES = 200;

    private readonly HeadlessHost mHost;
    private readonly string mContentBefore;
    private readonly LevelRecord mRecord = new();
    private readonly BareLevelServices mServices = new();
    private readonly Dictionary<BlockUnit, int> mIds = new();
    private readonly Dictionary<int, string> mMapOf = new();
    private CData.ChallengeMode mMode;
    private InGameManager mMgr = null!;

    /// <param name="contentRoot">The content folder the game reads its maps from.</param>
    /// <param name="step">Seconds a frame; one second is the cheap way, 1/60 plays as a device does.</param>
    /// <param name="effects">Keep the break and bomb effects (only to show they change nothing).</param>
    public SceneSession(string contentRoot, float step = 1f, bool effects = false)
    {
        mContentBefore = Resources.ContentRoot;
        mHost = new HeadlessHost(step);
        Resources.ContentRoot = contentRoot;
        new GameObject("Main Camera").AddComponent<Camera2D>();
        mServices.Record = mRecord;
        GameRoot.Compose(mServices.Set(effects ? GameRoot.Shipped().Effects : null));
    }

    public InGameManager Manager => mMgr;
    public HeadlessHost Host => mHost;

    public InGameManager.GameState State => mMgr.mGameState;
    public int MovesUsed => mMgr.mInGameData.MovedCount;
    public int HeartsLost => mMgr.mInGameData.BombBrokenCount;
    public bool IsOver => State is InGameManager.GameState.Success or InGameManager.GameState.Failed;

    /// <summary>
    /// Starts one play. Campaign maps are found by <paramref name="mapName"/> under "stageTable",
    /// challenge maps under "challengeModeTable". The seed decides the buried bombs and every other
    /// draw of the rules (jelly walks), so a play can be replayed.
    /// </summary>
    public bool Start(int levelNo, int goldTarget, int moves, string mapName, CData.ChallengeMode mode, ulong seed)
    {
        mRecord.i_levelNo = levelNo;
        mRecord.i_levelGoldTargetCount = goldTarget;
        mRecord.i_levelMoves = moves;
        mRecord.dlvStageFileName = mapName;
        mRecord.myGameMode = mode == CData.ChallengeMode.None ? CData.GameMode.Level : CData.GameMode.Challenge;
        mMode = mode;
        mServices.Mode = mode;
        Device.Random = new SeededRandom(seed);
        // the map manager caches by level number for the whole run; forget a number that now names another map
        if (!mMapOf.TryGetValue(levelNo, out var cached) || cached != mapName)
        {
            Pitfinder.Game.InGame.Map.LevelMapManager.Instance.mAssetTable.Remove(levelNo);
            mMapOf[levelNo] = mapName;
        }

        InGameUIManager.ResetContinueCount();
        var started = InGameManager.StartGame();
        mMgr = InGameManager.Instance!;
        InGameUIManager.ResetHearts();
        TouchToggleManager.InitTouchMethod();
        if (!started || mMgr.mCurrentLevelInfo is not { } record) return false;
        InGameUIManager.SetLevelInformation(record);

        mIds.Clear();
        var items = mMgr.GridFrames.mItems;
        for (var i = 0; i < items.Length; i++)
            if (items[i] is { IsEmpty: false, ChildBlock: { } b }) mIds[b] = i;
        // the first frame lets the level's routines reach their first wait, as the first frame of a real level does
        Settle(true);
        return true;
    }


    /// <summary>Writes what the player sees into the view.</summary>
    public void FillView(PlayerView view)
    {
        var grid = mMgr.GridFrames;
        if (view.Width != grid.CountX || view.Height != grid.CountY) view.Reset(grid.CountX, grid.CountY);
        var states = view.States;
        var numbers = view.Numbers;
        var marks = view.Marks;
        var ids = view.BlockIds;
        var items = grid.mItems;
        for (var i = 0; i < items.Length; i++)
        {
            var f = items[i];
            if (f is not { IsEmpty: false, ChildBlock: { } b })
            {
                states[i] = CellState.Empty;
                numbers[i] = 0;
                marks[i] = CellMarks.None;
                ids[i] = -1;
                continue;
            }
            var m = CellMarks.None;
            if (b.IsJelly) m |= CellMarks.Jelly;
            if (b.IsReturnable) m |= CellMarks.Returnable;
            if (f.IsMovable) m |= CellMarks.Movable;
            marks[i] = m;
            // blocks only change frames on belts; elsewhere the position names the block
            ids[i] = f.IsMovable && mIds.TryGetValue(b, out var id) ? id : i;
            numbers[i] = 0;
            if (b.IsUnBreakable) states[i] = CellState.Unbreakable;
            else if (b.IsBroken)
            {
                states[i] = b.IsBomb ? CellState.OpenBomb : CellState.Open;
                if (!b.IsBomb) numbers[i] = (sbyte)b.CountAroundBomb;
            }
            else states[i] = b.IsFlagged ? CellState.Flagged : CellState.Closed;
        }
        // the gold counter: the target less the bombs that went off
        view.BombsOnBoard = InGameUIManager.newInstance.i_goldTargetCount;
        view.BombCountExact = true;
        view.Hearts = InGameUIManager.GetCurrnetHeartCount();
        view.MovesLeft = mMode == CData.ChallengeMode.None ? InGameUIManager.GetCurrnetMovesCount() : -1;
    }

    /// <summary>
    /// Taps once as the move says and waits until the board takes input again. False when the rules
    /// ignored the tap (nothing changed): asking again would change nothing either.
    /// </summary>
    public bool Apply(in Move move)
    {
        if (mMgr.IsInputLocked) Settle(false);
        var block = mMgr.GetBlock(move.X, move.Y);
        if (block is null || mMgr.mGameState != InGameManager.GameState.Playing) return false;
        var moved = mMgr.mInGameData.MovedCount;
        var flagged = block.IsFlagged;
        mMgr.OnClickBlock(block, move.Kind == MoveKind.Flag ? BlockEventType.Flag : BlockEventType.Open);
        var spent = mMgr.mInGameData.MovedCount != moved;
        // a flag starts nothing that runs on; a move wakes the gimmicks on the next frame
        if (spent) Settle(true);
        return spent || block.IsFlagged != flagged;
    }

    /// <summary>Runs frames until input is open again or the level is over.</summary>
    public void Settle(bool atLeastOne)
    {
        if (atLeastOne) mHost.Frame();
        for (var i = 0; i < MAX_SETTLE_FRAMES && mMgr.IsInputLocked && mMgr.mGameState == InGameManager.GameState.Playing; i++)
            mHost.Frame();
    }

    public void Dispose()
    {
        InGameManager.CleanUpGame();
        Resources.ContentRoot = mContentBefore;
        mHost.Dispose();
    }
}
