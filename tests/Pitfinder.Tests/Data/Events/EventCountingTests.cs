// What each source of progress reports, and which current event it moves: only an event of the reported kind counts.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.Utility;
using static Pitfinder.Game.Data.CData.EventTargetType;

namespace Pitfinder.Tests.Data.Events;

/// <summary>
/// Checks that a progress report moves the current event only when the reported kind is the event's
/// own kind. Sources lists the amount and kind pairs for each source; the theory starts one event,
/// plays a source's pairs through EventDataManager.AddTargetValue, and compares the value held by
/// the manager and the one in the save. The pairs are typed in by hand, so a change in what a
/// source sends does not reach these tests by itself.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class EventCountingTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // the reports each source makes, as the level, the boosts, the search and the level complete popup send them
    private static readonly Dictionary<string, (int, CData.EventTargetType)[]> Sources = new()
    {
        ["won level"] = new[] { (3, break_gray_blocks), (4, break_blue_blocks), (5, break_red_blocks), (6, break_green_blocks),
            (7, break_purple_blocks), (25, break_any_blocks), (9, earning_gold) },
        ["won beginner challenge"] = new[] { (1, clear_challenge_mode_beginner) },
        ["won intermediate challenge"] = new[] { (1, clear_challenge_mode_intermediate) },
        ["won expert challenge"] = new[] { (1, clear_challenge_mode_expert) },
        ["heart plus boost"] = new[] { (1, use_heart_plus_item), (1, use_any_item) },
        ["easy point boost"] = new[] { (1, use_easy_point_item), (1, use_any_item) },
        ["easy start boost"] = new[] { (1, use_easy_start_item), (1, use_any_item) },
        ["search item"] = new[] { (1, use_search_item), (1, use_any_item) },
        ["double gold video"] = new[] { (1, watch_ads) },
    };

    /// <summary>
    /// A zero marks a kind the source does not report. The won level sends 3 + 4 + 5 + 6 + 7 = 25
    /// blocks by colour and 25 again as break_any_blocks; the expected 25 shows that the colour
    /// reports are not added to an any-colour event as well, which would make 50.
    /// </summary>
    [Theory]
    [InlineData("won level", break_gray_blocks, 3)]
    [InlineData("won level", break_blue_blocks, 4)]
    [InlineData("won level", break_red_blocks, 5)]
    [InlineData("won level", break_green_blocks, 6)]
    [InlineData("won level", break_purple_blocks, 7)]
    [InlineData("won level", break_any_blocks, 25)]
    [InlineData("won level", earning_gold, 9)]
    [InlineData("won level", use_any_item, 0)]
    [InlineData("won level", watch_ads, 0)]
    [InlineData("won level", clear_challenge_mode_beginner, 0)]
    [InlineData("won beginner challenge", clear_challenge_mode_beginner, 1)]
    [InlineData("won beginner challenge", clear_challenge_mode_expert, 0)]
    [InlineData("won intermediate challenge", clear_challenge_mode_intermediate, 1)]
    [InlineData("won expert challenge", clear_challenge_mode_expert, 1)]
    [InlineData("won expert challenge", break_any_blocks, 0)]
    [InlineData("heart plus boost", use_heart_plus_item, 1)]
    [InlineData("heart plus boost", use_any_item, 1)]
    [InlineData("heart plus boost", use_easy_point_item, 0)]
    [InlineData("easy point boost", use_easy_point_item, 1)]
    [InlineData("easy start boost", use_easy_start_item, 1)]
    [InlineData("easy start boost", use_search_item, 0)]
    [InlineData("search item", use_search_item, 1)]
    [InlineData("search item", use_any_item, 1)]
    [InlineData("double gold video", watch_ads, 1)]
    [InlineData("double gold video", use_any_item, 0)]
    public void OnlyTheCurrentKindCounts(string source, CData.EventTargetType current, int counted)
    {
        // Starts at 2 instead of 0, so that an amount which replaced the value, and did not add to
        // it, would be noticed.
        _rig.Start(EventRig.Event(current, 2, 100));
        // All the pairs of a source go in, matching or not, because the manager and not the sender
        // does the filtering.
        foreach (var (amount, type) in Sources[source]) EventDataManager.AddTargetValue(amount, type);

        Assert.Equal(2 + counted, EventDataManager.GetCurrentEventInProgress().currentValue);
        Assert.Equal(2 + counted, UserPlayDataManager.GetUserEventData().currentValue); // saved at once
    }

    [Fact]
    public void ProgressGoesOnAfterTheTargetAndAfterPayment()
    {
        // 9 + 5 is 14, past the target of 10, and the later 2 makes 16. A cap at the target would
        // end at 10, and a stop at payment at 14. Paying does not replace the event, so the same
        // one is still there to count on.
        _rig.Start(EventRig.Event(break_red_blocks, 9, 10));
        EventDataManager.AddTargetValue(5, break_red_blocks);
        EventDataManager.CompleteCurrentEvent();
        EventDataManager.AddTargetValue(2, break_red_blocks);
        Assert.Equal(16, EventDataManager.GetCurrentEventInProgress().currentValue);
    }
}
