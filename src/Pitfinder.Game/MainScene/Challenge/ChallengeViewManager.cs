// Seam: the challenge view (menu page 1). Not built yet: the page shows its title and a lock, its gold
// counter never shows, and each member logs once.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Challenge;

public sealed class ChallengeViewManager : CSingletonMono<ChallengeViewManager>
{
    private static readonly HostSlot<HashSet<string>> sWarned = new(static () => new HashSet<string>());
    private static HashSet<string> Warned => sWarned.Value;

    /// <summary>Build the view into its menu page (a full-screen rectangle).</summary>
    public static void BuildInto(GameObject page)
    {
        Once(nameof(BuildInto));
        page.AddComponent<ChallengeViewManager>();
        MainUi.PagePlaceholder(page, "Challenge", Art.SpriteNames.IconTrophy);
    }

    public static void UpdateGoldValue() => Once(nameof(UpdateGoldValue));
    public static Vector3 GetGoldImagePosition() { Once(nameof(GetGoldImagePosition)); return Vector3.Zero; }
    public static void ShowCurrentGoldObj() => Once(nameof(ShowCurrentGoldObj));
    public static void HideCurrentGoldObj() => Once(nameof(HideCurrentGoldObj));
    public static void UnlockChallengeMode() => Once(nameof(UnlockChallengeMode));

    private static void Once(string member)
    {
        lock (Warned)
            if (!Warned.Add(member)) return;
        LOG.warn("ChallengeViewManager." + member + " : the challenge view is not built yet");
    }
}
