// The level tool's check that the star economy never leaves a player stuck at a chapter's end.
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Levels.Checks;

namespace Pitfinder.Tests.Data.Chapters;

public sealed class ChapterEconomyTests
{
    private static ChapterTaskManager Load(string text)
    {
        var m = new ChapterTaskManager();
        m.LoadTable(text, Pitfinder.Game.Art.GameSprites.TaskImages);
        return m;
    }

    [Fact]
    public void TheFixtureTableFitsItsLevels() =>
        Assert.Empty(ChapterTableCheck.EconomyFaults(Load(ChapterFixture.Tasks), new[] { 5, 15 }));

    [Theory]
    // chapter 1's tasks with chapter 0's cost 5 + 11 stars, but 15 levels pay 15
    [InlineData("5,chapter_1,2,,x,tent,T5,11,16,,tent_01", "chapter_1", "cost 16 stars")]
    // the level-2 tutorial's task must cost one star
    [InlineData("5,chapter_1,2,,x,tent,T5,3,8,,tent_01", "chapter_0", "level-2 tutorial", "2")]
    public void ADeadEndNamesTheChapter(string lastRow, string chapter, string what, string? firstCost = null)
    {
        var text = ChapterFixture.Tasks.Replace("5,chapter_1,2,,x,tent,T5,3,8,,tent_01", lastRow);
        if (firstCost is not null) text = text.Replace("1,chapter_0,2,,a,tent,T1,1,", "1,chapter_0,2,,a,tent,T1," + firstCost + ",");
        var faults = ChapterTableCheck.EconomyFaults(Load(text), new[] { 5, 15 }).ToList();
        Assert.Contains(faults, f => f.Where == chapter && f.What.Contains(what));
    }

    [Fact]
    public void AChapterOfOneTaskIsAFault()
    {
        var m = Load(ChapterFixture.Rows("0,chapter_0,1,,g,ground,T0,0,0,,ground_00", "1,chapter_1,1,,h,ground,T1,0,0,,ground_01", "2,chapter_1,2,,x,tent,T2,1,1,,tent_01"));
        var faults = ChapterTableCheck.TaskFaults(m, 2, null).ToList();
        Assert.Contains(faults, f => f.Where == "chapter_0" && f.What.Contains("at least two"));
    }
}
