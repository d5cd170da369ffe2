// Which piece kinds a chapter's scene holds, read from the shipped task table for the pictures that show a
// whole chapter at once (previews). Parsed once and kept; reads no singleton, so it is safe on any thread.
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Art.Chapters;

internal static class ChapterScenePlan
{
    private static readonly object Gate = new();
    private static Dictionary<int, List<string>>? _kinds;

    public static IReadOnlyList<string> KindsOf(int chapterIndex)
    {
        lock (Gate)
        {
            _kinds ??= Read();
            return _kinds.TryGetValue(chapterIndex, out var list) ? list : Array.Empty<string>();
        }
    }

    private static Dictionary<int, List<string>> Read()
    {
        var map = new Dictionary<int, List<string>>();
        // kept for the whole process, so read from the shipped folder, never from a host's own content
        var text = Resources.LoadShippedText(CSVReader.ResourceNameOf(Data.CDefine.CHAPTER_TASK_TABLE));
        if (text is null) return map;
        foreach (var task in CSVParser<ChapterTaskData>.CustomDeserialize(text))
        {
            if (task.Index < 0) continue;
            var c = ChapterTaskManager.ChapterIndexOfKey(task.chapterKey);
            if (c < 0) continue;
            if (!map.TryGetValue(c, out var list)) map[c] = list = new List<string>();
            list.Add(task.task_key);
        }
        return map;
    }
}
