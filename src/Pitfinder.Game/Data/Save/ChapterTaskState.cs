// Task progress of one chapter inside the save file.
namespace Pitfinder.Game.Data.Save;

public sealed class ChapterTaskState
{
    public bool isRewarded;
    public List<int> completeTaskIndices = new();
    public List<string> completeAnimNames = new();

    public ChapterTaskState Clone() => new()
    {
        isRewarded = isRewarded,
        completeTaskIndices = new List<int>(completeTaskIndices),
        completeAnimNames = new List<string>(completeAnimNames),
    };
}
