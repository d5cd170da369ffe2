// The settings popup and the two policy texts, built in code and registered as templates.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Hud;
using static Pitfinder.Game.MainScene.Popups.MainPopupKit;

namespace Pitfinder.Game.MainScene.Setting;

/// <summary>
/// Builds the settings popup and the two policy popups from the shared MainPopupKit pieces and
/// registers a builder for each. Every build creates its own manager first, lets the button
/// handlers capture it, and attaches it to the root last. The settings rows are laid out downwards
/// from one top value, with the switches working through their own ToggleManager rather than
/// through the popup's manager. Both policy popups come from one method and differ only in name,
/// title and text.
/// </summary>
public static class SettingPopupTemplates
{
    /// <summary>
    /// Lists the same three names that Register uses; a template added to one has to be added to
    /// the other.
    /// </summary>
    public static readonly string[] TemplateNames =
        { SettingViewManager.TEMPLATE, PolicyTextPopupManager.TERMS_TEMPLATE, PolicyTextPopupManager.PRIVACY_TEMPLATE };

    /// <summary>Buttons of the design that lead to outside pages this game does not have; built, and left hidden.</summary>
    public static readonly string[] HiddenButtons = { "fanPageButton", "reviewButton", "moreGamesButton", "achievementsButton" };

    /// <summary>
    /// Positions count from the panel's centre, so a height of 1440 puts the edges at 720 and -720.
    /// </summary>
    private const float PANEL_W = 920f;
    private const float PANEL_H = 1440f;
    private const float ROW_W = 780f;
    private const float ROW_H = 150f;

    public static void Register()
    {
        Templates.Register(SettingViewManager.TEMPLATE, BuildSetting);
        // BuildPolicy needs three arguments, so a lambda wraps it; the name passed in must equal
        // the name registered.
        Templates.Register(PolicyTextPopupManager.TERMS_TEMPLATE,
            () => BuildPolicy(PolicyTextPopupManager.TERMS_TEMPLATE, PolicyTextPopupManager.TERMS_TITLE, PolicyTextPopupManager.TERMS_TEXT));
        Templates.Register(PolicyTextPopupManager.PRIVACY_TEMPLATE,
            () => BuildPolicy(PolicyTextPopupManager.PRIVACY_TEMPLATE, PolicyTextPopupManager.PRIVACY_TITLE, PolicyTextPopupManager.PRIVACY_TEXT));
    }

    private static GameObject BuildSetting()
    {
        var root = Root(SettingViewManager.TEMPLATE, new Vector2(PANEL_W, PANEL_H), out var panel);
        var m = new SettingViewManager();
        Title(panel, "Settings");
        CloseButton(panel, () => m.OnClickClose());

        // 1440 / 2 - 250 = 470 for the first row. Rows are 150 high and 170 apart, which leaves 20
        // between them: 470, 300, 130 and -40.
        var top = PANEL_H / 2 - 250;
        SwitchRow(panel, "soundRow", top, CData.SettingType.SFX, "Sound", SpriteNames.IconSoundOn, SpriteNames.IconSoundOff);
        SwitchRow(panel, "musicRow", top - 170, CData.SettingType.BGM, "Music", SpriteNames.IconMusicOn, SpriteNames.IconMusicOff);
        SwitchRow(panel, "vibrationRow", top - 340, CData.SettingType.Vibration, "Vibration", SpriteNames.IconVibrationOn, SpriteNames.IconVibrationOff);

        var language = Row(panel, "languageRow", top - 510, SpriteNames.IconGlobe, "Language");
        var pick = HudUi.Rect(language, "languageButton", HudUi.Center, new Vector2(200, 0), new Vector2(340, 120));
        pick.AddComponent(new Image(SpriteNames.ButtonBlue) { Type = ImageType.Sliced });
        m.selectedLanguage = Value(pick, "selectedLanguage", new Vector2(0, 6), new Vector2(300, 90), 46);
        HudUi.Clickable(pick, () => m.ShowLanguageSelectPopup());

        // 470 - 720 = -250, so the link buttons sit at -250 and -420, above the version text at
        // -630.
        var y = top - 720;
        LinkButton(panel, "termsButton", new Vector2(0, y), SpriteNames.IconDocument, "Terms of Service", () => m.ShowTermsOfService());
        LinkButton(panel, "privacyButton", new Vector2(0, y - 170), SpriteNames.IconShield, "Privacy Policy", () => m.ShowPrivacyPolicy());

        // outside pages: kept under their design names so a port with such pages can show them
        string[] keys = { "Fan Page", "Review", "More Games", "Achievements" };
        // Names and keys are paired by index, so both arrays need the same order, and a name
        // without a key would throw here.
        for (var i = 0; i < SettingPopupTemplates.HiddenButtons.Length; i++)
        {
            // All four are built at the same spot, y -590, and are switched off on the next line.
            var hidden = TextButton(panel, SettingPopupTemplates.HiddenButtons[i], SpriteNames.ButtonBlue, new Vector2(0, y - 340), new Vector2(ROW_W, 140), keys[i], MainPopupBaseClick);
            hidden.gameObject.SetActive(false);
        }

        m.appVersionText = Body(panel, "appVersionText", "", new Vector2(0, -PANEL_H / 2 + 90), new Vector2(600, 60), 38);
        root.AddComponent(m);
        return root;
    }

