// A scene that shows every picture, a line in each language, the eases and a popup, for looking at the art alone.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.Gallery;

public static class GalleryScene
{
    public const string SceneName = "Gallery";
    private const float Width = 1080f;
    private const float Margin = 40f;
    private const float HeaderHeight = 150f;
    private const int Columns = 4;

    public static readonly (string Language, string Text)[] SampleLines =
    [
        ("English", "Find every bomb!"),
        ("Japanese", "すべての爆弾を見つけよう！"),
        ("Korean", "모든 폭탄을 찾아라!"),
        ("Portuguese", "Encontre todas as bombas!"),
        ("Russian", "Найди все бомбы!"),
        ("ChineseSimplified", "找出所有炸弹！"),
        ("Spanish", "¡Encuentra todas las bombas!"),
        ("ChineseTraditional", "找出所有炸彈！"),
    ];

    private static readonly Color Background = Color.FromHex("#1b2133");
    private static readonly Color Heading = Color.FromHex("#ffd66b");
    private static readonly Color Dim = Color.FromHex("#aab4d4");

    /// <summary>The pictures to show; the boot code sets it before the scene opens.</summary>
    private static readonly HostSlot<SpriteLibrary?> sLibrarySlot = new(static () => null);
    public static SpriteLibrary? Library { get => sLibrarySlot.Value; set => sLibrarySlot.Value = value; }

    /// <summary>Extra button boards (name lists) added below the eases, e.g. a sound board: one call each.</summary>
    private static readonly HostSlot<List<(string Title, IReadOnlyList<string> Names, Action<string> OnPress)>> sBoards = new(static () => new());
    private static List<(string Title, IReadOnlyList<string> Names, Action<string> OnPress)> Boards => sBoards.Value;

    public static void AddBoard(string title, IReadOnlyList<string> names, Action<string> onPress) => Boards.Add((title, names, onPress));

    public static void ClearBoards() => Boards.Clear();

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera2D>();
        cam.BackgroundColor = Background;
        Camera2D.Main = cam;

        var canvas = Canvas.Create("GalleryCanvas");
        var root = canvas.gameObject;

        // the page below the header scrolls; the mask keeps it out of the header
        var view = GalleryUi.Box(root, "View", 0, HeaderHeight, Width, 1920 - HeaderHeight);
        view.gameObject.AddComponent<RectMask2D>();
        view.gameObject.AddComponent<RaycastBlocker>();
        var content = GalleryUi.Box(view.gameObject, "Content", 0, 0, Width, 100);
        var flights = new GameObject("Flights", root);
        var y = 30f;
        y = GalleryCharacters.Build(content.gameObject, flights, y);
        y = Languages(content.gameObject, y);
        y = GalleryCounters.Build(content.gameObject, y, Section);
        y = Eases(content.gameObject, y);
        foreach (var (title, names, onPress) in Boards) y = ButtonBoard(content.gameObject, title, names, onPress, y);
        y = Sprites(content.gameObject, y);
        content.SizeDelta = new Vector2(Width, y);
        var scroller = view.gameObject.AddComponent<GalleryScroller>();
        scroller.Content = content;
        scroller.ContentHeight = y;
        scroller.ViewHeight = 1920 - HeaderHeight;

