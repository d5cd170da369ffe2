// A newcomer's first challenge: entering the third chapter pages to the challenge view and opens its
// locks; Beginner is played and won, the score counts up, lands on the local board and the records page,
// and the coins fly into the challenge view's gold counter.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Popups;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Challenge;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Game.Services.GameServices;
using Pitfinder.Tests.MainScene.Home;

namespace Pitfinder.Tests.MainScene.Challenge;

/// <summary>
/// Plays one long story through the whole main scene, in which each stage needs the one before it.
/// The unlocked challenge view lets the difficulty button work, the start popup leads into a real
/// level, and winning that level opens the success popup. The popup supplies the score, which is
/// then compared with the leaderboard and the board file, while the saved gold is compared with the
/// view's counter. Each press is followed by a wait on the rig, because the scene moves on over
/// simulated time.
/// </summary>
public class ChallengeJourneyTests
{
    [Fact]
    public void From_the_third_chapter_to_a_posted_Beginner_score_and_back()
    {
        // Chapters count from zero, so 2 is the third one. The first visit starts the unlocking by
        // itself: nothing in this test asks for it.
        using var rig = new MainSceneRig(() => ChallengeReview.PlaceInChapter(2));
        var view = ChallengeViewManager.Instance!;
        Assert.True(rig.Host.RunUntil(() => !UserPlayDataManager.IsChallengeLocked() && !view.AnyLockShown() && !view.IsUnlocking, 20f),
            "the locks never opened");
        Assert.Equal(MenuSwipeManager.CHALLENGE_INDEX, MenuSwipeManager.GetMenuIndex());
        rig.Seconds(2f);

        UserPlayDataManager.SetManaPotion(5);
        rig.Press(view.gameObject.Find("BeginnerButton")!);
        rig.Seconds(0.6f);
        var start = ChallengeStartBoostPopupManager.Instance!;
        rig.Press(start.PlayButton!.gameObject);
        rig.Seconds(1f);
        var level = InGameManager.Instance!;
        Assert.Equal(InGameManager.GameState.Playing, level.mGameState);
        Assert.Equal(CData.ChallengeMode.Beginner, Pitfinder.Game.Data.Catalogue.ChallengeInfoManager.GetChallengeMode());

        // The cap of 400 rounds keeps a level that never reaches an end state from hanging the
        // run; the Success check below then reports it.
        for (var round = 0; round < 400 && level.mGameState == InGameManager.GameState.Playing; round++)
        {
            // Reads the bomb flags directly, so the win needs no guessing. The search starts
            // afresh each round because one tap may break more than one block.
            var safe = Blocks(level).FirstOrDefault(b => !b.IsBomb && !b.IsBroken && !b.IsUnBreakable);
            if (safe is null) break;
            rig.Host.Tap(Camera2D.Main!.WorldToScreenPoint(safe.gameObject.Position));
            rig.Host.RunUntil(() => !level.IsDoingSomthing, 5f);
        }
        Assert.Equal(InGameManager.GameState.Success, level.mGameState);
        Assert.True(rig.Host.RunUntil(() => ChallengeSuccessPopupManager.Instance is not null, 20f), "no success popup");
        rig.Seconds(0.5f);
        var popup = ChallengeSuccessPopupManager.Instance!;
        var score = popup.i_resultScore;
        Assert.Equal(ChallengeSuccessPopupManager.ComputeScore(popup.i_golds, popup.i_matrix, popup.i_moves, popup.i_breaks, popup.i_times), score);
        Assert.True(popup.i_golds > 0);

        // the score is on the board as soon as the popup opens
        Assert.Equal(score, LeaderboardManager.GetBestScore(CData.ChallengeMode.Beginner));
        Assert.True(LeaderboardManager.GetLeaderBoardReportResultSuccess());

        rig.Press(popup.continueButton!.gameObject);
        rig.Seconds(5f);
        Assert.Equal(score.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), popup.ScoreValueText!.Text);
        // Read before the second press: the counter must end on this amount, so the flying coins
        // only display gold that is already saved.
        var gold = UserPlayDataManager.GetGold();
        rig.Press(popup.continueButton.gameObject);

        // the coins fly into the challenge view's counter, which then fades away
        Assert.True(rig.Host.RunUntil(() => view.currentGoldTransform!.ActiveSelf, 10f), "the challenge gold counter never showed");
        Assert.Equal(MenuSwipeManager.CHALLENGE_INDEX, MenuSwipeManager.GetMenuIndex());
        rig.Settle();
        Assert.Equal(gold.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), view.currentGoldText!.Text);
        rig.Seconds(4.5f);
        Assert.False(view.currentGoldTransform!.ActiveSelf);

        var board = File.ReadAllText(Path.Combine(rig.Host.DataPath, LocalGameServices.FileNameOf("challenge_beginner")));
        Assert.Contains("\"score\": " + score, board);
    }

    /// <summary>
    /// Goes row by row and skips cells without a block. It yields lazily, so a search for the first
    /// match stops there.
    /// </summary>
    private static IEnumerable<Pitfinder.Game.InGame.Board.BlockUnit> Blocks(InGameManager level)
    {
        for (var y = 0; y < level.CountY; y++)
        for (var x = 0; x < level.CountX; x++)
            if (level.GetBlock(x, y) is { } b) yield return b;
    }
}
