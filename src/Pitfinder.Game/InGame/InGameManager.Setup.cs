// Setting up and ending a level: level record and map, bombs, board, numbers, camera and the level's routines.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.InGame.Rules;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    public const float PLAY_TIMER_STEP = 0.1f;
    public const string LEVEL_LOAD_FAILED_NOTICE = "The level could not be loaded.";

    public static bool StartGame() => newInstance._StartGame();
    public static void CleanUpGame() => Instance?._CleanUpGame();

    /// <summary>Set up and start the level of the current record; false (mana given back, player told) when no board can be built.</summary>
    public bool _StartGame()
    {
        gameObject.SetActive(true);
        ResetAllValues();
        mInGameData = default;
        GameRoot.Economy.UseMana(1);

        GameRoot.Audio.StopBackground();
        var challenge = IsChallengeMode();
        Invoke(challenge ? GameRoot.Audio.PlayBackgroundChallenge : GameRoot.Audio.PlayBackgroundInGame, 0.5f);

        if (!LoadStageInfoFromFile())
        {
            // nothing to play: end the start cleanly and give the spent mana back
            LOG.warn("level could not be built : level = " + (mCurrentLevelInfo?.i_levelNo ?? -1));
            GameRoot.Economy.AddMana(1);
            GameRoot.Notices.ShowNotice(LEVEL_LOAD_FAILED_NOTICE);
            ResetAllValues();
            gameObject.SetActive(false);
            return false;
        }
        BuryBombs();
        CreateSquares();
        DrawBlocksOutline();
        CalcAroundGoldCount();
        StartGimmicks();
        ShowGimmickMovingArrow();

        CameraSetMaxZoomWidth(GridSize * CDefine.INGAME_SCREEN_BLOCK_COUNT);
        CameraSetLimitArea(GetCameraLimitMaxArea());
        CameraFit();

        mGameState = GameState.Playing;
        StartRoutine(CoPlayTimer(), nameof(CoPlayTimer));
        StartHintRoutines();
        LoggingGameStart();
        return true;
    }

    public void _CleanUpGame()
    {
        if (mGameState is GameState.Paused or GameState.Playing) mInGameData.IsQuit = true;
        IsBoosted[0] = IsBoosted[1] = IsBoosted[2] = false;
        ResetAllValues();
        CameraSetLimitArea(Rect.FromCenter(Vector2.Zero, new Vector2(7, 7)));
        CameraFit();
        GameRoot.Catalogue.ResetChallengeMode();
        gameObject.SetActive(false);
    }

    public void ResetAllValues()
    {
        PlayTime = 0;
        mLastUserInputTime = 0;
        mLastUserInputTimeForArrow = 0;
        mTotalBlockCount = 0;
        mWorkingCount = 0;
        mBlocksUnderLens.Clear();
        mGameState = GameState.NotStarted;
        mCurrentLevelInfo = null;
        mFileMapInfo = null;
        mTouchDownBlock = null;
        GridFrames.Reset();
        DestroyChildren(BlockGridRoot, 0);
        // the first two children are the board root and the effect root
        DestroyChildren(gameObject, 2);
        StopAllRoutines();
    }

    private static void DestroyChildren(GameObject parent, int from)
    {
        for (var i = parent.ChildCount - 1; i >= from; i--)
        {
            var c = parent.GetChild(i);
            // out of every query at once; the object itself goes at the end of the frame
            c.SetActive(false);
            GameObject.Destroy(c);
        }
    }

    public bool LoadStageInfoFromFile()
    {
        if (IsChallengeMode())
        {
            mCurrentLevelInfo = GameRoot.Catalogue.GetLevelInfoChallenge(GameRoot.Catalogue.GetChallengeMode());
            if (mCurrentLevelInfo is not null)
                mFileMapInfo = CSVMapGridReader.ReadMapArray(CDefine.LEVEL_TARGET_CHALLENGE_PATH + "/" + mCurrentLevelInfo.dlvStageFileName);
        }
        else
        {
            mCurrentLevelInfo = GameRoot.Catalogue.GetLevelInfo();
            if (mCurrentLevelInfo is not null) mFileMapInfo = CSVMapGridReader.Load(mCurrentLevelInfo.i_levelNo);
        }
        if (mCurrentLevelInfo is null) { LOG.warn("no level record"); return false; }
        if (mFileMapInfo is null) return false;
        if (!HasAnyBlock(mFileMapInfo)) { LOG.warn("level map holds no block : level = " + mCurrentLevelInfo.i_levelNo); return false; }
        return true;
    }

    private static bool HasAnyBlock(FileBlockInfo[,] map)
    {
        foreach (var info in map) if (info.IsActivated) return true;
        return false;
    }

    /// <summary>Add random bombs up to the level's gold target; the map's own bombs count towards it.</summary>
    public void BuryBombs()
    {
        var map = mFileMapInfo;
        if (map is null || mCurrentLevelInfo is null) return;
        LevelRules.BuryBombs(map, mCurrentLevelInfo.i_levelGoldTargetCount, Device.Random);
    }

    public void CreateSquares()
    {
        var map = mFileMapInfo;
        if (map is null) return;
        int rows = map.GetLength(0), cols = map.GetLength(1);
        // the rules are made from the same map first: the blocks keep their state there
        var rules = new LevelRules(map, mCurrentLevelInfo?.i_levelMoves ?? 0, mCurrentLevelInfo?.i_levelGoldTargetCount ?? 0, IsChallengeMode(), Device.Random);
        Rules = rules;
        GridFrames.Init(cols, rows, 1, Vector2.Zero);
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < cols; x++)
        {
            var info = map[y, x];
            // an empty record carries no indices of its own: the frame takes them from its place
            info.IndexX = x;
            info.IndexY = y;
            var frameObject = Templates.Instantiate(BlockFrameTemplate, BlockGridRoot);
            var frame = frameObject?.GetComponent<BlockFrame>();
            if (frame is null) { LOG.warn("no frame template : " + BlockFrameTemplate); return; }
            frame.Init(info, GridFrames);
            GridFrames.SetItem(frame, x, y);
            if (!info.IsActivated) continue;
            var block = Templates.Instantiate(BlockUnitTemplate, frameObject)?.GetComponent<BlockUnit>();
            if (block is null) { LOG.warn("no block template : " + BlockUnitTemplate); return; }
            block.BindRules(rules, x + y * cols);
            block.Listener = this;
            block.Init(frame, info);
            mTotalBlockCount++;
        }
    }

    public void CalcAroundGoldCount()
    {
        var items = GridFrames.mItems;
        for (var i = 0; i < items.Length; i++)
            if (items[i] is { IsEmpty: false, ChildBlock: { } b }) b.UpdateAroundGoldCount();
    }

    /// <summary>The board with one cell of margin left and right and two above and below.</summary>
    public Rect GetCameraLimitMaxArea() =>
        Rect.FromCenter(Vector2.Zero, new Vector2(Area.Width + 2 * GridSize, Area.Height + 4 * GridSize));

    // ticks of PLAY_TIMER_STEP counted from the frame time: no wait object per tick, and no tick lost to the
    // frame that starts each wait, so the clock keeps pace with the play
    private IEnumerator CoPlayTimer()
    {
        PlayTime = 0;
        var pending = PLAY_TIMER_STEP;
        while (true)
        {
            while (pending >= PLAY_TIMER_STEP)
            {
                pending -= PLAY_TIMER_STEP;
                if (mGameState == GameState.Playing) PlayTime += PLAY_TIMER_STEP;
            }
            yield return null;
            pending += Time.DeltaTime;
        }
    }
}
