// The return to the main screens: its ten steps one at a time, what flies for a won level, a won
// challenge and a loss, and the idle reset that cuts it short.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Reward;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Home;

[Collection(GlobalStateCollection.Name)]
public class ReturnSequenceTests
{
    private sealed record Run(List<int> Steps, int FirstStarStep, int FirstCoinStep, int CoinsSeen, bool FlightsWhenEventsBegan);

    private static int Active<T>() where T : class
    {
        var canvas = MainUIManager.Instance!.mainDirectionCanvas;
        if (canvas is null) return 0;
        var n = 0;
        for (var i = 0; i < canvas.ChildCount; i++)
        {
            var c = canvas.GetChild(i);
            if (c.ActiveSelf && c.GetComponent<T>() is not null) n++;
        }
        return n;
    }

    // the steps the sequence logged, and at which step stars and coins first showed
    private static Run Watch(MainSceneRig rig, CData.GameMode mode, int earnedGold)
    {
        // the save is credited by the level's finish; a return with no level (None) brings nothing
        if (mode != CData.GameMode.None) UserPlayDataManager.AddGold(earnedGold);
        MainUIManager.SetEarnedGold(earnedGold);
        var before = rig.Log.Lines.Count;
        MainUIManager.ShowMainSceneAndHideInGameScene(mode);
        int star = -1, coin = -1, coins = 0;
        var flightsAtEvents = false;
        var eventsSeen = false;
        for (var frame = 0; frame < 60 * 20 && MainUIManager.IsDirecting(); frame++)
        {
            var step = rig.Main.DirectionStep;
            if (!eventsSeen && step >= 6)
            {
                eventsSeen = true;
                flightsAtEvents = Active<LevelClearStarDirectionManager>() + Active<EarningGoldDirectionManager>() > 0;
            }
            if (star < 0 && Active<LevelClearStarDirectionManager>() > 0) star = step;
            var c = Active<EarningGoldDirectionManager>();
            if (coin < 0 && c > 0) coin = step;
            coins = Math.Max(coins, c);
            rig.Host.Frame();
        }
        var steps = new List<int>();
        foreach (var line in rig.Log.Lines.Skip(before))
            for (var n = 1; n <= 10; n++)
                if (line == MainUIManager.StepLine(n)) steps.Add(n);
        return new Run(steps, star, coin, coins, flightsAtEvents);
    }

    [Theory]
    [InlineData(CData.GameMode.Level, 30, true, true)]
    [InlineData(CData.GameMode.Challenge, 30, false, true)]
    [InlineData(CData.GameMode.Level, 0, false, false)]     // a lost level: nothing flies
    [InlineData(CData.GameMode.Challenge, 0, false, false)]
    [InlineData(CData.GameMode.None, 30, false, false)]     // the scene's start or an expired event: no flights
    public void TheStepsRunInOrderAndOnlyAWinFlies(CData.GameMode mode, int gold, bool star, bool coins)
    {
        using var rig = new MainSceneRig();
        var run = Watch(rig, mode, gold);
        Assert.False(MainUIManager.IsDirecting());
        // the ten steps, one at a time, in order
        Assert.Equal(Enumerable.Range(1, 10), run.Steps);
        Assert.Equal(star, run.FirstStarStep >= 0);
        Assert.Equal(coins, run.FirstCoinStep >= 0);
        // the flights happen while the sequence waits for them, and are all home before the event steps
        if (star) Assert.InRange(run.FirstStarStep, 4, 5);
        if (coins) Assert.InRange(run.FirstCoinStep, 4, 5);
        Assert.False(run.FlightsWhenEventsBegan);
        Assert.Equal(0, MainUIManager.GetEarnedGold());
        Assert.Equal(0, MainUIManager.GetAnimatingDirectionCount());
        // at rest: touch on, the menu can be dragged again, the counters show the save
        Assert.False(MainUIManager.IsMainSceneTouchBlocked());
        Assert.True(MainUIManager.GetMainScrollRect()!.Horizontal);
        Assert.Equal(UserPlayDataManager.GetGold(), rig.Home.goldCountManager!.ShownGold);
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(15, 15)]
    [InlineData(100, 15)]
    public void AWonLevelsCoinShowerHasOneCoinPerGoldUpToFifteen(int gold, int coins)
    {
        using var rig = new MainSceneRig();
        var run = Watch(rig, CData.GameMode.Level, gold);
        Assert.Equal(coins, run.CoinsSeen);
    }

