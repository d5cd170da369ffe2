// Builds the in-game HUD in code: the top and bottom bars, the wizard, the settings panel, the search
// overlay, the success and failure pieces, and wires them to InGameUIManager and the tool switch.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Effects;
using Pitfinder.Game.Utility;
using static Pitfinder.Game.InGame.Hud.HudUi;

namespace Pitfinder.Game.InGame.Hud;

/// <summary>
/// Assembles the HUD under one canvas root and hands the pieces to InGameUIManager through its
/// public fields. Build registers the templates, lets one method per section create its objects,
/// sorts the root's children by layer and finally calls InitHud. Sections may be created in any
/// sequence as far as drawing goes, because the layer number decides what covers what and creation
/// order only settles ties. The bars, overlays, panel buttons and banners are therefore direct
/// children of the root, each with its own HudLayerOrder; a piece nested deeper is drawn with its
/// parent.
/// </summary>
public static class InGameHudBuilder
{
    public const int CanvasOrder = 10;
    public const float SideX = 140;
    /// <summary>
    /// Height of the bottom buttons' centres above the canvas bottom. It matches a bottomRate of
    /// 0.15 on a canvas 1920 high (288 tall, middle at 144) and does not follow the rate, so change
    /// the two together.
    /// </summary>
    public const float BarCenterY = 144;

    // rest x of the settings panel's buttons when the panel is open
    public const float PanelButtonX = 140;

    public static InGameUIManager Build(float topRate, float bottomRate)
    {
        RegisterTemplates();
        var canvas = Canvas.Create(InGameUIManager.INGAME_UI_CANVAS, CanvasOrder);
        var root = canvas.gameObject;
        // An existing manager is reused and its fields are pointed at the new pieces; otherwise
        // one is added to the canvas root, so it may or may not live on this canvas.
        var ui = InGameUIManager.HasInstance ? InGameUIManager.Instance! : root.AddComponent<InGameUIManager>();
        ui.hudCanvas = root;
        // A second canvas one step above the popup layer, for pieces that must stay visible while
        // a popup is open. The main canvas keeps its own order of 10.
        ui.popupLayerCanvas = Canvas.Create(InGameUIManager.INGAME_UI_CANVAS + " (over popups)", MainUIManagerLayerOrder + 1).gameObject;

        ui.inGameUIContainer = Full(root, "inGameUIContainer");
        // Lowest layer of the root's pieces, so the search overlays at 2 and the bars all draw
        // over whatever is put in this container.
        Layer(ui.inGameUIContainer, 1);
        BuildSearch(root, ui);
        BuildTopBar(root, ui, topRate);
        BuildWizard(root, ui, topRate);
        BuildBottomBar(root, ui, bottomRate);
        BuildPanel(root, ui);
        BuildEnd(root, ui);
        // Needed once after all sections, since Layer does not sort. The top bar (22), for
        // example, is created before the settings overlay (10) and has to move behind it in the
        // child list to be drawn over it.
        HudLayerOrder.Sort(root);

        // Made without a parent and drawn by a SpriteRenderer, so it is outside the canvas and
        // HudLayerOrder has no effect on it. It starts fully transparent, and its sorting order of
        // 500 puts it above the flying coins and trails at about 60.
        var crystal = new GameObject("CrystalEffectAnimation");
        ui.CrystalEffectAnimation = crystal.AddComponent(new SpriteRenderer(SpriteNames.CrystalFlash)
        {
            Color = Color.White.WithAlpha(0),
            SortingOrder = 500,
        });

        // Must stay last, so that the fields filled by the sections above, and the sorted layers,
        // are in place when it runs.
        ui.InitHud();
        return ui;
    }

    private const int MainUIManagerLayerOrder = PopupService.LayerSortingOrder;

    private static void RegisterTemplates()
    {
        QuitPopupTemplates.Register();
        Popups.LevelPopupTemplates.Register();
        HudFlightTemplates.Register();
        Templates.Register(CDefine.MAGIC_CIRCLE, () =>
        {
            var go = new GameObject(CDefine.MAGIC_CIRCLE);
            go.AddComponent<RectTransform>().Set(Center, Center, Center, Vector2.Zero, new Vector2(900, 900));
            // Created before the circle so that it draws beneath it; being 1000 wide against 900,
            // it shows 50 units of halo on each side.
            var glow = Picture(go, "glow", SpriteNames.Glow, Center, Vector2.Zero, new Vector2(1000, 1000));
            glow.Color = new Color(0.7f, 0.6f, 1f, 0.45f);
            var circle = Picture(go, "circle", SpriteNames.MagicCircle, Center, Vector2.Zero, new Vector2(900, 900));
            circle.Color = new Color(1f, 1f, 1f, 0.85f);
            return go;
        });
    }

