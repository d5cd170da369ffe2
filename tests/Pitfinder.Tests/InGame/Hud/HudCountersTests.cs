// The top bar follows the counters the rules change: hearts, the fourth heart, targets, flags, moves, the challenge clock.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Services;

namespace Pitfinder.Tests.InGame.Hud;

/// <summary>
/// Compares the top bar's texts, icons and colours with the counters behind them. Most tests open a
/// HudRig, call the static InGameUIManager methods that the rules use, and read the result from the
/// live instance through rig.Ui. Expected numbers come from the level record or from a value read
/// just before the change, so they follow the catalogue data. One test goes through a real tap on
/// the board, and the language test boots the game itself because HudRig takes no language.
/// </summary>
public class HudCountersTests
{
    [Fact]
    public void LevelOpensWithThreeHeartsTargetsAndMoves()
    {
        using var rig = new HudRig(level: 3);
        var record = LevelInfoManager.GetLevelInfoOf(3);
        Assert.Equal(record.i_levelGoldTargetCount.ToString(), rig.Ui.goldCountText!.Text);
        // The flag counter starts at the same number as the bomb target, so there is one flag for
        // each target.
        Assert.Equal(record.i_levelGoldTargetCount.ToString(), rig.Ui.crystalCountText!.Text);
        Assert.Equal(record.i_levelMoves.ToString(), rig.Ui.moveText!.Text);
        Assert.Equal("Moves", rig.Ui.moveTextLabel!.Text);
        Assert.False(rig.Ui.timerText!.gameObject.ActiveSelf);
        Assert.Equal(new[] { true, true, true, false }, Enumerable.Range(0, 4).Select(i => rig.Ui.GetHeartIcon(i)!.gameObject.ActiveSelf));
        Assert.True(rig.Ui.bombCountImage!.gameObject.ActiveSelf);
        Assert.False(rig.Ui.goldCountImage!.gameObject.ActiveSelf);
    }

    [Fact]
    public void NegativeMovesLogAnErrorEvenWithDebugLinesOffAndKeepTheNumber()
    {
        using var rig = new HudRig(level: 3);
        var shown = rig.Ui.moveText!.Text;
        var record = GameRoot.Catalogue.GetLevelInfo()!;
        record.i_levelMoves = -2;
        Pitfinder.Game.Utility.LOG.DebugEnabled = false;
        // Remembering the line count limits the search to what this call logs, leaving out lines
        // written while the level opened.
        var before = rig.Log.Lines.Count;
        InGameUIManager.SetLevelInformation(record);
        Assert.Contains(rig.Log.Lines.Skip(before), l => l.Contains("DLV - ") && l.Contains("-2"));
        Assert.Equal(shown, rig.Ui.moveText.Text);
    }

    /// <summary>
    /// With three hearts the loss leaves 2 and greys icon 2; with HeartPlus, four hearts leave 3
    /// and icon 3 greys. The greyed icon stays visible and is only recoloured.
    /// </summary>
    [Theory]
    [InlineData(false, 2)] // three hearts: the third icon greys first
    [InlineData(true, 3)]  // HeartPlus: the fourth icon shows and greys first
    public void LosingAHeartGreysTheLastLiveIconAndLowersBothTargets(bool heartPlus, int greyed)
    {
        using var rig = new HudRig(level: 3);
        if (heartPlus) InGameUIManager.UseHeartPlusItem();
        Assert.Equal(heartPlus, rig.Ui.GetHeartIcon(3)!.gameObject.ActiveSelf);
        var target = LevelInfoManager.GetLevelInfoOf(3).i_levelGoldTargetCount;

        InGameUIManager.DestroyAHeart();

        Assert.Equal(heartPlus ? 3 : 2, InGameUIManager.GetCurrnetHeartCount());
        // All four icons are checked, so in the three-heart case the hidden fourth one must still
        // be white.
        for (var i = 0; i < 4; i++)
            Assert.Equal(i == greyed ? rig.Ui.heartLostColor : Color.White, rig.Ui.GetHeartIcon(i)!.Color);
        Assert.True(rig.Ui.GetHeartIcon(greyed)!.gameObject.ActiveSelf);
        Assert.Equal((target - 1).ToString(), rig.Ui.goldCountText!.Text);
        Assert.Equal((target - 1).ToString(), rig.Ui.crystalCountText!.Text);
    }

