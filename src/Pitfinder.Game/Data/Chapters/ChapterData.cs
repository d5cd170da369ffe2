// One chapter of the campaign, built once from its row of the chapter table.
namespace Pitfinder.Game.Data.Chapters;

public sealed class ChapterData
{
    public int i_chapterNo;
    public string chapterTitle = "";
    public int i_chapterLevelCount;
    public int i_chapterAccLevelCount;
    public string currentChapterKey = "";
    public CData.EventBonusType bonus_type = CData.EventBonusType.none;
    public int bonus_value;

    /// <summary>Sprite name of the chapter's preview picture ("Chapter_preview" entry of the same index).</summary>
    public string chapterSpriteImage = "";
}
