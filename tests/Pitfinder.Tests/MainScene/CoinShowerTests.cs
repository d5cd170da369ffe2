// The coin shower after a won level: how the gold is split over the coins, that every coin counts as a
// flight from the moment it exists, and that the counter ends on the whole amount.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.MainScene.Reward;

namespace Pitfinder.Tests.MainScene;

public class CoinShowerTests
{
    [Theory]
    [InlineData(7, 7, 1, 1)]
    [InlineData(14, 14, 1, 1)]
    [InlineData(15, 15, 1, 1)]
    [InlineData(100, 15, 16, 6)]
    [InlineData(29, 15, 15, 1)]
    [InlineData(0, 0, 0, 0)]
    public void GoldIsSplitOverAtMostFifteenCoins(long gold, int coins, int first, int others)
    {
        var worths = LevelClearDirections.SplitGold(gold);
        Assert.Equal(coins, worths.Length);
        Assert.Equal(gold, worths.Sum());
        if (coins == 0) return;
        Assert.Equal(first, worths[0]);
        Assert.All(worths.Skip(1), w => Assert.Equal(others, w));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(15)]
    [InlineData(100)]
    public void EveryCoinCountsAtOnceAndTheCounterEndsOnTheWholeAmount(int gold)
    {
        using var rig = new MainPopupRig();
        UserPlayDataManager.SetGold(250 + gold);
        var home = Pitfinder.Engine.UI.Canvas.Create("Home");
        var counter = GoldCountManager.Create(home.gameObject, new Vector2(-300, 850));
        counter._AddGoldValue(-gold); // the counter still shows the gold from before the level
        MainUIManager.SetEarnedGold(gold);

        MainUIManager.CreateGoldsAndStartMovingUp(CData.GameMode.Level, LevelClearStarDirectionManager.START_Y);
        rig.Host.Frame();
        var coins = LevelClearDirections.SplitGold(gold).Length;
        Assert.Equal(coins, MainUIManager.GetAnimatingDirectionCount());
        Assert.Equal(0, MainUIManager.GetEarnedGold());
        Assert.Equal(250, counter.ShownGold);

        rig.Seconds(0.1f * coins + 1f);
        Assert.Equal(0, MainUIManager.GetAnimatingDirectionCount());
        Assert.Equal(250 + gold, counter.ShownGold);
        Assert.Equal(250 + gold, UserPlayDataManager.GetGold());
    }

    // the return sequence polls the count every 0.1 s: it must not see 0 between the star and the last coin
    [Fact]
    public void TheFlightCountStaysAboveZeroFromTheStarToTheLastCoin()
    {
        using var rig = new MainPopupRig();
        UserPlayDataManager.SetStar(4);
        var home = Pitfinder.Engine.UI.Canvas.Create("Home");
        var stars = StarCountManager.Create(home.gameObject, new Vector2(300, 850));
        GoldCountManager.Create(home.gameObject, new Vector2(-300, 850));
        MainUIManager.SetEarnedGold(40);
        var main = MainUIManager.newInstance;
        main.StartRoutine(MainUIManager.ShowLevelClearDirection());
        rig.Seconds(1.05f);
        var seen = new List<int>();
        for (var i = 0; i < 400 && MainUIManager.GetAnimatingDirectionCount() > 0; i++)
        {
            seen.Add(MainUIManager.GetAnimatingDirectionCount());
            rig.Host.Frame();
        }
        Assert.NotEmpty(seen);
        Assert.Equal(1, seen[0]);
        Assert.Equal(16, seen.Max());
        Assert.Equal(0, MainUIManager.GetAnimatingDirectionCount());
        Assert.Equal(4, stars.ShownStar);
    }
}
