// Seam: the chapter progress view (menu page 0). Not built yet: the page shows its title and a lock, and
// each member logs once.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Chapter;

public sealed class ProgressViewManager : CSingletonMono<ProgressViewManager>
{
    private static readonly HashSet<string> Warned = new();

    /// <summary>Build the view into its menu page (a full-screen rectangle).</summary>
    public static void BuildInto(GameObject page)
    {
        Once(nameof(BuildInto));
        page.AddComponent<ProgressViewManager>();
        MainUi.PagePlaceholder(page, "Chapters", Art.SpriteNames.IconChapter);
    }

    /// <summary>Refresh every chapter row.</summary>
    public static void UpdateChapterInfo() => Once(nameof(UpdateChapterInfo));

    private static void Once(string member)
    {
        lock (Warned)
            if (!Warned.Add(member)) return;
        LOG.warn("ProgressViewManager." + member + " : the chapter progress view is not built yet");
    }
}
