// The main scene's small popups, built in code and registered under their template names.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;
using static Pitfinder.Game.MainScene.Popups.MainPopupKit;

namespace Pitfinder.Game.MainScene.Popups;

/// <summary>
/// Builds the widget trees of five small popups in code and hands their builders to the template
/// registry by name. Register passes the builder methods themselves; each builder run makes a fresh
/// root, panel and manager, so two runs share no state. A builder follows a fixed order: the panel
/// comes from Root, the manager is created, the widgets are laid out with MainPopupKit and wired to
/// that manager, and the manager is added to the root before the root is returned. Positions are
/// offsets from the parent's centre, with y growing upwards.
/// </summary>
public static class MainPopupTemplates
{
    /// <summary>
    /// The same five names are registered one by one in Register, so a new popup has to be entered
    /// in both places.
    /// </summary>
    public static readonly string[] TemplateNames =
    {
        NotEnoughManaPopupManager.TEMPLATE, NotEnoughStarsPopupManager.TEMPLATE, NotEnoughVideoAdsPopupManager.TEMPLATE,
        QuitGamePopupManager.TEMPLATE, NotificationAlertPopupManager.TEMPLATE,
    };

    /// <summary>
    /// 760 wide leaves 80 on each side of the 920 mana panel.
    /// </summary>
    private static readonly Vector2 WideButton = new(760, 170);
    /// <summary>
    /// Two of these at x -200 and 200 span -380 to -20 and 20 to 380: a gap of 40, inside a 900
    /// panel's half width of 450.
    /// </summary>
    private static readonly Vector2 HalfButton = new(360, 150);

    public static void Register()
    {
        Templates.Register(NotEnoughManaPopupManager.TEMPLATE, BuildNotEnoughMana);
        Templates.Register(NotEnoughStarsPopupManager.TEMPLATE, BuildNotEnoughStars);
        Templates.Register(NotEnoughVideoAdsPopupManager.TEMPLATE, BuildNotEnoughVideoAds);
        Templates.Register(QuitGamePopupManager.TEMPLATE, BuildQuitGame);
        Templates.Register(NotificationAlertPopupManager.TEMPLATE, BuildNotificationAlert);
    }

    private static GameObject BuildNotEnoughMana()
    {
        var root = Root(NotEnoughManaPopupManager.TEMPLATE, new Vector2(920, 1300), out var panel);
        // Created ahead of the widgets because the click handlers capture it and its fields
        // receive the labels, images and buttons as they are built.
        var m = new NotEnoughManaPopupManager();
        Title(panel, "Not Enough Mana");
        CloseButton(panel, () => m.OnClickClose());

        var inset = Inset(panel, "infoGroup", new Vector2(0, 250), new Vector2(800, 480));
        HudUi.Picture(inset, "manaImage", SpriteNames.IconManaEmpty, HudUi.Center, new Vector2(-190, 20), new Vector2(300, 300));
        // Left without text here; the manager's Start fills in the count and the remaining time.
        m.manaValueText = Value(inset, "manaValueText", new Vector2(-190, -10), new Vector2(200, 120), 96);
        HudUi.Picture(inset, "clockImage", SpriteNames.ClockFace, HudUi.Center, new Vector2(190, 70), new Vector2(230, 230));
        // The hand has its own object with the face's position and size, so TurnClockHand can
        // rotate it in quarter turns while the face stays still.
        var hand = HudUi.Rect(inset, "timeHandImage", HudUi.Center, new Vector2(190, 70), new Vector2(230, 230));
        m.timeHandImage = HudUi.Picture(hand, SpriteNames.ClockHand);
        Body(inset, "nextManaText", "Next mana in", new Vector2(190, -100), new Vector2(360, 70), 42);
        m.remainedTimeText = Value(inset, "remainedTimeText", new Vector2(190, -170), new Vector2(340, 90), 72);
        m.remainedTimeText.Color = Color.FromHex("#3f8fe6");
        m.remainedTimeText.OutlineColor = Color.White;

        // The empty key makes TextButton skip its own label, since this button's contents change.
        // SetVideoButton picks the icon and the text key by whether a ticket is saved, and hides
        // the ad mark when there is one.
        m.watchADButton = TextButton(panel, "watchADButton", SpriteNames.ButtonBlue, new Vector2(0, -150), WideButton, "", () => m.OnClickVideoButton());
        var ad = m.watchADButton.gameObject;
        m.watchADImage = HudUi.Picture(ad, "watchADImage", SpriteNames.IconVideo, HudUi.Center, new Vector2(-290, 8), new Vector2(130, 130));
        // Has no key yet, so the first SetVideoButton call sees a mismatch, assigns the right key
        // and translates it there.
        m.watchADDescriptionText = HudUi.Label(ad, "watchADDescriptionText", HudUi.Center, new Vector2(70, 8), new Vector2(540, 130), 46);
        m.adIconImage = HudUi.Picture(ad, "adIconImage", SpriteNames.AdMark, HudUi.Center, new Vector2(350, 64), new Vector2(110, 70));

        m.refillButton = TextButton(panel, "refillButton", SpriteNames.ButtonYellow, new Vector2(0, -370), WideButton, "Refill", () => m.RefillMana());
        var refill = m.refillButton.gameObject;
        // TextButton centres its label at (0, 6); moving it 60 left makes room for the gold icon
        // and price. The lookup depends on the child name "label", which exists only because the
        // key is not empty.
        refill.Find("label")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-60, 6);
        HudUi.Picture(refill, "manaIcon", SpriteNames.IconMana, HudUi.Center, new Vector2(-300, 8), new Vector2(120, 120));
        // Written by hand, so it must change together with REFILL_MANA_COUNT.
        Value(refill, "manaCountText", new Vector2(-250, -30), new Vector2(100, 70), 44).Text = "x5";
        HudUi.Picture(refill, "goldIcon", SpriteNames.IconGold, HudUi.Center, new Vector2(170, 8), new Vector2(96, 96));
        m.refillPriceText = Value(refill, "refillPriceText", new Vector2(270, 8), new Vector2(140, 90), 56);
        // The number is set once here from the constant that RefillMana charges; later refreshes
        // change only its colour.
        m.refillPriceText.Text = HudText.Number(NotEnoughManaPopupManager.REFILL_MANA_GOLD);

