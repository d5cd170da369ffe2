// The popup of a challenge lost on hearts: moves, time and breaks of the play; no gold and no score.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Popups;

public sealed class ChallengeFailedByHeartPopupManager : CSingletonMono<ChallengeFailedByHeartPopupManager>
{
    public const string TEMPLATE = "ChallengeFailedByHeartPopup";

    public TextLabel? challengeTitleText;
    public TextLabel? MoveCount, PlayTime, BrokenBlockCount, GoldCount;

    /// <summary>Moves, seconds and breaks shown when the popup opens with no challenge lost.</summary>
    public static readonly (int Moves, int Times, int Breaks) REVIEW_RESULT = (42, 75, 38);

    private bool mLeaving;

    protected override void Start()
    {
        HudText.TranslateUnder(gameObject);
        var played = InGameManager.GetGameStatus() == InGameManager.GameState.Failed;
        // opened alone for review: a sample play of the first difficulty
        var (moves, seconds, breaks) = played
            ? (InGameManager.GetInGameMoves(), InGameManager.GetInGameTimes(), InGameManager.GetInGameBreaks())
            : REVIEW_RESULT;
        if (challengeTitleText is not null)
            challengeTitleText.Text = played ? ChallengePopupKit.CurrentModeTitle() : ChallengePopupKit.ModeTitle(Data.CData.ChallengeMode.Beginner);
        if (MoveCount is not null) MoveCount.Text = HudText.Number(moves);
        if (PlayTime is not null) PlayTime.Text = HudText.Number(seconds);
        if (BrokenBlockCount is not null) BrokenBlockCount.Text = HudText.Number(breaks);
        if (GoldCount is not null) GoldCount.Text = "0";
    }

    public void ClosePopup()
    {
        ChallengePopupKit.Touch();
        if (mLeaving) return;
        mLeaving = true;
        ChallengePopupKit.Leave(gameObject, askInterstitial: true);
    }
}
