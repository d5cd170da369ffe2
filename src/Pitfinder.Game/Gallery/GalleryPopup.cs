// A sample popup over the gallery: a dimmed overlay and a panel, opened and closed by the header button.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.Gallery;

public sealed class GalleryPopup : Component
{
    private GameObject? _root;

    public bool IsOpen => _root?.ActiveSelf ?? false;

    public void Toggle()
    {
        if (_root is null) return;
        _root.SetActive(!_root.ActiveSelf);
    }

    public static GalleryPopup Build(GameObject canvasRoot)
    {
        var holder = new GameObject("PopupLayer", canvasRoot);
        holder.AddComponent<RectTransform>().Stretch();
        var popup = holder.AddComponent<GalleryPopup>();
        var root = new GameObject("SamplePopup", holder);
        root.AddComponent<RectTransform>().Stretch();
        var overlay = GalleryUi.Picture(root, "Overlay", GallerySprites.Solid, 0, 0, 1080, 1920, new Color(0, 0, 0, 0.55f));
        overlay.Type = ImageType.Simple;
        overlay.gameObject.AddComponent<Button>().AddListener(popup.Toggle);
        overlay.gameObject.GetComponent<Button>()!.PressedScale = 1f;
        GalleryUi.Picture(root, "Panel", SpriteNames.Panel, 140, 660, 800, 600, Color.White);
        GalleryUi.Label(root, "PopupTitle", "A popup", 180, 700, 720, 100, 60, TextAlign.MiddleCenter, Color.FromHex("#2a3350"));
        GalleryUi.Label(root, "PopupText", "Tap Close or outside the panel to close it.\n閉じる · 닫기 · Закрыть", 200, 820, 680, 200, 38,
            TextAlign.MiddleCenter, Color.FromHex("#4a5270"));
        GalleryUi.TextButton(root, "Close", "Close", 390, 1100, 300, 110, SpriteNames.ButtonRed, popup.Toggle);
        popup._root = root;
        root.SetActive(false);
        return popup;
    }
}
