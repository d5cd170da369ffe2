// The controller of the level in play: owns the board, the level's state and counters, and the input lock.
// Split by concern: Setup, Board (queries), Touch, Rules, Finish, Effects.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.InGame.Rules;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager : CSingletonMono<InGameManager>
{
    public enum GameState
    {
        NotStarted = 0,
        Playing = 1,
        Success = 2,
        Failed = 3,
        Paused = 4,
    }

    public GameObject BlockGridRoot = null!;
    public GameObject EffectRoot = null!;

    public string BlockFrameTemplate = BoardTemplates.BLOCK_FRAME;
    public string BlockUnitTemplate = BoardTemplates.BLOCK_UNIT;
    public string BoostEffectTemplate = "InGameBoostEffect";
    public string SeeThroughTemplate = "SeeThroughTemplate";
    public string FlyingStarsTemplate = "FlyingStarsTemplate";
    public string SimpleTrailTemplate = "SimpleTrailTemplate";
    public string HeartPlusParticleTemplate = "HeartPlusParticleTemplate";
    public string WarningEffectTemplate = "WarningEffectTemplate";
    public string CrystalTemplate = "CrystalTemplate";
    public string BlockBreakTemplate = BoardTemplates.BLOCK_BREAK;
    public string BlockBombTemplate = BoardTemplates.BLOCK_BOMB;

    /// <summary>Break-effect tint per BlockColorType; the last one serves returnable blocks.</summary>
    public Color[] BlockBreakEffectMaterials = BoardTemplates.BreakTints;

    public readonly BlockGrid GridFrames = new();
    public Camera2D? mMainCamera;

    public float mLastUserInputTime;
    public float mLastUserInputTimeForArrow;
    public int mTotalBlockCount;

    /// <summary>Input lock: every animation step that must not be interrupted holds one unit while it runs.</summary>
    public int mWorkingCount;

    public GameState mGameState = GameState.NotStarted;
    public LevelRecord? mCurrentLevelInfo;
    public FileBlockInfo[,]? mFileMapInfo;

    /// <summary>Boosts chosen for this play: [0] HeartPlus, [1] EasyPoint, [2] EasyStart.</summary>
    public readonly bool[] IsBoosted = new bool[3];

    /// <summary>The rules of the level in play (the last one after it ends, until the next starts).</summary>
    public LevelRules? Rules { get; private set; }

    // the play's counters live in the rules; before the first board there is this
    private InGameResultData mIdleData;

    public ref InGameResultData mInGameData => ref Rules is { } rules ? ref rules.Data : ref mIdleData;
    public BlockUnit? mTouchDownBlock;

    public float PlayTime { get; set; }

    protected override void Awake()
    {
        base.Awake();
        BoardTemplates.EnsureRegistered();
        Effects.EffectTemplates.EnsureRegistered();
        if (BlockGridRoot is null) BlockGridRoot = new GameObject("BlockGridRoot", gameObject);
        if (EffectRoot is null) EffectRoot = new GameObject("EffectRoot", gameObject);
        mMainCamera = Camera2D.Main;
        RegisterTouchEvents();
        mSwitchOffWhenEnabled = true;
    }

    // the controller waits switched off until a level starts; done on its first enable, as switching
    // an object off from inside its own Awake would leave it enabled
    private bool mSwitchOffWhenEnabled;

    protected override void OnEnable()
    {
        if (!mSwitchOffWhenEnabled) return;
        mSwitchOffWhenEnabled = false;
        gameObject.SetActive(false);
    }

    public static GameState GetGameStatus() => Instance?._GetGameStatus() ?? GameState.NotStarted;
    public GameState _GetGameStatus() => mGameState;

    public bool IsPlaying => mGameState is GameState.Playing or GameState.Paused;
    public bool IsDoingSomthing => mWorkingCount > 0;
    public bool IsInputLocked => mWorkingCount > 0 || mGameState != GameState.Playing;

    public bool IsChallengeMode() => GameRoot.Catalogue.GetChallengeMode() != Data.CData.ChallengeMode.None;

    public bool IsHeartPlusBoosted() => IsBoosted[0];

    public void PauseInGame()
    {
        mGameState = GameState.Paused;
        GameRoot.Audio.StopBackground();
    }

    public void ResumeInGame()
    {
        mGameState = GameState.Playing;
        if (IsChallengeMode()) GameRoot.Audio.PlayBackgroundChallenge();
        else GameRoot.Audio.PlayBackgroundInGame();
    }

    public InGameResultData InGameData => mInGameData;

    public int CountFrames => GridFrames.Count;
    public int CountValidBlocks => mTotalBlockCount;
    public int CountX => GridFrames.CountX;
    public int CountY => GridFrames.CountY;

    // result readers for the result popups
    public static int GetInGameMatrix() => Instance?.mTotalBlockCount ?? 0;
    public static int GetInGameMoves() => Instance?.mInGameData.MovedCount ?? 0;
    public static int GetInGameTimes() => Instance?.mInGameData.PlayTime ?? 0;
    public static int GetInGameBreaks() => Instance?.mInGameData.brokenTotalBlock ?? 0;
    public static int GetInGameGolds() => Instance?.mInGameData.AcquiredGoldCount ?? 0;

    /// <summary>Add one unit to the input lock and take it away after the given seconds.</summary>
    public void LockForSeconds(float time)
    {
        mWorkingCount++;
        Invoke(() => mWorkingCount--, time);
    }
}
