// The challenge popups: the score of a play, the success popup's results row by row and its skip, the
// start popup's single play and its close, the failed popup's gold.
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Popups;

namespace Pitfinder.Tests.InGame.Popups;

/// <summary>
/// Exercises the challenge popups through simulated taps and simulated time on a LevelPopupRig,
/// then reads the popups' own fields and the rig's counts of scenes entered and left. The
/// difficulty is static state held by ChallengeInfoManager, so the tests that depend on it set it
/// before opening the popup. On the success popup a single button does three jobs in turn: the
/// first press starts the results, the second skips to their end and the third leaves. The score
/// formula is checked apart from any popup.
/// </summary>
public class ChallengePopupTests
{
    /// <summary>
    /// Between the all-zero row and the last one, blocks equal moves in both, so 1000 seconds
    /// account for the drop from 1998 to -2, two points a second. Negative results are expected as
    /// they are, without clamping to zero.
    /// </summary>
    [Theory]
    // golds, blocks, moves, breaks, seconds -> score
    [InlineData(20, 100, 30, 70, 90, 3858)]
    [InlineData(0, 0, 0, 0, 0, 1998)]
    [InlineData(10, 64, 64, 40, 0, 2848)]
    // a very long play goes below zero, and stays there
    [InlineData(5, 100, 90, 80, 5000, -7467)]
    [InlineData(0, 100, 100, 0, 1000, -2)]
    public void The_score_of_a_play(int golds, int matrix, int moves, int breaks, int seconds, int expected) =>
        Assert.Equal(expected, ChallengeSuccessPopupManager.ComputeScore(golds, matrix, moves, breaks, seconds));

    /// <summary>
    /// The caller owns the returned rig and has to dispose it, which is why the tests take it over
    /// with a using declaration straight after this call.
    /// </summary>
    private static (LevelPopupRig Rig, ChallengeSuccessPopupManager Popup, Pitfinder.Engine.Scene.GameObject Root) OpenSuccess()
    {
        var rig = new LevelPopupRig();
        ChallengeInfoManager.SetChallengeMode(CData.ChallengeMode.Beginner);
        var root = rig.Open(ChallengeSuccessPopupManager.TEMPLATE);
        return (rig, root.GetComponent<ChallengeSuccessPopupManager>()!, root);
    }

    /// <summary>
    /// Counts only rows at full alpha, so a row still fading in does not count yet.
    /// </summary>
    private static int VisibleRows(ChallengeSuccessPopupManager m) => m.gameResultList.Count(r => r.Alpha >= 1f);

    /// <summary>
    /// The sampled times follow rows that finish about 0.7 seconds apart: one by 1.25, two by 1.95,
    /// four by 3.35 and five by 4.05. The sixth row and the close button are both there by 4.35.
    /// The score stays "0" until then, and has reached its final value by 5.0.
    /// </summary>
    [Theory]
    // seconds after the first continue -> rows fully shown, the close button, the score text
    [InlineData(0.4f, 0, false, "0")]
    [InlineData(1.25f, 1, false, "0")]
    [InlineData(1.95f, 2, false, "0")]
    [InlineData(3.35f, 4, false, "0")]
    [InlineData(4.05f, 5, false, "0")]
    [InlineData(4.35f, 6, true, null)]
    [InlineData(5.0f, 6, true, "3,858")]
    public void The_results_fade_in_row_by_row_after_the_scroll(float seconds, int rows, bool closeShown, string? score)
    {
        var (rig, m, root) = OpenSuccess();
        using var _ = rig;
        // Opening has already run half a second, so no visible row here proves that the results
        // wait for the first press.
        Assert.Equal(0, VisibleRows(m));
        Assert.False(m.closeButton!.gameObject.ActiveSelf);
        rig.Press(root, "continueButton");
        rig.Seconds(seconds);
        Assert.Equal(rows, VisibleRows(m));
        Assert.Equal(closeShown, m.closeButton.gameObject.ActiveSelf);
        // A null score means the text is not pinned at that moment; at 4.35 seconds the last row
        // is up but the final number is only required by 5.0.
        if (score is not null) Assert.Equal(score, m.ScoreValueText!.Text);
        // Checked at the earliest sample too, so the scroll has to be finished by 0.4 seconds,
        // before any row is fully shown.
        Assert.Equal(1f, m.scrollRect!.HorizontalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.3f)]
    [InlineData(3.9f)]
    public void Skipping_shows_every_final_number_at_once_and_the_third_press_closes(float skipAfter)
    {
        var (rig, m, root) = OpenSuccess();
        using var _ = rig;
        rig.Press(root, "continueButton");
        // The three delays fall before the first full row, among the rows, and near the end, so
        // the skip is tried at different stages of the sequence.
        rig.Seconds(skipAfter);
        rig.Press(root, "continueButton");
        Assert.True(m.b_finishedSequence);
        Assert.Equal(ChallengeSuccessPopupManager.ROW_COUNT, VisibleRows(m));
        // These are the inputs of the first score row, 30 moves, 90 seconds, 70 breaks and 20
        // golds, which give 3858, shown with a thousands separator.
        Assert.Equal(new[] { "30", "90", "70", "20", "3,858" },
            new[] { m.MovesValueText!.Text, m.TimesValueText!.Text, m.BreakValueText!.Text, m.GoldValueText!.Text, m.ScoreValueText!.Text });
        Assert.True(m.closeButton!.gameObject.ActiveSelf);

        // nothing keeps counting after the skip
        rig.Seconds(5f);
        Assert.Equal("3,858", m.ScoreValueText.Text);
        Assert.Equal("30", m.MovesValueText.Text);
        // The skipping press must only finish the numbers; leaving takes a press of its own.
        Assert.Equal(0, rig.LeftCount);

        // The first of these two presses leaves and the second lands before any waiting, so a
        // LeftCount of 1 shows that the exit is taken once.
        rig.Press(root, "continueButton");
        rig.Press(root, "continueButton");
        rig.Seconds(0.5f);
        Assert.Equal(1, rig.LeftCount);
        Assert.False(LevelPopupRig.IsOpen(ChallengeSuccessPopupManager.TEMPLATE));
    }

