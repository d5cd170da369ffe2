// The settings popup: the chosen language (opens the language popup), the sound, music and vibration
// switches, our own terms and privacy texts, and the version. The design's fan page, store review and
// more-games buttons lead to pages this game does not have, so the template leaves them hidden.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Localisation;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Setting;

public sealed class SettingViewManager : MainPopupBase
{
    public const string TEMPLATE = "SettingPopup";
    public const string VERSION_KEY = "Version";

    public TextLabel? selectedLanguage;
    public TextLabel? appVersionText;

    protected override void Awake()
    {
        base.Awake();
        LanguageSelectPopupManager.LanguageConfirmed += OnLanguageConfirmed;
    }

    protected override void OnDestroy() => LanguageSelectPopupManager.LanguageConfirmed -= OnLanguageConfirmed;

    protected override void Start()
    {
        ShowSelectedLanguage();
        ShowVersion();
    }

    /// <summary>The saved language's own name from the language list, in that language's font.</summary>
    public void ShowSelectedLanguage()
    {
        if (selectedLanguage is null) return;
        var saved = UserPlayDataManager.GetSelectedLanguage();
        if (saved == CData.LanguageType.None) saved = LanguageController.Instance.myLanguageType;
        var wanted = saved.ToString();
        var shown = wanted;
        foreach (var row in LanguageController.Instance.GetLanguageList())
        {
            if (!row.TryGetValue("language", out var l) || Convert.ToString(l) != wanted) continue;
            if (row.TryGetValue("text", out var t) && Convert.ToString(t) is { Length: > 0 } text) shown = text;
            break;
        }
        selectedLanguage.Text = shown;
        selectedLanguage.Font = LanguageManager.ReturnFont();
    }

    public void ShowVersion()
    {
        if (appVersionText is null) return;
        var version = VersionManager.GetCurrentGameVersion();
        appVersionText.Text = HudText.Tr(VERSION_KEY) + " " + (version.Length > 0 ? version : "-");
        appVersionText.Font = LanguageManager.ReturnFont();
    }

    public void ShowLanguageSelectPopup()
    {
        if (IsLeaving) return;
        Click();
        MainUIManager.ShowLanguageSelectPopup();
    }

    public void ShowTermsOfService()
    {
        if (IsLeaving) return;
        Click();
        MainUIManager.ShowPopupByName(PolicyTextPopupManager.TERMS_TEMPLATE);
    }

    public void ShowPrivacyPolicy()
    {
        if (IsLeaving) return;
        Click();
        MainUIManager.ShowPopupByName(PolicyTextPopupManager.PRIVACY_TEMPLATE);
    }

    // the popup's own texts follow a language confirmed over it
    private void OnLanguageConfirmed()
    {
        if (gameObject.IsDestroyed) return;
        HudText.TranslateUnder(gameObject);
        ShowSelectedLanguage();
        ShowVersion();
    }
}
