// The card that explains the armed item (search mode): its picture, title and what it does.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame.Effects;

/// <summary>
/// Builds and drives an interface card that shows a picture, a title and a description, with a ring
/// of twinkles round the picture. Create assembles the whole tree in code and returns the component
/// with its references filled and the card at alpha 0. The setters then fill the card, PlayParticle
/// reveals it and starts the twinkles, and StopParticle makes it transparent again. Text set before
/// Start runs is taken as a key and put through Translate; text set later is shown exactly as
/// given.
/// </summary>
public sealed class ItemGuideManager : Behaviour
{
    public static readonly Vector2 CardSize = new(880, 300);

    public Image? itemImage;
    public TextLabel? itemTitle;
    public TextLabel? itemDescription;
    public CanvasGroup? cardGroup;
    public SparkleParticles? particle;
    public bool b_initilized;

    /// <summary>Turns a text key into the player's language; the language table by default (a new world puts it back).</summary>
    private static readonly HostSlot<Func<string, string>> sTranslateSlot = new(static () => DefaultTranslate);
    public static Func<string, string> Translate { get => sTranslateSlot.Value; set => sTranslateSlot.Value = value; }

    private static string DefaultTranslate(string key) => LanguageController.Instance.GetTextByString(key);

    /// <summary>A card under <paramref name="parent"/>, centred, transparent until <see cref="PlayParticle"/>.</summary>
    public static ItemGuideManager Create(GameObject parent, string name = "ItemGuide")
    {
        var card = new GameObject(name, parent);
        card.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, CardSize);
        card.AddComponent(new Image(SpriteNames.Panel) { Type = ImageType.Sliced, RaycastTarget = false });
        var guide = card.AddComponent<ItemGuideManager>();
        guide.cardGroup = card.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });

        // Children are placed from the card's centre, so on a card 880 wide the picture's middle
        // lies at -440 + 150 = -290 and its frame spans -390 to -190.
        var picture = Box(card, "itemPictureFrame", new Vector2(-CardSize.X / 2 + 150, 0), new Vector2(200, 200));
        picture.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        // The ring's radius breathes between 0.85 and 1 times 118, about 100 to 118, while the
        // frame's half width is 100.
        guide.particle = SparkleParticles.Create(picture, 6, 118f);
        guide.itemImage = Box(picture, "itemImage", Vector2.Zero, new Vector2(160, 160))
            .AddComponent(new Image(SpriteNames.IconSearch) { PreserveAspect = true, RaycastTarget = false });

        // Centred at 130 and 560 wide, the texts span -150 to 410: 40 clear of the picture frame
        // and 30 short of the card's edge at 440.
        const float textX = 130f;
        const float textW = 560f;
        guide.itemTitle = Box(card, "itemTitle", new Vector2(textX, 70), new Vector2(textW, 80))
            .AddComponent(new TextLabel("") { FontSize = 56, Color = Color.FromHex("#5a3a1a"), Alignment = TextAlign.MiddleLeft });
        guide.itemDescription = Box(card, "itemDescription", new Vector2(textX, -40), new Vector2(textW, 140))
            .AddComponent(new TextLabel("") { FontSize = 38, Color = Color.FromHex("#6e5436"), Alignment = TextAlign.MiddleLeft, WordWrap = true });
        return guide;
    }

    private static GameObject Box(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), at, size);
        return go;
    }

    // built and filled in code, the card's first run is where the scene's texts would first show
    protected override void Start()
    {
        if (b_initilized) return;
        b_initilized = true;
        TranslateOwn(itemTitle);
        TranslateOwn(itemDescription);
    }

    private static void TranslateOwn(TextLabel? label)
    {
        // An empty label holds no key, so it is left out of the lookup.
        if (label is null || label.Text.Length == 0) return;
        label.Text = Translate(label.Text);
    }

    public void SetItemImage(string sprite)
    {
        if (itemImage is not null) itemImage.Sprite = sprite;
    }

    public void SetTitleText(string text)
    {
        if (itemTitle is not null) itemTitle.Text = text;
    }

    public void SetDescriptionText(string text)
    {
        if (itemDescription is not null) itemDescription.Text = text;
    }

    public void PlayParticle()
    {
        gameObject.SetActive(true);
        if (cardGroup is not null) cardGroup.Alpha = 1f;
        particle?.Play();
    }

    /// <summary>
    /// Only the alpha drops: the object stays active and keeps its texts, so PlayParticle can show
    /// it again. TurnOffItemGuide is what deactivates the object, and PlayParticle undoes that too.
    /// </summary>
    public void StopParticle()
    {
        if (cardGroup is not null) cardGroup.Alpha = 0f;
        particle?.Stop();
    }

    public void TurnOffItemGuide() => gameObject.SetActive(false);
}