    [Fact]
    public void ASecondReturnRestartsTheSequenceFromItsFirstStep()
    {
        using var rig = new MainSceneRig();
        MainUIManager.SetEarnedGold(20);
        MainUIManager.ShowMainSceneAndHideInGameScene(CData.GameMode.Level);
        rig.Seconds(0.5f);
        Assert.Equal(4, rig.Main.DirectionStep);
        var before = rig.Log.Lines.Count;
        MainUIManager.ShowMainSceneAndHideInGameScene(CData.GameMode.None);
        rig.Settle();
        var steps = rig.Log.Lines.Skip(before).Where(l => l.StartsWith("DLV - MainSceneDirection step ", StringComparison.Ordinal)).ToList();
        Assert.Equal(MainUIManager.StepLine(1), steps[0]);
        Assert.Equal(MainUIManager.StepLine(10), steps[^2]);
        Assert.False(MainUIManager.IsMainSceneTouchBlocked());
    }

    [Fact]
    public void TheIdleResetEndsTheFlightsShowsTheSavedCountsAndGivesTouchBack()
    {
        using var rig = new MainSceneRig();
        rig.Seconds(4f); // the chapter's first stage has played
        // an event about to be completed: the return blocks touch while it directs
        var e = UserPlayDataManager.GetUserEventData();
        e.currentValue = Math.Max(e.targetValue, 1);
        UserPlayDataManager.SetUserEventData(e);
        Assert.False(MainUIManager.IsSkippable());
        UserPlayDataManager.AddGold(50);
        UserPlayDataManager.AddStar(1);
        MainUIManager.SetEarnedGold(50);
        MainUIManager.ShowMainSceneAndHideInGameScene(CData.GameMode.Level);
        rig.Seconds(1.9f); // the star is on its way and the coins are flying
        Assert.True(Active<EarningGoldDirectionManager>() + Active<LevelClearStarDirectionManager>() > 0);
        Assert.True(MainUIManager.IsMainSceneTouchBlocked());
        MainUIManager.DimFadeBackground(0.8f, 0.1f);
        rig.Seconds(0.2f);

        MainUIManager.SetIdleState();
        rig.Host.Frame();
        Assert.False(MainUIManager.IsDirecting());
        // coins go back to their pool at once; the star (already hidden) a second later
        Assert.Equal(0, Active<EarningGoldDirectionManager>());
        Assert.Equal(UserPlayDataManager.GetGold(), rig.Home.goldCountManager!.ShownGold);
        Assert.Equal(UserPlayDataManager.GetStar(), rig.Home.starCountManager!.ShownStar);
        Assert.Equal(0, MainUIManager.GetEarnedGold());
        Assert.Equal(0, MainUIManager.GetAnimatingDirectionCount());
        // the cut-short sequence had blocked touch and dimmed the screens: both are undone
        Assert.False(MainUIManager.IsMainSceneTouchBlocked());
        var dim = rig.Main.raycastBlockCanvasObj!.GetChild(0).GetComponent<Pitfinder.Engine.UI.Image>()!;
        Assert.Equal(0f, dim.Color.A, 3);
        rig.Seconds(1.2f);
        Assert.Equal(0, Active<LevelClearStarDirectionManager>());
        Assert.Equal(UserPlayDataManager.GetGold(), rig.Home.goldCountManager!.ShownGold);
    }

    [Fact]
    public void TheIdleResetAtRestLeavesTouchAsItIs()
    {
        using var rig = new MainSceneRig();
        MainUIManager.TurnOffMainSceneTouch();
        MainUIManager.SetIdleState();
        Assert.True(MainUIManager.IsMainSceneTouchBlocked());
    }
}
