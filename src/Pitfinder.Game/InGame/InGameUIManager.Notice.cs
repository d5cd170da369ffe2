// A short notice over the board, for what the player must be told but no popup exists for (a level that cannot be built).
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameUIManager
{
    public GameObject? noticeBanner;
    public TextLabel? noticeText;

    /// <summary>Show <paramref name="englishText"/> in the chosen language until the next level starts.</summary>
    public static void ShowNotice(string englishText) => Ui._ShowNotice(englishText);

    public static void HideNotice() => Instance?._HideNotice();

    public void _ShowNotice(string englishText)
    {
        if (noticeBanner is null || noticeText is null) return;
        noticeText.Text = HudText.Tr(englishText);
        noticeBanner.SetActive(true);
    }

    public void _HideNotice() => noticeBanner?.SetActive(false);
}
