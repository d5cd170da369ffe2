// The shipped event and bonus tables, and how a bad row is caught when a table loads.
using System.Text.Json;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;
using static Pitfinder.Game.Data.CData.EventTargetType;

namespace Pitfinder.Tests.Data.Events;

/// <summary>
/// Checks what happens to bad rows on loading and whether the shipped tables are sound.
/// EventTableReader.Parse turns text into rows and leaves out those it cannot read; ValidateType
/// then mends bad numbers in the row itself and returns whether to keep it. The tests on shipped
/// data read the real files and compare them with the validators, the first map, the sprite library
/// and the language table. An edit to those files can therefore fail a test with no change in code.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class EventTableTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The first four numbers are the row as given, the last four what it must become. Mid 50 with
    /// max 50 keeps its numbers but is still logged, because a draw leaves out the upper bound and
    /// nothing lies between them.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 50, 2.5f, EventDataManager.DEFAULT_EVENT_TIMER, 10, 50, 2.5f)]  // would expire at once, every second
    [InlineData(-30, 10, 50, 2.5f, EventDataManager.DEFAULT_EVENT_TIMER, 10, 50, 2.5f)]
    [InlineData(86_400, 10, 50, 2.5f, 86_399, 10, 50, 2.5f)]                           // the time text counts hours within a day
    [InlineData(3600, 0, 0, 2.5f, 3600, 0, 1, 2.5f)]                                   // a target of 0 divides the bar by zero
    [InlineData(3600, 60, 50, 2.5f, 3600, 50, 50, 2.5f)]                               // empty random range: the type stops at its max
    [InlineData(3600, 50, 50, 2.5f, 3600, 50, 50, 2.5f)]
    [InlineData(3600, 10, 50, float.NaN, 3600, 10, 50, 1f)]
    public void ABadTypeRowIsRepairedAndLogged(int timer, int mid, int max, float weight, int okTimer, int okMid, int okMax, float okWeight)
    {
        _rig.Save.Log.Lines.Clear();
        var row = EventRig.Type(earning_gold, weight, mid, max, timer);
        // A mended row is kept, hence true. The mending is done on the object passed in, so the
        // next check reads the same row.
        Assert.True(EventDataManager.ValidateType(row));
        Assert.Equal((okTimer, okMid, okMax, okWeight), (row.EventTimer, row.TargetMidValue, row.TargetMaxValue, row.Weight));
        Assert.Contains(_rig.Save.Log.Lines, l => l.Contains("earning_gold"));
    }

    [Fact]
    public void ATypeWhoseMidIsNotBelowItsMaxNeverDrawsFromAnEmptyRange()
    {
        // Validation brings mid down from 60 to 50. Growth for 0, 1, 4 and 100 completions is then
        // 10, 20, 50 and 1010: the first three do not pass mid and are used as they are, and the
        // last is capped at 50, so no draw is needed.
        var row = EventRig.Type(earning_gold, 10, 60, 50);
        EventDataManager.ValidateType(row);
        Assert.Equal(new[] { 10, 20, 50, 50 }, new[] { 0, 1, 4, 100 }.Select(k => EventDataManager.TargetOf(row, k, _rig.Save.Host.Random)));
    }

    /// <summary>
    /// The bad rows have an unknown name, a number just below the first kind, one just above the
    /// last, and text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("""{"Table":[{"EventType":"no_such_kind","EventTimer":60,"TargetMaxValue":5}]}""")]
    [InlineData("""{"Table":[{"EventType":0,"EventTimer":60,"TargetMaxValue":5}]}""")]
    [InlineData("""{"Table":[{"EventType":17,"EventTimer":60,"TargetMaxValue":5}]}""")]
    [InlineData("""{"Table":[{"EventType":"watch_ads","EventTimer":"soon"}]}""")]
    public void ARowThatCannotBeReadIsSkippedAndTheRestLoads(string rowJson)
    {
        // Puts a good row behind the bad one, to show that reading goes on after a failure.
        // Parsing and validation run together, so either may be the one that drops the bad row.
        var json = rowJson.Replace("]}", """,{"EventType":"watch_ads","EventTimer":60,"TargetMidValue":1,"TargetMaxValue":5}]}""");
        var rows = EventTableReader.Parse(json, "t", EventJson.Default.EventTypeStaticData).Where(EventDataManager.ValidateType).ToList();
        Assert.Equal(watch_ads, Assert.Single(rows).EventType);
        Assert.NotEmpty(_rig.Save.Log.Lines);
    }

    /// <summary>
    /// No text, a list at the top, a Table that is not a list, and text cut short: each must end in
    /// an empty result and not in an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"Table\": 3}")]
    [InlineData("{\"Table\": [")]
    public void AWholeTableThatCannotBeReadGivesNoRows(string text) => Assert.Empty(EventTableReader.Parse(text, "t", EventJson.Default.BonusStaticData));

    [Fact]
    public void ShippedTypeTableHasEveryKindWithTimersInsideADay()
    {
        var rows = EventDataManager.LoadTypeTable();
        // Comparing the sorted list with 1 to 16 catches a kind listed twice as well as a missing
        // one.
        Assert.Equal(Enumerable.Range(1, 16), rows.Select(r => (int)r.EventType).Order());
        _rig.Save.Log.Lines.Clear();
        Assert.All(rows, r => Assert.True(EventDataManager.ValidateType(r)));
        Assert.Empty(_rig.Save.Log.Lines); // nothing needed repairing
        Assert.All(rows, r => Assert.InRange(r.EventTimer, 60, EventDataManager.MAX_EVENT_TIMER));
    }

    [Fact]
    public void ShippedOpeningEventIsStillRunningAtLevelTwo()
    {
        var first = EventDataManager.LoadTutorialTable()[0];
        Assert.True(first.EventTimer <= 0); // untimed, so it cannot run out before level 2
        using var map = JsonDocument.Parse(File.ReadAllText(Path.Combine(Pitfinder.Engine.Resources.Resources.ContentRoot, "stageTable", "stage_0001.json")));
        // Counts the blocks that are in play on the first map, leaving out the disabled ones.
        var blocks = map.RootElement.GetProperty("Blocks").EnumerateArray().Count(b => !b.GetProperty("IsDisabled").GetBoolean());
        // If the event counts blocks, its target must be more than the whole first map holds, so
        // that clearing level one cannot finish it. For other kinds the block count says nothing,
        // and the check is passed over.
        if (first.EventType is >= break_gray_blocks and <= break_any_blocks) Assert.True(first.TargetValue > blocks);
        _rig.Save.Log.Lines.Clear();
        Assert.All(EventDataManager.LoadTutorialTable(), r => Assert.True(EventDataManager.ValidateTutorial(r)));
        Assert.Empty(_rig.Save.Log.Lines);
    }

    [Fact]
    public void ShippedBonusTableHasTenTypesWhoseChancesMakeAHundred()
    {
        // Cleared before loading, so whatever InitBonusData logs about the shipped rows fails the
        // check below.
        _rig.Save.Log.Lines.Clear();
        BonusDataManager.InitBonusData();
        var shares = BonusDataManager.GetDrawShares();
        Assert.Equal(Enumerable.Range(1, 10), shares.Select(s => (int)s.type).Order());
        // Shares that fill the whole range leave no draw for the fallback.
        Assert.Equal(BonusDataManager.DRAW_RANGE, shares.Sum(s => s.share));
        Assert.Empty(_rig.Save.Log.Lines);
        foreach (var (type, _) in shares)
        {
            var row = BonusDataManager.GetBonusStaticData(type);
            // Relies on the order of the enumeration: the types from wood_gift_box on are boxes
            // and those before it are single items. A new single item placed after the boxes would
            // fail here.
            Assert.Equal(type >= CData.EventBonusType.wood_gift_box, row.IsPackageType);
            if (row.IsPackageType)
            {
                Assert.NotEmpty(row.RewardPackage);
                // A box inside a box pays nothing, so the contents must be single items with a
                // count above zero.
                Assert.All(row.RewardPackage, e => Assert.True(BonusDataManager.IsSingleItem(e.type) && e.count > 0));
                Assert.NotEqual("", row.BoxOpenLight);
                Assert.NotEqual("", row.BoxOpened);
            }
            Assert.NotEqual("", row.BonusImage);
        }
    }

    [Fact]
    public void EveryShippedPictureIsDrawn()
    {
        var lib = new Pitfinder.Engine.Imaging.SpriteLibrary();
        Pitfinder.Game.Art.GameSprites.RegisterAll(lib);
        // Empty picture names are dropped for bonus rows, since single items may have no box
        // pictures. Event images are not filtered, so an empty one must be found like any other
        // name.
        var names = EventDataManager.LoadTypeTable().Select(r => r.EventImage)
            .Concat(EventTableReader.Load(CDefine.BONUS_TYPE_TABLE, EventJson.Default.BonusStaticData)
                .SelectMany(r => new[] { r.BonusImage, r.BoxOpenLight, r.BoxOpened }).Where(n => n != ""));
        Assert.All(names, n => Assert.NotNull(lib.Get(n)));
    }

    [Fact]
    public void EveryShippedNameIsInTheLanguageTable()
    {
        // The tables hold the English wording itself, so a name has to match an entry of the
        // English column letter for letter; a changed capital is enough to fail.
        var english = CSVReader.Read("language_table").Select(r => r["English"].ToString()).ToHashSet();
        var names = EventDataManager.LoadTypeTable().SelectMany(r => new[] { r.EventName, r.EventDescription })
            .Concat(EventTableReader.Load(CDefine.BONUS_TYPE_TABLE, EventJson.Default.BonusStaticData).Select(r => r.Name));
        Assert.All(names, n => Assert.Contains(n, english));
    }
}
