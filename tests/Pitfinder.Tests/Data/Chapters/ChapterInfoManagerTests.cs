// The chapter table's answers about the current chapter, and moving on to the next one.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Data.Chapters;

/// <summary>
/// These tests replace the static chapter table and the saved progress, so they run one after
/// another with the rest of the collection.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChapterInfoManagerTests : IDisposable
{
    private readonly SaveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ShippedChaptersMatchTheCampaign()
    {
        ChapterInfoManager.InitChapterInfoManager();
        Assert.Equal(20, ChapterInfoManager.GetChapterLength());
        // Accumulated counts are running totals: the 15 of chapter 1 includes chapter 0's levels,
        // and the last of the 20 chapters closes at 300.
        Assert.Equal(15, ChapterInfoManager.GetChapterData(1)!.i_chapterAccLevelCount);
        Assert.Equal(300, ChapterInfoManager.GetChapterData(19)!.i_chapterAccLevelCount);
        Assert.All(ChapterInfoManager.myChapterDataList, c => Assert.NotEqual(CData.EventBonusType.none, c.bonus_type));
        // the level button stops at the end of the current chapter
        UserPlayDataManager.SetLevelProgressValue(5);
        // Five finished levels use up chapter 0. Once the chapter moves on to 1 the limit is 15,
        // so the same progress is no longer over.
        Assert.True(LevelInfoManager.Instance.IsOverLevelOnCurrentChapter());
        UserPlayDataManager.SetChapterProgressValue(1);
        Assert.False(LevelInfoManager.Instance.IsOverLevelOnCurrentChapter());
    }

    /// <summary>
    /// Chapter 2 lies past the two-row table. The two title getters differ there, "Error" against
    /// an empty text, the count is 0, and it still answers as the last chapter.
    /// </summary>
    [Theory]
    [InlineData(0, "First", "First", 5, false)]
    [InlineData(1, "Second", "Second", 15, true)]
    [InlineData(2, "Error", "", 0, true)]
    public void TheCurrentChapterIsReadFromTheSave(int chapter, string title, string currentTitle, int acc, bool last)
    {
        ChapterFixture.LoadChapters(ChapterFixture.Chapters);
        UserPlayDataManager.SetChapterProgressValue(chapter);
        Assert.Equal((title, currentTitle, acc, last),
            (ChapterInfoManager.GetChapterTitle(), ChapterInfoManager.GetCurrentChapterTitle(), ChapterInfoManager.GetChapterAccLevelCount(), ChapterInfoManager.IsLastChapter()));
    }

    [Fact]
    public void TwoUnlocksFromTheSameChapterMoveOnOnce()
    {
        ChapterFixture.LoadChapters(ChapterFixture.Chapters);
        var openedAt = ChapterInfoManager.GetChapterProgressValue();
        ChapterInfoManager.AddChapterProgressValue(openedAt);
        // The argument names the chapter the unlock was opened from. The first call moves 0 to 1;
        // this one still says 0, no longer matches, and is ignored.
        ChapterInfoManager.AddChapterProgressValue(openedAt);
        Assert.Equal(1, ChapterInfoManager.GetChapterProgressValue());
        // never past the last chapter
        ChapterInfoManager.AddChapterProgressValue(1);
        // This call did name the current chapter, so only the limit of the table holds it back.
        Assert.Equal(1, ChapterInfoManager.GetChapterProgressValue());
    }

    [Fact]
    public void AnUnknownBonusNameLogsAndPaysNothing()
    {
        // Capturing starts before the table is loaded, so the message is caught whether it is
        // written while loading or on the later read.
        using var log = new LogCapture();
        ChapterFixture.LoadChapters(ChapterFixture.Chapters.Replace("gift_gold", "diamonds"));
        Assert.Equal(CData.EventBonusType.none, ChapterInfoManager.GetChapterBonusType());
        Assert.Contains(log.Lines, l => l.Contains("diamonds"));
    }
}
