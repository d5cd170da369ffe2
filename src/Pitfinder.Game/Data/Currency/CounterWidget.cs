// What the four balance counters share: a pill with an icon, a value text and an optional add icon, built in code.
using System.Globalization;
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Currency;

public abstract class CounterWidget<T> : CSingletonMono<T> where T : CounterWidget<T>, new()
{
    public const float WIDTH = 320f;
    public const float HEIGHT = 100f;

    public TextLabel? valueText;
    public Image? iconImage;
    public Image? addIcon;

    /// <summary>What a tap on the add icon does; the main scene plugs in the popup it opens.</summary>
    private static readonly HostSlot<Action?> sOnAddPressedSlot = new(static () => null);
    public static Action? OnAddPressed { get => sOnAddPressedSlot.Value; set => sOnAddPressedSlot.Value = value; }

    protected abstract string IconSprite { get; }
    protected virtual bool HasAddIcon => true;

    /// <summary>A counter under an interface parent, its centre at <paramref name="anchoredPosition"/> from the parent's centre.</summary>
    public static T Create(GameObject parent, Vector2 anchoredPosition)
    {
        var go = new GameObject(typeof(T).Name, parent);
        var centre = new Vector2(0.5f, 0.5f);
        go.AddComponent<RectTransform>().Set(centre, centre, centre, anchoredPosition, new Vector2(WIDTH, HEIGHT));
        return go.AddComponent<T>();
    }

    protected override void Awake()
    {
        base.Awake();
        if (gameObject.GetComponent<RectTransform>() is null)
            gameObject.AddComponent<RectTransform>().SizeDelta = new Vector2(WIDTH, HEIGHT);
        if (valueText is null) BuildParts();
        Refresh();
    }

    /// <summary>Show the saved balance.</summary>
    public abstract void Refresh();

    private void BuildParts()
    {
        var bar = Stretched("Bar", 40, 12, 0, 12);
        bar.AddComponent(new Image(SpriteNames.CounterBar) { Type = ImageType.Sliced, RaycastTarget = false });

        var icon = Child("Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(100, 100));
        iconImage = icon.AddComponent(new Image(IconSprite) { PreserveAspect = true, RaycastTarget = false });

        var right = HasAddIcon ? 70f : 20f;
        var text = Stretched("ValueText", 100, 14, right, 14);
        valueText = text.AddComponent(Label(46));

        if (HasAddIcon)
        {
            var add = Child("AddIcon", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-34, 0), new Vector2(64, 64));
            addIcon = add.AddComponent(new Image(SpriteNames.IconPlus) { PreserveAspect = true });
            add.AddComponent<Button>().AddListener(() => OnAddPressed?.Invoke());
        }
        BuildExtraParts();
    }

    /// <summary>More parts a counter needs beside the common ones.</summary>
    protected virtual void BuildExtraParts() { }

    protected GameObject Child(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, GameObject? parent = null)
    {
        var go = new GameObject(name, parent ?? gameObject);
        go.AddComponent<RectTransform>().Set(anchorMin, anchorMax, new Vector2(0.5f, 0.5f), position, size);
        return go;
    }

    /// <summary>A part over the whole counter but for insets (left, bottom, right, top).</summary>
    protected GameObject Stretched(string name, float left, float bottom, float right, float top, GameObject? parent = null)
    {
        var go = new GameObject(name, parent ?? gameObject);
        go.AddComponent<RectTransform>().Stretch(left, bottom, right, top);
        return go;
    }

    protected static TextLabel Label(float size) => new("")
    {
        FontSize = size,
        Color = Color.White,
        OutlineColor = new Color(0, 0, 0, 0.7f),
        OutlineWidth = 3,
        Alignment = TextAlign.MiddleCenter,
        WordWrap = false,
        AutoSize = true,
    };

    protected static void Show(TextLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>Balances read with thousands separators the same on every machine ("12,345").</summary>
    protected static string Amount(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>Where the icon is in the world: flying coins, stars and mana aim at it.</summary>
    protected Vector3 IconPosition() => (iconImage?.gameObject ?? gameObject).Position;

    /// <summary>Move the counter under another drawing layer (a canvas of that name), where it stays on screen.</summary>
    public void _SetSortingLayerTo(string sortingLayerName)
    {
        var target = World.Current.Find(sortingLayerName);
        if (target is null || target.GetComponentInParent<Canvas>() is null)
        {
            LOG.warn(typeof(T).Name + " : no drawing layer named " + sortingLayerName);
            return;
        }
        if (gameObject.Parent == target) return;
        gameObject.SetParent(target, worldPositionStays: true);
        gameObject.SetAsLastSibling();
    }
}
