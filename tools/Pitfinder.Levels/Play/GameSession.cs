// One game for the bot: the level's rules themselves (LevelRules), started as the game starts a level and
// played move by move, each gimmick step applied after a move in the order the level screen plays them.
// No scene, no frames: a session is a few arrays, so every thread plays its own.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.InGame.Rules;
using Pitfinder.Levels.Solver;

namespace Pitfinder.Levels.Play;

public sealed class GameSession : IBotGame, IDisposable
{
    private readonly MapCache mMaps;
    private FileBlockInfo[,] mMap = new FileBlockInfo[0, 0];
    private LevelRules? mRules;
    private CData.ChallengeMode mMode;
    private bool mOutOfMoves;
    // the bomb that went off and the number a quick break went wrong around, by block: belts may carry them
    private int mBombBlock = -1, mWrongFlagsBlock = -1;

    public GameSession(string contentRoot) : this(new MapCache(contentRoot)) { }

    /// <summary>A session over maps already read (threads share one cache).</summary>
    public GameSession(MapCache maps) => mMaps = maps;

    public LevelRules Rules => mRules ?? throw new InvalidOperationException("no level started");

    public InGameManager.GameState State => mRules is not { } r ? InGameManager.GameState.NotStarted
        : r.End == LevelEnd.Won ? InGameManager.GameState.Success
        : r.IsFinished ? InGameManager.GameState.Failed
        : mOutOfMoves ? InGameManager.GameState.Paused
        : InGameManager.GameState.Playing;

    public int MovesUsed => mRules?.Data.MovedCount ?? 0;
    public int HeartsLost => mRules?.Data.BombBrokenCount ?? 0;
    public bool IsOver => mRules is { IsFinished: true };

    /// <summary>Blocks on the board at the start.</summary>
    public int CountValidBlocks { get; private set; }

    /// <summary>
    /// Starts one play. Campaign maps are found by <paramref name="mapName"/> under "stageTable",
    /// challenge maps under "challengeModeTable". The seed decides the buried bombs and every other
    /// draw of the rules (monster walks), so a play can be replayed.
    /// </summary>
    public bool Start(int levelNo, int goldTarget, int moves, string mapName, CData.ChallengeMode mode, ulong seed)
    {
        if (mMaps.Get(mapName, mode) is not { } source) return false;
        var random = new SeededRandom(seed);
        if (mMap.GetLength(0) != source.GetLength(0) || mMap.GetLength(1) != source.GetLength(1))
            mMap = new FileBlockInfo[source.GetLength(0), source.GetLength(1)];
        Array.Copy(source, mMap, source.Length);
        var blocks = 0;
        foreach (var c in mMap) if (c.IsActivated) blocks++;
        if (blocks == 0) return false;
        CountValidBlocks = blocks;
        LevelRules.BuryBombs(mMap, goldTarget, random);
        var challenge = mode != CData.ChallengeMode.None;
        if (mRules is null) mRules = new LevelRules(mMap, moves, goldTarget, challenge, random);
        else mRules.Load(mMap, moves, goldTarget, challenge, random);
        mMode = mode;
        mOutOfMoves = false;
        mBombBlock = mWrongFlagsBlock = -1;
        return true;
    }

    /// <summary>Writes what the player sees into the view.</summary>
    public void FillView(PlayerView view)
    {
        var r = Rules;
        if (view.Width != r.Width || view.Height != r.Height) view.Reset(r.Width, r.Height);
        var states = view.States;
        var numbers = view.Numbers;
        var marks = view.Marks;
        var ids = view.BlockIds;
        for (var i = 0; i < r.Count; i++)
        {
            var c = r.Cell(i);
            if ((c & CellBits.Block) == 0)
            {
                states[i] = CellState.Empty;
                numbers[i] = 0;
                marks[i] = CellMarks.None;
                ids[i] = -1;
                continue;
            }
            var m = CellMarks.None;
            if ((c & CellBits.Jelly) != 0) m |= CellMarks.Jelly;
            if ((c & CellBits.Returnable) != 0) m |= CellMarks.Returnable;
            var movable = r.IsMovable(i);
            if (movable) m |= CellMarks.Movable;
            marks[i] = m;
            // blocks only change positions on belts; elsewhere the position names the block
            ids[i] = movable ? r.BlockAt(i) : i;
            numbers[i] = 0;
            if ((c & CellBits.UnBreakable) != 0) states[i] = CellState.Unbreakable;
            else if ((c & CellBits.Broken) != 0)
            {
                var bomb = (c & CellBits.Bomb) != 0;
                states[i] = bomb ? CellState.OpenBomb : CellState.Open;
                if (!bomb) numbers[i] = (sbyte)r.CountAroundBomb(i);
            }
            else states[i] = (c & CellBits.Flag) != 0 ? CellState.Flagged : CellState.Closed;
        }
        // the gold counter: the target less the bombs that went off
        view.BombsOnBoard = r.GoldLeft;
        view.BombCountExact = true;
        view.Hearts = r.Hearts;
        view.MovesLeft = mMode == CData.ChallengeMode.None ? r.MovesLeft : -1;
    }

    /// <summary>
    /// Taps once as the move says and plays every step the move sets off. False when the rules ignored
    /// the tap (nothing changed): asking again would change nothing either.
    /// </summary>
    public bool Apply(in Move move)
    {
        if (State != InGameManager.GameState.Playing) return false;
        var r = Rules;
        if (!r.Inside(move.X, move.Y)) return false;
        var pos = r.ToIndex(move.X, move.Y);
        if (!r.HasBlock(pos)) return false;
        var flagged = r.IsFlagged(pos);
        var o = move.Kind == MoveKind.Flag ? r.ToggleFlag(pos) : r.Open(pos);
        if (!o.MoveSpent) return r.IsFlagged(pos) != flagged;
        if (o.OutOfMoves) mOutOfMoves = true;
        mBombBlock = o.Bomb >= 0 ? r.BlockAt(o.Bomb) : -1;
        mWrongFlagsBlock = o.WrongFlagsAround >= 0 ? r.BlockAt(o.WrongFlagsAround) : -1;
        AfterMove(r);
        return true;
    }

    // the steps of a move in the order the level screen times them: belts (0.05 s), returnable blocks
    // (0.1 s), the bomb and the wrong flags (0.2 s), monsters (0.2 s), the numbers beside belts (0.35 s).
    // The numbers come out the same in any order; monsters walk after belts and returnable blocks.
    private void AfterMove(LevelRules r)
    {
        if (r.IsFinished) return;
        r.StepBelts();
        r.StepReturnables();
        if (mBombBlock >= 0 && r.PositionOf(mBombBlock) is var bomb and >= 0) r.ExplodeBomb(bomb);
        if (mWrongFlagsBlock >= 0 && r.PositionOf(mWrongFlagsBlock) is var center and >= 0) r.DropWrongFlagsAround(center);
        r.StepJellies();
        r.RecountBelts();
        mBombBlock = mWrongFlagsBlock = -1;
    }

    public void Dispose() { }
}
