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

    private bool mLeaving;

    protected override void Start()
    {
        HudText.TranslateUnder(gameObject);
        if (challengeTitleText is not null) challengeTitleText.Text = ChallengePopupKit.CurrentModeTitle();
        if (MoveCount is not null) MoveCount.Text = HudText.Number(InGameManager.GetInGameMoves());
        if (PlayTime is not null) PlayTime.Text = HudText.Number(InGameManager.GetInGameTimes());
        if (BrokenBlockCount is not null) BrokenBlockCount.Text = HudText.Number(InGameManager.GetInGameBreaks());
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
