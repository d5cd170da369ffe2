// Counters and result of one play of a level.
namespace Pitfinder.Game.InGame;

/// <summary>
/// Tallies one play as a mutable struct: assignment copies every counter, so code that changes the
/// live play must reach it by reference, as InGameManager.mInGameData allows.
/// </summary>
public struct InGameResultData
{
    public bool BoostItemHeartPlus;
    public bool BoostItemEasyPoint;
    public bool BoostItemEasyStart;
    public int SearchItemUseCount;
    public int AcquiredGoldCount;
    public int BombBrokenCount;
    public int RemainHeartCount;
    public int MovedCount;
    public int RemainMoveCount;
    public int OutofMovedCount;
    public int PlayTime;
    public bool IsQuit;
    public int MaximumManyBrokenCount;
    public int ManyBrokenCount;
    public int brokenGrayBlock;
    public int brokenBlueBlock;
    public int brokenGreenBlock;
    public int brokenRedBlock;
    public int brokenPurpleBlock;

    /// <summary>
    /// Summed afresh on each read; a further colour counter only counts once it is added here.
    /// </summary>
    public readonly int brokenTotalBlock => brokenGrayBlock + brokenBlueBlock + brokenGreenBlock + brokenRedBlock + brokenPurpleBlock;
}