    [Fact]
    public void Play_pressed_again_within_the_wait_enters_once_and_a_first_press_from_code_goes_through()
    {
        using var rig = new LevelPopupRig();
        UserPlayDataManager.SetManaPotion(3);
        ChallengeInfoManager.SetChallengeMode(CData.ChallengeMode.Expert);
        var root = rig.Open(ChallengeStartBoostPopupManager.TEMPLATE);
        var m = root.GetComponent<ChallengeStartBoostPopupManager>()!;
        // as the challenge tutorial presses it
        m.PlayChallengeModeGame();
        // Both taps arrive while the first call is still waiting to enter the level. Neither may
        // enter a second time, nor turn the entry into a return to the main scene.
        rig.Press(root, "playButton");
        rig.Press(root, "closeButton");
        rig.Seconds(1f);
        Assert.Equal(1, rig.EnteredCount);
        Assert.Equal(0, rig.LeftCount);
        // Entering keeps the difficulty for the level to use, whereas leaving without playing
        // resets it to None.
        Assert.Equal(CData.ChallengeMode.Expert, ChallengeInfoManager.GetChallengeMode());
        Assert.False(LevelPopupRig.IsOpen(ChallengeStartBoostPopupManager.TEMPLATE));
    }

    /// <summary>
    /// Pressing play with no mana potion counts as leaving: the level is not entered, the main
    /// scene is shown and the difficulty is cleared, just as with the close button.
    /// </summary>
    [Theory]
    [InlineData(0, "closeButton")]
    [InlineData(3, "closeButton")]
    [InlineData(0, "playButton")]
    public void Leaving_the_start_popup_without_playing_forgets_the_difficulty(int mana, string pressed)
    {
        using var rig = new LevelPopupRig();
        UserPlayDataManager.SetManaPotion(mana);
        ChallengeInfoManager.SetChallengeMode(CData.ChallengeMode.Intermediate);
        var root = rig.Open(ChallengeStartBoostPopupManager.TEMPLATE);
        Assert.Equal("Intermediate", root.GetComponent<ChallengeStartBoostPopupManager>()!.challengeTitleText!.Text);
        rig.Press(root, pressed);
        rig.Seconds(1f);
        Assert.Equal(CData.ChallengeMode.None, ChallengeInfoManager.GetChallengeMode());
        Assert.Equal(0, rig.EnteredCount);
        Assert.Equal(1, rig.LeftCount);
        Assert.Equal(pressed == "playButton" ? 1 : 0, rig.Asked("NotEnoughManaPopup"));
    }

    [Fact]
    public void The_failed_popup_shows_no_gold()
    {
        using var rig = new LevelPopupRig();
        var root = rig.Open(ChallengeFailedByHeartPopupManager.TEMPLATE);
        Assert.Equal("0", root.GetComponent<ChallengeFailedByHeartPopupManager>()!.GoldCount!.Text);
        rig.Press(root, "closeButton");
        rig.Seconds(0.5f);
        Assert.Equal(1, rig.LeftCount);
        Assert.Equal(0, PopupService.CountOf(ChallengeFailedByHeartPopupManager.TEMPLATE));
    }
}
