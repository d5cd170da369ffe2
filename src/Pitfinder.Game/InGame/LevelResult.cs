// How a level ended, as the main scene needs it to choose what follows: the result record, the mode, won or lost and why.
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame;

public readonly record struct LevelResult(
    InGameResultData Result,
    CData.GameMode Mode,
    CData.ChallengeMode Challenge,
    bool Won,
    CData.GameFailedReason Reason)
{
    public bool IsChallenge => Mode == CData.GameMode.Challenge;
}