    /// <summary>
    /// The hidden buttons still need a handler, and this one opens nothing. The class is written
    /// with its namespace because only MainPopupKit's static members are imported above.
    /// </summary>
    private static void MainPopupBaseClick() => Popups.MainPopupBase.Click();

    /// <summary>
    /// A row with one fixed icon, used for the language; SwitchRow builds its own because it needs
    /// two icons. The icon's centre is 80 in from the left edge: -780 / 2 + 80 = -310.
    /// </summary>
    private static GameObject Row(GameObject panel, string name, float y, string icon, string key)
    {
        var row = Inset(panel, name, new Vector2(0, y), new Vector2(ROW_W, ROW_H));
        HudUi.Picture(row, "icon", icon, HudUi.Center, new Vector2(-ROW_W / 2 + 80, 0), new Vector2(104, 104));
        Body(row, "label", key, new Vector2(-50, 0), new Vector2(330, 100), 50, TextAlign.MiddleLeft);
        return row;
    }

    // the sliding switch of one stored setting: track, knob and the on and off pictures that cross-fade
    private static void SwitchRow(GameObject panel, string name, float y, CData.SettingType type, string key, string onSprite, string offSprite)
    {
        var row = Inset(panel, name, new Vector2(0, y), new Vector2(ROW_W, ROW_H));
        var onIcon = HudUi.Picture(row, "onIcon", onSprite, HudUi.Center, new Vector2(-ROW_W / 2 + 80, 0), new Vector2(104, 104));
        // Lies exactly over the on picture, so the cross-fade looks like one icon changing; move
        // the two together.
        var offIcon = HudUi.Picture(row, "offIcon", offSprite, HudUi.Center, new Vector2(-ROW_W / 2 + 80, 0), new Vector2(104, 104));
        Body(row, "label", key, new Vector2(-50, 0), new Vector2(330, 100), 50, TextAlign.MiddleLeft);
        var track = HudUi.Rect(row, "toggle", HudUi.Center, new Vector2(250, 0), new Vector2(200, 96));
        var bg = track.AddComponent(new Image(SpriteNames.ToggleTrack) { Type = ImageType.Sliced });
        var handle = HudUi.Rect(track, "handle", HudUi.Center, Vector2.Zero, new Vector2(84, 84));
        HudUi.Picture(handle, SpriteNames.ToggleKnob);
        // handleSize repeats the 84 of the handle's rect above, so a knob of another size needs
        // both changed. The component gets the track's own RectTransform and the stored setting it
        // stands for.
        var toggle = track.AddComponent(new ToggleManager
        {
            mySettingType = type,
            toggleBgImage = bg,
            toggle = track.GetComponent<RectTransform>(),
            handle = handle,
            handleSize = 84f,
            onIcon = onIcon,
            offIcon = offIcon,
        });
        // Only the track takes the tap, not the whole row, and Switching belongs to the toggle,
        // which therefore has to exist first.
        HudUi.Clickable(track, toggle.Switching);
    }

    private static void LinkButton(GameObject panel, string name, Vector2 at, string icon, string key, Action onClick)
    {
        var b = TextButton(panel, name, SpriteNames.ButtonBlue, at, new Vector2(ROW_W, 150), key, onClick);
        // Relies on TextButton naming its text child "label". The ! only quiets the compiler: if
        // that name changed, building the popup would end in a NullReferenceException.
        var label = b.gameObject.Find("label")!.GetComponent<RectTransform>()!;
        // Shifts the text right and limits its width to make room for the icon, centred 90 in from
        // the left edge.
        label.AnchoredPosition = new Vector2(50, 6);
        label.SizeDelta = new Vector2(560, 110);
        HudUi.Picture(b.gameObject, "icon", icon, HudUi.Center, new Vector2(-ROW_W / 2 + 90, 8), new Vector2(100, 100));
    }

    /// <summary>
    /// One builder for both texts, with a new manager for each popup, so the handlers close the
    /// popup they belong to.
    /// </summary>
    private static GameObject BuildPolicy(string template, string title, string text)
    {
        var root = Root(template, new Vector2(940, 1500), out var panel);
        var m = new PolicyTextPopupManager();
        Title(panel, title);
        CloseButton(panel, () => m.OnClickClose());
        var inset = Inset(panel, "textGroup", new Vector2(0, 60), new Vector2(820, 1050));
        // The text box leaves 40 free at each side of the inset and 35 above and below. The text
        // starts at the upper left, so a short one leaves its gap at the bottom.
        Body(inset, "bodyText", text, Vector2.Zero, new Vector2(740, 980), 50, TextAlign.UpperLeft);
        // Ends the popup just as the corner button does. Its top is at -525 and the inset ends at
        // -465, so 60 stays free between them.
        TextButton(panel, "okButton", SpriteNames.ButtonGreen, new Vector2(0, -600), new Vector2(480, 150), "Close", () => m.OnClickClose());
        root.AddComponent(m);
        return root;
    }
}
