// The popup of a won challenge: scores the play and posts it once, as it opens; the continue button then
// scrolls to the results, which fade in row by row with their numbers counting up, skips the counting,
// and at the end closes the popup.
using System.Globalization;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services.GameServices;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Popups;

/// <summary>
/// Start settles the numbers, the score and the posting before anything is shown; the later stages
/// only present them. NextContinueAction is the state that drives the rest: OnContinue dispatches
/// on it, ScrollToRightRow moves it to skipping, and EndSequence moves it to closing, whether the
/// row sequence ran out or SkipResultScene cut it short. The rows run in one Sequence, while each
/// number counts in its own tween started by a callback, so a skip has to stop both kinds. The
/// template must have filled the labels and gameResultList before Start runs.
/// </summary>
public sealed class ChallengeSuccessPopupManager : CSingletonMono<ChallengeSuccessPopupManager>
{
    public const string TEMPLATE = "ChallengeSuccessPopup";

    /// <summary>
    /// A number counts for 0.45 s, just inside the 0.5 s wait before the next row, so one count
    /// ends before the next row starts to fade in. With these values the whole sequence lasts 5 ×
    /// 0.7 + 0.3 = 3.8 s.
    /// </summary>
    public const float SCROLL_SECONDS = 0.5f;
    public const float ROW_WAIT_SECONDS = 0.5f;
    public const float SCORE_ROW_WAIT_SECONDS = 0.1f;
    public const float ROW_FADE_SECONDS = 0.2f;
    public const float COUNT_SECONDS = 0.45f;
    public const int ROW_COUNT = 6;

    /// <summary>The continue button's three actions, in the order it takes them.</summary>
    public enum ContinueAction { ScrollToRightRow, SkipResultScene, ClosePopup }

    public TextLabel? challengeTitleText;

    /// <summary>The difficulty played, under the title.</summary>
    public TextLabel? modeText;
    public ScrollRect? scrollRect;
    public Scrollbar? scrollBar;
    public Button? continueButton, closeButton;
    public TextLabel? continueLabel;
    public TextLabel? MovesValueText, TimesValueText, BreakValueText, GoldValueText, ScoreValueText;

    /// <summary>Rows 0 moves, 1 time, 2 breaks, 3 golds, 4 the line before the score, 5 the score.</summary>
    public readonly List<CanvasGroup> gameResultList = new();

    /// <summary>
    /// Filled once in Start and only read afterwards, so the counting and the skip end on the same
    /// values. i_times is in seconds.
    /// </summary>
    public int i_matrix, i_moves, i_times, i_breaks, i_golds, i_resultScore;
    /// <summary>
    /// Set by a skip only; a sequence that runs to its end leaves it false. It stops row callbacks
    /// and a late StartResultSequence from starting new counts.
    /// </summary>
    public bool b_finishedSequence;

    public Sequence? gameResultSequence;
    /// <summary>
    /// Each stays null until its row has faded in, and also when its label is missing, hence the
    /// null-safe kills.
    /// </summary>
    public Tween? moveValueTweener, timeValueTweener, breakValueTweener, goldValueTweener, scoreValueTweener;

    /// <summary>Blocks, moves, seconds, breaks and golds shown when the popup opens with no challenge played.</summary>
    public static readonly (int Matrix, int Moves, int Times, int Breaks, int Golds) REVIEW_RESULT = (100, 30, 90, 70, 20);

    public ContinueAction NextContinueAction { get; private set; } = ContinueAction.ScrollToRightRow;

    private Tween? mScroll;
    /// <summary>
    /// Latches the first close, so a second press cannot run Leave again.
    /// </summary>
    private bool mLeaving;

    /*
     * The score of a won challenge. Every term is a 32-bit integer as the boards have always had them:
     * a very long play goes below zero, and the boards take that score as it is.
     */
    public static int ComputeScore(int golds, int matrix, int moves, int breaks, int seconds) =>
        81 * golds + 5 * (matrix - moves) + breaks - 2 * seconds + 1998;

