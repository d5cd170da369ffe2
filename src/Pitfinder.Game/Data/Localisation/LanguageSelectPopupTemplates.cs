// The language popup and its row, built in code and registered as templates.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.Data.Localisation;

/// <summary>
/// Builds the object trees of the language popup and of one of its rows, with all layout held in
/// the constants here. Register hands both builders to Templates, so it must run before either name
/// is instantiated. The popup tree carries a LanguageSelectPopupManager, which instantiates the row
/// template per language and calls PlaceRow on each. Positions are offsets from the parent's
/// centre, with y growing upwards.
/// </summary>
public static class LanguageSelectPopupTemplates
{
    public const string POPUP_TEMPLATE = "LanguageSelectPopup";
    public const string ROW_TEMPLATE = "LanguageRow";

    private const float PANEL_W = 840f;
    private const float PANEL_H = 1480f;
    private const float ROW_W = 640f;
    private const float ROW_H = 112f;
    /// <summary>
    /// Rows are 112 high, so this step leaves a gap of 16 between them.
    /// </summary>
    private const float ROW_STEP = 128f;
    /// <summary>
    /// The list area is 1080 high with its top at 540, so the first row's upper edge lies at 470 +
    /// 56 = 526. Row 7 sits at 470 - 7 × 128 = -426 and still fits; row 8, at -554, would not.
    /// </summary>
    private const float FIRST_ROW_Y = 470f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = Color.FromHex("#4a2f2a");

    public static void Register()
    {
        Templates.Register(POPUP_TEMPLATE, BuildPopup);
        Templates.Register(ROW_TEMPLATE, BuildRow);
    }

    /// <summary>Rows stack down from the top of the list, one step apart.</summary>
    public static void PlaceRow(GameObject row, int index)
        => row.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, FIRST_ROW_Y - index * ROW_STEP);

    private static GameObject BuildPopup()
    {
        var root = new GameObject(POPUP_TEMPLATE);
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<Popup>();
        var panel = Box(root, "Panel", Vector2.Zero, new Vector2(PANEL_W, PANEL_H));
        popup.Panel = panel;
        panel.AddComponent(new Image(SpriteNames.Panel) { Type = ImageType.Sliced });

        var title = Box(panel, "TitleText", new Vector2(0, PANEL_H / 2 - 110), new Vector2(PANEL_W - 160, 110));
        // This text and the button captions are also lookup keys: when the popup opens, they are
        // translated by matching the table's English column, and a wording not found there stays
        // as it is.
        title.AddComponent(new TextLabel("Language") { FontSize = 64, Color = Ink, WordWrap = false });

        var content = Box(panel, "Content", new Vector2(0, 0), new Vector2(ROW_W, PANEL_H - 400));

        // Works out to -740 + 120 = -620, so the 120-high buttons top out at -560, just under the
        // list area's bottom at -540.
        var y = -PANEL_H / 2 + 120;
        // Created here but attached later, so the button handlers can capture it; contentRoot has
        // to be set before attaching, because waking builds the rows under it.
        var manager = new LanguageSelectPopupManager { contentRoot = content };
        TextButton(panel, "ConfirmButton", "Confirm", SpriteNames.ButtonGreen, new Vector2(-170, y), () => manager.OnClickConfirm());
        TextButton(panel, "CloseButton", "Close", SpriteNames.ButtonRed, new Vector2(170, y), () => manager.OnClickClose());
        // last, so the buttons and the list exist when it wakes and fills the rows
        root.AddComponent(manager);
        return root;
    }

    private static GameObject BuildRow()
    {
        var root = new GameObject(ROW_TEMPLATE);
        root.AddComponent<RectTransform>().Set(Centre, Centre, Centre, Vector2.Zero, new Vector2(ROW_W, ROW_H));
        root.AddComponent(new Image(SpriteNames.RowFill) { Type = ImageType.Sliced });
        var outline = Box(root, "ButtonOutline", Vector2.Zero, new Vector2(ROW_W, ROW_H));
        // The outline covers the whole row, so it ignores raycasts and leaves taps to the row
        // beneath.
        var outlineImage = outline.AddComponent(new Image(SpriteNames.RowOutline) { Type = ImageType.Sliced, RaycastTarget = false });
        var text = Box(root, "LanguageText", Vector2.Zero, new Vector2(ROW_W - 60, ROW_H - 20));
        var label = text.AddComponent(new TextLabel("") { FontSize = 48, Color = Ink, WordWrap = false });
        // Both references are needed for the row to show anything: Init and SetChosen skip a null
        // one silently.
        var row = root.AddComponent(new LanguageRowManager { languageText = label, buttonOutlineImage = outlineImage });
        root.AddComponent<Button>().AddListener(row.OnClickRow);
        return root;
    }

    private static GameObject Box(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Set(Centre, Centre, Centre, position, size);
        return go;
    }

    private static void TextButton(GameObject parent, string name, string text, string sprite, Vector2 position, Action onClick)
    {
        var go = Box(parent, name, position, new Vector2(300, 120));
        go.AddComponent(new Image(sprite) { Type = ImageType.Sliced });
        var label = Box(go, "Text", Vector2.Zero, new Vector2(260, 100));
        label.AddComponent(new TextLabel(text) { FontSize = 46, Color = Color.White, OutlineColor = new Color(0, 0, 0, 0.6f), OutlineWidth = 2, WordWrap = false });
        go.AddComponent<Button>().AddListener(onClick);
    }
}