    [Fact]
    public void BreakingABombOnTheBoardCostsAHeartOnTheBar()
    {
        using var rig = new HudRig(level: 3);
        var bomb = rig.Scene.Blocks().First(b => b.IsBomb);
        // The tap runs the whole path from screen position through the board rules to the bar,
        // where the test above calls DestroyAHeart directly.
        rig.Scene.Host.Tap(rig.Scene.ScreenOf(bomb));
        rig.Seconds(1f);
        Assert.Equal(2, InGameUIManager.GetCurrnetHeartCount());
        Assert.Equal(rig.Ui.heartLostColor, rig.Ui.GetHeartIcon(2)!.Color);
        Assert.Equal((LevelInfoManager.GetLevelInfoOf(3).i_levelGoldTargetCount - 1).ToString(), rig.Ui.goldCountText!.Text);
    }

    [Fact]
    public void FlagsMayRunBelowZeroAndComeBack()
    {
        using var rig = new HudRig(level: 1);
        var target = rig.Ui.i_goldTargetCount;
        // The loop runs target + 1 times: a target of 5 would take six flags and show 5 - 6 = -1.
        for (var i = 0; i <= target; i++) InGameUIManager.UseACrystal();
        Assert.Equal("-1", rig.Ui.crystalCountText!.Text);
        InGameUIManager.RetrieveACrystal();
        Assert.Equal("0", rig.Ui.crystalCountText.Text);
    }

    [Fact]
    public void MovesAndContinuesRedrawTheMovesNumber()
    {
        using var rig = new HudRig(level: 1);
        var moves = InGameUIManager.GetCurrnetMovesCount();
        InGameUIManager.RemoveMovesCount();
        Assert.Equal((moves - 1).ToString(), rig.Ui.moveText!.Text);
        InGameUIManager.AddMovesAndContinueCount();
        InGameUIManager.AddMovesAndContinueCount();
        // One move is removed and each continue adds five, so the net change is -1 + 5 + 5 = 9.
        Assert.Equal((moves + 9).ToString(), rig.Ui.moveText.Text);
        Assert.Equal(2, InGameUIManager.GetContinueCount());
    }

    [Fact]
    public void GoldGatheringSwapsTheIconAndCountsUp()
    {
        using var rig = new HudRig(level: 1);
        InGameUIManager.ChangeTargetBombToGold();
        // Gold is written to the same text that showed the bomb target, so it has to restart from
        // zero before coins are counted.
        InGameUIManager.ResetGoldValue();
        InGameUIManager.AcquireGoldValue();
        InGameUIManager.AcquireGoldValue();
        Assert.False(rig.Ui.bombCountImage!.gameObject.ActiveSelf);
        Assert.True(rig.Ui.goldCountImage!.gameObject.ActiveSelf);
        Assert.Equal("2", rig.Ui.goldCountText!.Text);
    }

    [Fact]
    public void ChallengeShowsATimerCountingWholeSecondsAndLocksSearch()
    {
        // Three search items are in stock, so the locked button is due to the challenge and not to
        // an empty supply.
        using var rig = new HudRig(challenge: CData.ChallengeMode.Beginner, searchItems: 3);
        Assert.Equal("Timer", rig.Ui.moveTextLabel!.Text);
        Assert.False(rig.Ui.moveText!.gameObject.ActiveSelf);
        Assert.True(rig.Ui.timerText!.gameObject.ActiveSelf);
        Assert.Equal("0", rig.Ui.timerText.Text);

        // The clock drops the fraction: 3.5 s shows 3, where rounding up would show 4.
        rig.Seconds(3.5f);
        Assert.Equal("3", rig.Ui.timerText.Text);

        Assert.True(rig.Ui.SearchItemLockImage!.ActiveSelf);
        Assert.False(rig.Ui.SearchItemButton!.GetComponent<Pitfinder.Engine.UI.Button>()!.Interactable);
        // A press at the button's place on screen must also have no effect, beyond the button
        // being marked as not interactable.
        rig.Press(rig.Ui.SearchItemButton);
        Assert.False(rig.Ui.b_usingSearchItemButton);
    }

    [Fact]
    public void LangOptionTranslatesTheBar()
    {
        using var host = new Pitfinder.Engine.Hosting.HeadlessHost();
        Pitfinder.Game.Boot.GameBoot.Start(new Pitfinder.Game.Boot.GameOptions { Level = 1, Language = "Korean" }, new Pitfinder.Engine.Imaging.SpriteLibrary());
        // One frame runs before the managers' instances are read and their labels compared.
        host.Frame();
        var ui = InGameUIManager.Instance!;
        Assert.Equal("이동", ui.moveTextLabel!.Text);
        Assert.Equal("목표", ui.targetTextLabel!.Text);
        Assert.Equal("곡괭이", TouchToggleManager.Instance!.onText!.Text);
    }
}