    protected override void Start()
    {
        ChallengePopupKit.Sfx("36_challenge_success");
        // Read once, because the numbers, the posting and the difficulty title must all agree on
        // whether a real challenge was won.
        var played = InGameManager.GetGameStatus() == InGameManager.GameState.Success;
        if (played)
        {
            i_matrix = InGameManager.GetInGameMatrix();
            i_moves = InGameManager.GetInGameMoves();
            i_times = InGameManager.GetInGameTimes();
            i_breaks = InGameManager.GetInGameBreaks();
            i_golds = InGameManager.GetInGameGolds();
        }
        else
        {
            // opened alone for review: a sample play, shown but never posted
            (i_matrix, i_moves, i_times, i_breaks, i_golds) = REVIEW_RESULT;
        }
        // The sample play gives 81 × 20 + 5 × (100 - 30) + 70 - 2 × 90 + 1998 = 3858.
        i_resultScore = ComputeScore(i_golds, i_matrix, i_moves, i_breaks, i_times);
        LOG.debug("DLV - challenge score : " + i_resultScore + " (golds " + i_golds + ", blocks " + i_matrix + ", moves " + i_moves
                  + ", breaks " + i_breaks + ", seconds " + i_times + ")");
        if (played) ReportResult();
        else LOG.warn("ChallengeSuccessPopup opened without a challenge : a sample result, not posted");
        // Rows start invisible and the close button hidden; the sequence or a skip brings them
        // back.
        foreach (var row in gameResultList) row.Alpha = 0;
        closeButton?.gameObject.SetActive(false);
        HudText.TranslateUnder(gameObject);
        if (modeText is not null)
            modeText.Text = played ? ChallengePopupKit.CurrentModeTitle() : ChallengePopupKit.ModeTitle(Data.CData.ChallengeMode.Beginner);
        SetContinue(ContinueAction.ScrollToRightRow);
    }

    /// <summary>
    /// Uses the board already chosen, or else the one belonging to the current mode. If neither
    /// exists, nothing is posted and the popup carries on as usual.
    /// </summary>
    private void ReportResult()
    {
        var board = ChallengeInfoManager.GetChallengeLeaderboardID();
        // a challenge opened alone never passed the challenge view, which sets the board: its mode says which
        if (string.IsNullOrEmpty(board) && !LeaderboardIds.TryGet(ChallengeInfoManager.GetChallengeMode(), out board)) return;
        LeaderboardManager.ReportScore(i_resultScore, board);
    }

    /// <summary>The continue button: scroll, then skip, then close.</summary>
    public void OnContinue()
    {
        switch (NextContinueAction)
        {
            case ContinueAction.ScrollToRightRow: ScrollToRightRow(); break;
            case ContinueAction.SkipResultScene: SkipResultScene(); break;
            default: ClosePopup(); break;
        }
    }

    public void ScrollToRightRow()
    {
        ChallengePopupKit.Touch();
        // The method is public, so it checks the stage itself: a repeated call would start a
        // second scroll. The stage changes before the scroll begins, which lets a press during the
        // scroll skip it.
        if (NextContinueAction != ContinueAction.ScrollToRightRow) return;
        SetContinue(ContinueAction.SkipResultScene);
        if (scrollRect is not { } scroll)
        {
            StartResultSequence();
            return;
        }
        // OutBack carries the value a little past 1 before it settles there. The rows wait for the
        // scroll to complete, so none fades in while its page is still moving.
        mScroll = Tween.Value(scroll.HorizontalNormalizedPosition, 1f, SCROLL_SECONDS, v => scroll.HorizontalNormalizedPosition = v)
            .SetEase(Ease.OutBack).SetTarget(this).OnComplete(StartResultSequence);
    }

    public void StartResultSequence()
    {
        // Runs at most once: not after a skip, and not when a sequence already exists.
        if (b_finishedSequence || gameResultSequence is not null) return;
        var s = new Sequence();
        s.SetTarget(this);
        AppendRow(s, 0, ROW_WAIT_SECONDS, () => moveValueTweener = Count(MovesValueText, i_moves));
        AppendRow(s, 1, ROW_WAIT_SECONDS, () => timeValueTweener = Count(TimesValueText, i_times));
        AppendRow(s, 2, ROW_WAIT_SECONDS, () => breakValueTweener = Count(BreakValueText, i_breaks));
        AppendRow(s, 3, ROW_WAIT_SECONDS, () => goldValueTweener = Count(GoldValueText, i_golds));
        AppendRow(s, 4, ROW_WAIT_SECONDS, null);
        AppendRow(s, 5, SCORE_ROW_WAIT_SECONDS, () => scoreValueTweener = Count(ScoreValueText, i_resultScore));
        s.OnComplete(EndSequence);
        s.OnKill(() =>
        {
            if (!s.IsComplete) LOG.warn("challenge result sequence killed before its end");
        });
        gameResultSequence = s;
    }