        // Added last, so the labels and fields are in place when Awake translates the texts under
        // the root and Start fills in the values.
        root.AddComponent(m);
        return root;
    }

    private static GameObject BuildNotEnoughStars()
    {
        var root = Root(NotEnoughStarsPopupManager.TEMPLATE, new Vector2(900, 1000), out var panel);
        var m = new NotEnoughStarsPopupManager();
        Title(panel, "Not Enough Stars");
        CloseButton(panel, () => m.OnClickClose());
        var inset = Inset(panel, "messageGroup", new Vector2(0, 80), new Vector2(780, 520));
        HudUi.Picture(inset, "starImage", SpriteNames.IconStarEmpty, HudUi.Center, new Vector2(0, 110), new Vector2(250, 250));
        // The English sentence is also the translation key, so rewording it changes which entry is
        // looked up.
        Body(inset, "messageText", "You need more stars. Clear levels to earn them!", new Vector2(0, -140), new Vector2(700, 200), 50);
        TextButton(panel, "continueButton", SpriteNames.ButtonGreen, new Vector2(0, -340), new Vector2(520, 160), "Continue", () => m.OnClickContinue());
        root.AddComponent(m);
        return root;
    }

    private static GameObject BuildNotEnoughVideoAds()
    {
        var root = Root(NotEnoughVideoAdsPopupManager.TEMPLATE, new Vector2(900, 1000), out var panel);
        var m = new NotEnoughVideoAdsPopupManager();
        Title(panel, "No Videos Available");
        CloseButton(panel, () => m.OnClickClose());
        var inset = Inset(panel, "messageGroup", new Vector2(0, 80), new Vector2(780, 520));
        HudUi.Picture(inset, "videoImage", SpriteNames.IconVideoNone, HudUi.Center, new Vector2(0, 110), new Vector2(250, 250));
        Body(inset, "messageText", "There are no videos available right now. Please try again later.", new Vector2(0, -140), new Vector2(700, 200), 48);
        // Runs the same handler as the round corner button, so both ways out behave alike.
        TextButton(panel, "okButton", SpriteNames.ButtonGreen, new Vector2(0, -340), new Vector2(520, 160), "Close", () => m.OnClickClose());
        root.AddComponent(m);
        return root;
    }

    private static GameObject BuildQuitGame()
    {
        var root = Root(QuitGamePopupManager.TEMPLATE, new Vector2(900, 900), out var panel);
        var m = new QuitGamePopupManager();
        Title(panel, "Quit Game");
        var inset = Inset(panel, "messageGroup", new Vector2(0, 60), new Vector2(780, 430));
        HudUi.Picture(inset, "doorImage", SpriteNames.IconQuit, HudUi.Center, new Vector2(0, 80), new Vector2(220, 220));
        Body(inset, "messageText", "Do you want to quit the game?", new Vector2(0, -120), new Vector2(700, 150), 52);
        TextButton(panel, "quitButton", SpriteNames.ButtonRed, new Vector2(-200, -310), HalfButton, "Quit", () => m.OnClickQuit());
        // Stands in place of the round corner button, which this popup does not build; it carries
        // the same object name, "closeButton".
        TextButton(panel, "closeButton", SpriteNames.ButtonGreen, new Vector2(200, -310), HalfButton, "Close", () => m.OnClickClose());
        root.AddComponent(m);
        return root;
    }

    private static GameObject BuildNotificationAlert()
    {
        var root = Root(NotificationAlertPopupManager.TEMPLATE, new Vector2(900, 960), out var panel);
        var m = new NotificationAlertPopupManager();
        Title(panel, "Notifications");
        CloseButton(panel, () => m.OnClickClose());
        var inset = Inset(panel, "messageGroup", new Vector2(0, 70), new Vector2(780, 480));
        HudUi.Picture(inset, "bellImage", SpriteNames.IconBell, HudUi.Center, new Vector2(0, 100), new Vector2(230, 230));
        Body(inset, "messageText", "Would you like to be notified when your mana is full?", new Vector2(0, -130), new Vector2(700, 190), 50);
        // The only button besides the corner close, so declining means closing the popup.
        TextButton(panel, "allowButton", SpriteNames.ButtonGreen, new Vector2(0, -330), new Vector2(520, 160), "Allow", () => m.SetPushNotificationNativePopup());
        root.AddComponent(m);
        return root;
    }
}