    private static void BuildTopBar(GameObject root, InGameUIManager ui, float topRate)
    {
        // The bar takes the top share of the canvas: a topRate of 0.15 anchors it from 0.85 to 1
        // of the height, over the full width.
        var top = Stretch(root, "topUIGroup", new Vector2(0, 1 - topRate), Vector2.One);
        top.AddComponent(new Image(SpriteNames.TopBar) { Type = ImageType.Sliced });
        Layer(top, 22);
        ui.topUIGroup = top;
        var left = new Vector2(0, 0.5f);
        var right = new Vector2(1, 0.5f);

        var target = Rect(top, "targetGroup", left, new Vector2(205, 0), new Vector2(350, 290));
        target.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, Color = new Color(1, 1, 1, 0.25f), RaycastTarget = false });
        ui.targetGroup = target;
        ui.targetTextLabel = HudText.Keyed(Label(target, "targetTextLabel", Center, new Vector2(0, 100), new Vector2(320, 70), 46), "Target");
        // The bomb and gold pictures share one spot and one counter text, and both are left active
        // here. Whoever shows the target has to hide the one that does not apply.
        ui.bombCountImage = Picture(target, "bombCountImage", SpriteNames.IconBomb, Center, new Vector2(-95, 12), new Vector2(110, 110));
        ui.goldCountImage = Picture(target, "goldCountImage", SpriteNames.IconGold, Center, new Vector2(-95, 12), new Vector2(110, 110));
        ui.goldCountText = Label(target, "goldCountText", Center, new Vector2(55, 12), new Vector2(200, 110), 88);
        Picture(target, "crystalIcon", SpriteNames.IconFlag, Center, new Vector2(-95, -92), new Vector2(84, 84));
        ui.crystalCountText = Label(target, "crystalCountText", Center, new Vector2(55, -92), new Vector2(200, 90), 66);

        var moves = Rect(top, "movesGroup", right, new Vector2(-205, 40), new Vector2(350, 210));
        moves.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, Color = new Color(1, 1, 1, 0.25f), RaycastTarget = false });
        ui.movesGroup = moves;
        // Gets no TextKey, unlike the target label, so HudText.TranslateUnder passes over it and
        // its text must be set, and renewed on a language change, by other code.
        ui.moveTextLabel = Label(moves, "moveTextLabel", Center, new Vector2(0, 62), new Vector2(320, 70), 46);
        ui.moveText = Label(moves, "moveText", Center, new Vector2(0, -26), new Vector2(320, 120), 100);
        // Same place and size as moveText: the counter of moves and the timer are alternatives,
        // and showing both would print one over the other.
        ui.timerText = Label(moves, "timerText", Center, new Vector2(0, -26), new Vector2(320, 120), 100);

        // the hearts panel is three levels above the row of icons, as the heart effects expect
        var panel = Rect(top, "heartsPanel", right, new Vector2(-205, -105), new Vector2(350, 86));
        var frame = Full(panel, "heartFrame");
        var layout = Full(frame, "heartLayout");
        var hearts = Full(layout, "heartContentRoot");
        ui.heartContentRoot = hearts;
        // The four icons sit at x -123, -41, 41 and 123, centred in the row with gaps of 2 between
        // their 80-unit widths. They start hidden, so hearts appear only once something activates
        // them.
        for (var i = 0; i < 4; i++)
            Picture(hearts, "heart" + i, SpriteNames.Heart, Center, new Vector2(-123 + 82 * i, 0), new Vector2(80, 80)).gameObject.SetActive(false);
    }

    private static void BuildWizard(GameObject root, InGameUIManager ui, float topRate)
    {
        // Hung from the top edge at the middle of the top bar, plus 4 units: with a topRate of
        // 0.15 that is -144 + 4 = -140. The sum assumes a canvas 1920 high, while the bar itself
        // scales by anchors.
        var group = Rect(root, "wizardGroup", new Vector2(0.5f, 1), new Vector2(0, -1920 * topRate / 2 + 4), new Vector2(300, 320));
        Layer(group, 23);
        ui.wizardGroup = group;
        var anim = HudSkeletons.CreateWizard(group);
        anim.gameObject.LocalScale = new Vector3(0.7f, 0.7f, 1);
        ui.wizardCharacter = anim.gameObject;
        ui.CharacterAnimation = anim;
    }

    private static void BuildBottomBar(GameObject root, InGameUIManager ui, float bottomRate)
    {
        // The bottom group is the root itself because the bar's buttons are siblings of its
        // background. That lets the settings button lie above the settings overlay while the rest
        // of the bar stays below it.
        ui.bottomGroup = root;
        var bg = Stretch(root, "bottomUIBackground", Vector2.Zero, new Vector2(1, bottomRate));
        bg.AddComponent(new Image(SpriteNames.BottomBar) { Type = ImageType.Sliced });
        bg.AddComponent<ButtonUIManager>();
        Layer(bg, 3);
        ui.bottomUIBackground = bg;

        var settings = RoundButton(root, "SettingButton", Vector2.Zero, new Vector2(SideX, BarCenterY), SpriteNames.IconSettings,
            () => InGameUIManager.ShowAndHideSettingButtons(InGameUIManager.SETTING_BUTTON_SECONDS));
        settings.AddComponent<ButtonUIManager>();
        // Above the settings overlay (10) and its buttons (11), so the same button can still be
        // pressed to close the panel it opened.
        Layer(settings, 12);
        ui.SettingButton = settings;

        var search = RoundButton(root, "SearchItemButton", new Vector2(1, 0), new Vector2(-SideX, BarCenterY), SpriteNames.IconSearch,
            InGameUIManager.UseSearchItem);
        search.AddComponent<ButtonUIManager>();
        Layer(search, 4);
        ui.SearchItemButton = search;
        var badge = Picture(search, "countBadge", SpriteNames.Badge, Center, new Vector2(62, -58), new Vector2(84, 84));
        ui.remainedSearchItemCountText = Label(badge.gameObject, "remainedSearchItemCountText", Center, new Vector2(0, 2), new Vector2(80, 70), 46);
        ui.SearchItemLockImage = Picture(search, "SearchItemLockImage", SpriteNames.IconLock, Center, new Vector2(-52, 56), new Vector2(80, 80)).gameObject;

        var toggle = Rect(root, "toggleTouch", new Vector2(0.5f, 0), new Vector2(0, BarCenterY), new Vector2(480, 200));
        // Ties with the bar background, also 3. The background got its layer first, so the switch
        // draws over it; swapping the two Layer calls would hide the switch.
        Layer(toggle, 3);
        ui.toggleTouch = toggle;
        var track = toggle.AddComponent(new Image(SpriteNames.ToolSwitchTrack) { Type = ImageType.Sliced });
        Clickable(toggle, TouchToggleManager.Switching);
        var tool = HudSkeletons.CreateToolSwitch(toggle);
        // A factory may return an object without a RectTransform; it then keeps the place the
        // factory gave it.
        tool.gameObject.GetComponent<RectTransform>()?.Set(Center, Center, Center, new Vector2(0, 18), new Vector2(400, 140));
        var onText = HudText.Keyed(Label(toggle, "onText", Center, new Vector2(-100, -66), new Vector2(220, 56), 34), "Pickaxe");
        var offText = HudText.Keyed(Label(toggle, "offText", Center, new Vector2(100, -66), new Vector2(220, 56), 34), "Magic Wand");
        var manager = TouchToggleManager.HasInstance ? TouchToggleManager.Instance! : toggle.AddComponent<TouchToggleManager>();
        manager.toolAnimation = tool;
        manager.toggleBgImage = track;
        manager.onText = onText;
        manager.offText = offText;
        // Both calls follow the four assignments above, so the picture, track and labels are
        // already set when they run, whether the manager is new or reused.
        manager.CollectImages();
        manager._InitTouchMethod();
    }

    /// <summary>
    /// Leaves the layer to the caller: without a Layer call the button counts as order 0 and would
    /// be sorted beneath the bar.
    /// </summary>
    private static GameObject RoundButton(GameObject parent, string name, Vector2 anchor, Vector2 at, string icon, Action onClick)
    {
        var go = Rect(parent, name, anchor, at, new Vector2(190, 190));
        go.AddComponent(new Image(SpriteNames.ButtonRound) { PreserveAspect = true });
        Picture(go, "icon", icon, Center, new Vector2(0, 6), new Vector2(112, 112));
        Clickable(go, onClick);
        return go;
    }

    private static void BuildPanel(GameObject root, InGameUIManager ui)
    {
        var overlay = Full(root, "inGameButtonOverlay");
        overlay.AddComponent(new Image(SpriteNames.Overlay) { Color = new Color(0.02f, 0.02f, 0.08f, 1f) });
        // The strength of the dimming is held by the group's alpha while the colour stays opaque,
        // so a fade has a single value to drive. Unlike the search and success overlays, this one
        // is left active here.
        overlay.AddComponent<CanvasGroup>().Alpha = 0.9f;
        Layer(overlay, 10);
        ui.inGameButtonOverlay = overlay;

        ui.inGameQuitButton = PanelButton(root, "inGameQuitButton", 0, SpriteNames.IconQuit, "Quit", InGameUIManager.ShowInGameQuitPopup);
        ui.inGameSFXButton = SettingButton(root, "inGameSFXButton", 1, CData.SettingType.SFX, SpriteNames.IconSoundOff, SpriteNames.IconSoundOn, "Sound");
        ui.inGameBGMButton = SettingButton(root, "inGameBGMButton", 2, CData.SettingType.BGM, SpriteNames.IconMusicOff, SpriteNames.IconMusicOn, "Music");
        ui.inGameVibrationButton = SettingButton(root, "inGameVibrationButton", 3, CData.SettingType.Vibration,
            SpriteNames.IconVibrationOff, SpriteNames.IconVibrationOn, "Vibration");
    }

    private static GameObject PanelButton(GameObject root, string name, int row, string icon, string key, Action? onClick)
    {
        // Rows go upwards from the bottom left: row 0 is centred at 380 and row 3 at 380 + 540 =
        // 920. With 170-unit buttons a step of 180 leaves a gap of 10.
        var go = Rect(root, name, Vector2.Zero, new Vector2(PanelButtonX, 380 + 180 * row), new Vector2(170, 170));
        go.AddComponent(new Image(SpriteNames.ButtonRound) { PreserveAspect = true });
        Picture(go, "icon", icon, Center, new Vector2(0, 6), new Vector2(104, 104));
        // Anchored to the button's right edge: the centre is 175 out and half the width is 160, so
        // the left-aligned text begins 15 units beside the button.
        var label = Label(go, "label", new Vector2(1, 0.5f), new Vector2(175, 0), new Vector2(320, 80), 50, TextAlign.MiddleLeft);
        HudText.Keyed(label, key);
        var button = go.AddComponent<Button>();
        // Setting buttons pass null, because InGameSettingButtonManager adds its own listener;
        // giving them an action too would run both on one press.
        if (onClick is not null) button.AddListener(onClick);
        Layer(go, 11);
        return go;
    }

    private static GameObject SettingButton(GameObject root, string name, int row, CData.SettingType type, string off, string on, string key)
    {
        var go = PanelButton(root, name, row, on, key, null);
        // Its Awake looks for a Button on the same object, so PanelButton has to have added one
        // before this.
        var m = go.AddComponent<InGameSettingButtonManager>();
        m.myButtonType = type;
        // Off must come first, since Redraw picks index 1 when the setting is on.
        m.SettingButtonSpriteImages = new[] { off, on };
        // Relies on the child name given in PanelButton. If the name differs this is null, and
        // Redraw then returns without changing the picture.
        m.myButtonImage = go.Find("icon")?.GetComponent<Image>();
        // The Redraw in OnEnable does nothing as long as the image is unset, so the stored setting
        // is drawn here once everything is assigned.
        m.Redraw();
        return go;
    }

    private static void BuildSearch(GameObject root, InGameUIManager ui)
    {
        var back = Full(root, "SearchItemBackOverlay");
        back.AddComponent(new Image(SpriteNames.Overlay) { Color = new Color(0.05f, 0.02f, 0.12f, 0.45f), RaycastTarget = false });
        // Shares layer 2 with SearchItemOverlay but is layered first, so the tint lies beneath the
        // guide card. It takes no presses.
        Layer(back, 2);
        back.SetActive(false);
        ui.SearchItemBackOverlay = back;

        var overlay = Full(root, "SearchItemOverlay");
        // Practically invisible, yet still an image that can receive presses, so a tap on the open
        // area cancels the search.
        overlay.AddComponent(new Image(SpriteNames.Overlay) { Color = Color.White.WithAlpha(0.001f) });
        // A scale of 1 keeps the full-screen area, and the guide card inside it, from shrinking
        // while pressed.
        Clickable(overlay, InGameUIManager.CancelUsingItem).PressedScale = 1f;
        // Below the bars and the search button (3 and up), which therefore stay visible and
        // pressable while the item is armed.
        Layer(overlay, 2);
        ui.SearchItemOverlay = overlay;

        var guide = ItemGuideManager.Create(overlay);
        guide.gameObject.GetComponent<RectTransform>()!.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Center, new Vector2(0, -540), ItemGuideManager.CardSize);
        ui.itemGuide = guide;
        overlay.SetActive(false);
    }

    private static void BuildEnd(GameObject root, InGameUIManager ui)
    {
        var success = Full(root, "successOverlay");
        var group = success.AddComponent<CanvasGroup>();
        // Hidden twice, by zero alpha here and by SetActive(false) below. To show it, the object
        // has to be activated and the alpha raised; the logo inside needs activating as well.
        group.Alpha = 0;
        Full(success, "dim").AddComponent(new Image(SpriteNames.Overlay) { Color = new Color(0.03f, 0.02f, 0.1f, 0.55f), RaycastTarget = false });
        Layer(success, 30);
        ui.successOverlay = group;
        var logo = HudSkeletons.CreateSuccessLogo(success);
        logo.gameObject.SetActive(false);
        ui.successAnimation = logo;
        success.SetActive(false);

        var skip = Full(root, "skipOverlayButton");
        skip.AddComponent(new Image(SpriteNames.Overlay) { Color = Color.White.WithAlpha(0.001f) });
        Clickable(skip, () => InGameUIManager.SkipGameSuccessDirection(true)).PressedScale = 1f;
        // One above the success overlay, so the whole screen takes the skip tap while the logo
        // plays.
        Layer(skip, 31);
        ui.skipOverlayButton = skip;
        ui.skipLabel = HudText.Keyed(Label(skip, "skipLabel", new Vector2(0.5f, 0), new Vector2(0, 380), new Vector2(900, 100), 60), "Tap to skip");
        skip.SetActive(false);

        // Parked 1920 units above the centre. On a canvas of that height the top edge is at 960
        // and the banner's lower edge at 1770, so it stays out of sight although it is active.
        var banner = Rect(root, "LevelFailedGuide", Center, new Vector2(0, 1920), new Vector2(1080, 300));
        var image = banner.AddComponent(new Image(SpriteNames.BannerRed) { Type = ImageType.Sliced, RaycastTarget = false });
        Layer(banner, 32);
        var failed = banner.AddComponent<LevelFailedGuideManager>();
        failed.myRect = banner.GetComponent<RectTransform>();
        failed.backgroundImage = image;
        failed.bgImageList = new[] { SpriteNames.BannerRed, SpriteNames.Banner };
        failed.guideText = Label(banner, "guideText", Center, new Vector2(0, 8), new Vector2(1000, 200), 96);
        // The fallback is the same height the wizard's position is worked out from.
        failed.referenceHeight = root.GetComponent<Canvas>()?.ReferenceHeight ?? 1920f;
        ui.levelFailedGuide = failed;

        // a level that cannot be built says so where the board would be
        var notice = Rect(root, "noticeBanner", Center, Vector2.Zero, new Vector2(1000, 260));
        notice.AddComponent(new Image(SpriteNames.Banner) { Type = ImageType.Sliced, RaycastTarget = false });
        // Highest layer on the root, so the notice is not covered by any other HUD piece.
        Layer(notice, 33);
        ui.noticeText = Label(notice, "noticeText", Center, new Vector2(0, 6), new Vector2(920, 200), 64);
        ui.noticeBanner = notice;
        notice.SetActive(false);
    }
}