        GalleryPopup.Register();
        Header(root, GalleryPopup.Toggle);
    }

    private static void Header(GameObject root, Action togglePopup)
    {
        GalleryUi.Picture(root, "Header", GallerySprites.Solid, 0, 0, Width, HeaderHeight, Color.FromHex("#2a3350")).Type = ImageType.Simple;
        GalleryUi.Label(root, "Title", "Gallery", Margin, 0, 400, HeaderHeight, 64, TextAlign.MiddleLeft, Heading);
        GalleryUi.TextButton(root, "PopupButton", "Popup", Width - Margin - 260, 30, 260, 90, SpriteNames.ButtonBlue, togglePopup);
    }

    internal static float Section(GameObject parent, string title, float y)
    {
        GalleryUi.Label(parent, "Section " + title, title, Margin, y, Width - 2 * Margin, 70, 48, TextAlign.MiddleLeft, Heading);
        return y + 80;
    }

    private static float Languages(GameObject parent, float y)
    {
        y = Section(parent, "Languages", y);
        foreach (var (language, text) in SampleLines)
        {
            GalleryUi.Label(parent, "Lang " + language, language, Margin, y, 300, 70, 30, TextAlign.MiddleLeft, Dim);
            GalleryUi.Label(parent, "Sample " + language, text, Margin + 310, y, Width - 2 * Margin - 310, 70, 44);
            y += 76;
        }
        return y + 20;
    }

    private static float Eases(GameObject parent, float y)
    {
        y = Section(parent, "Eases", y);
        var stripObj = GalleryUi.Box(parent, "EaseStrip", 0, y, Width, 10).gameObject;
        var strip = stripObj.AddComponent<EaseStrip>();
        const float trackX = Margin + 260;
        const float dot = 36;
        var track = Width - Margin - trackX - dot;
        // the run covers the middle of the track, so back and elastic overshoots stay on it
        const float overshoot = EaseStrip.Overshoot;
        strip.TrackWidth = track * (1 - 2 * overshoot);
        foreach (var ease in EaseStrip.Shown)
        {
            GalleryUi.Label(parent, "Ease " + ease, ease.ToString(), Margin, y, 250, 52, 30, TextAlign.MiddleLeft, Dim);
            GalleryUi.Picture(parent, "Track " + ease, GallerySprites.Cell, trackX, y + 6, track + dot, 40, Color.White);
            var d = GalleryUi.Picture(parent, "Dot " + ease, GallerySprites.Dot, trackX + track * overshoot, y + 8, dot, dot, Color.FromHex("#ff8a3d"));
            d.Type = ImageType.Simple;
            strip.Add(d.gameObject.GetComponent<RectTransform>()!, ease);
            y += 56;
        }
        GalleryUi.TextButton(parent, "EasePause", "Pause", Width - Margin - 220, y + 10, 220, 80, SpriteNames.ButtonYellow,
            () => strip.Playing = !strip.Playing);
        return y + 110;
    }

    /// <summary>Button labels of a board: one size for all, large enough to read on the smallest window.</summary>
    public const float BoardLabelSize = 38f;

    /// <summary>
    /// A titled grid of buttons, one per name; pressing one calls <paramref name="onPress"/> with its name.
    /// The long clip names wrap onto two lines at their words (the underscores shown as spaces) rather
    /// than shrink until they cannot be read.
    /// </summary>
    public static float ButtonBoard(GameObject parent, string title, IReadOnlyList<string> names, Action<string> onPress, float y)
    {
        y = Section(parent, title, y);
        const int perRow = 2;
        const float h = 150, gap = 16, inset = 24, lip = 14;
        var w = (Width - 2 * Margin - (perRow - 1) * gap) / perRow;
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var b = GalleryUi.TextButton(parent, "Board " + name, "", Margin + i % perRow * (w + gap), y + i / perRow * (h + gap), w, h,
                SpriteNames.ButtonGreen, () => onPress(name));
            // the words keep clear of the rounded ends and of the button's lower lip
            var label = GalleryUi.Label(b.gameObject, "Label", BoardLabel(name), inset, 4, w - 2 * inset, h - 4 - lip, BoardLabelSize, TextAlign.MiddleCenter);
            label.OutlineColor = new Color(0, 0, 0, 0.6f);
            label.OutlineWidth = 2;
            label.LineSpacing = 0.9f;
        }
        return y + (names.Count + perRow - 1) / perRow * (h + gap) + 20;
    }

    /// <summary>A name as a board button shows it: its words split where the underscores join them.</summary>
    public static string BoardLabel(string name) => name.Replace('_', ' ');

    private static float Sprites(GameObject parent, float y)
    {
        var names = Library?.Names ?? Array.Empty<string>();
        y = Section(parent, $"Sprites ({names.Count})", y);
        var cell = (Width - 2 * Margin) / Columns;
        var pic = cell - 40;
        for (var i = 0; i < names.Count; i++)
        {
            var x = Margin + i % Columns * cell;
            var top = y + i / Columns * (cell + 60);
            GalleryUi.Picture(parent, "Cell " + names[i], GallerySprites.Cell, x + 6, top, cell - 12, cell + 50, Color.White);
            var img = GalleryUi.Picture(parent, names[i], names[i], x + 20, top + 14, pic, pic, Color.White);
            img.Type = ImageType.Simple;
            img.PreserveAspect = true;
            img.RaycastTarget = false;
            var label = GalleryUi.Label(parent, "Name " + names[i], names[i], x + 10, top + cell - 16, cell - 20, 60, 22, TextAlign.MiddleCenter, Dim);
            label.WordWrap = true;
        }
        return y + (names.Count + Columns - 1) / Columns * (cell + 60) + 40;
    }
}