    /// <summary>
    /// Appends a wait, a fade and, if given, the start of a count. A row missing from the list is
    /// replaced by an interval as long as the fade, so the timing of the rows after it does not
    /// shift. The count is started rather than appended, so the sequence does not wait for it and
    /// completes while the score is still counting.
    /// </summary>
    private void AppendRow(Sequence s, int index, float wait, Action? counted)
    {
        s.AppendInterval(wait);
        if (index < gameResultList.Count) s.Append(Tween.Fade(gameResultList[index], 1f, ROW_FADE_SECONDS));
        else s.AppendInterval(ROW_FADE_SECONDS);
        if (counted is null) return;
        s.AppendCallback(() =>
        {
            if (b_finishedSequence) return;
            ChallengePopupKit.Sfx("35_counting");
            counted();
        });
    }

    private static Tween? Count(TextLabel? text, int to) =>
        text is null ? null : text.TweenTextInt(0, to, COUNT_SECONDS, Thousands).SetEase(Ease.Linear);

    /// <summary>
    /// Invariant culture gives the same grouping on every device: 3858 becomes "3,858".
    /// </summary>
    public static string Thousands(int n) => n.ToString("n0", CultureInfo.InvariantCulture);

    public void SkipResultScene()
    {
        if (NextContinueAction != ContinueAction.SkipResultScene) return;
        // Set before anything is stopped, so a row callback that still fires starts no new count.
        b_finishedSequence = true;
        mScroll?.Kill();
        if (scrollRect is not null) scrollRect.HorizontalNormalizedPosition = 1f;
        // Killed before the final texts are written; a count still running would overwrite them
        // with a value from partway.
        foreach (var t in new[] { moveValueTweener, timeValueTweener, breakValueTweener, goldValueTweener, scoreValueTweener }) t?.Kill();
        if (MovesValueText is not null) MovesValueText.Text = i_moves.ToString(CultureInfo.InvariantCulture);
        if (TimesValueText is not null) TimesValueText.Text = i_times.ToString(CultureInfo.InvariantCulture);
        if (BreakValueText is not null) BreakValueText.Text = i_breaks.ToString(CultureInfo.InvariantCulture);
        if (GoldValueText is not null) GoldValueText.Text = i_golds.ToString(CultureInfo.InvariantCulture);
        if (ScoreValueText is not null) ScoreValueText.Text = Thousands(i_resultScore);
        foreach (var row in gameResultList) row.Alpha = 1;
        gameResultSequence?.Pause();
        gameResultSequence?.Kill();
        // Called directly because the sequence was stopped before completing, or never existed if
        // the skip came during the scroll.
        EndSequence();
    }

    private void EndSequence()
    {
        closeButton?.gameObject.SetActive(true);
        SetContinue(ContinueAction.ClosePopup);
    }

    private void SetContinue(ContinueAction action)
    {
        NextContinueAction = action;
        if (continueLabel is not null)
            continueLabel.Text = HudText.Tr(action == ContinueAction.SkipResultScene ? "Skip" : "Continue");
    }

    /// <summary>
    /// Does not look at the stage, so a caller can close the popup while the rows are still
    /// appearing.
    /// </summary>
    public void ClosePopup()
    {
        ChallengePopupKit.Touch();
        if (mLeaving) return;
        mLeaving = true;
        ChallengePopupKit.Leave(gameObject, askInterstitial: true);
    }

    protected override void OnDestroy()
    {
        // The scroll tween writes to the scroll view and the sequence's callbacks write to the
        // labels, so both are stopped before the object goes. A sequence killed before its end
        // logs the warning set in StartResultSequence.
        mScroll?.Kill();
        gameResultSequence?.Kill();
        base.OnDestroy();
    }
}
