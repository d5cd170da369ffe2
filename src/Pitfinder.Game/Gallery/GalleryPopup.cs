// A sample popup for the gallery, opened and closed through the popup service like every popup of the game.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.Gallery;

public static class GalleryPopup
{
    public const string TemplateName = "GallerySamplePopup";

    public static void Register() => Templates.Register(TemplateName, Build);

    public static void Toggle()
    {
        var open = PopupService.Top;
        if (open is not null && open.TemplateName == TemplateName) PopupService.Hide(open);
        else PopupService.Show(TemplateName);
    }

    private static GameObject Build()
    {
        var root = new GameObject(TemplateName);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Popup>();
        var panel = new GameObject("Panel", root);
        // centred, so the opening scale grows from the middle; taps outside it land on the overlay
        var centre = new System.Numerics.Vector2(0.5f, 0.5f);
        panel.AddComponent<RectTransform>().Set(centre, centre, centre, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(800, 600));
        GalleryUi.Picture(panel, "Frame", SpriteNames.Panel, 0, 0, 800, 600, Color.White);
        GalleryUi.Label(panel, "PopupTitle", "A popup", 40, 40, 720, 100, 60, TextAlign.MiddleCenter, Color.FromHex("#2a3350"));
        GalleryUi.Label(panel, "PopupText", "Tap Close or outside the panel to close it.\n閉じる · 닫기 · Закрыть", 60, 160, 680, 200, 38,
            TextAlign.MiddleCenter, Color.FromHex("#4a5270"));
        GalleryUi.TextButton(panel, "Close", "Close", 250, 440, 300, 110, SpriteNames.ButtonRed, () => PopupService.Hide(root));
        return root;
    }
}
