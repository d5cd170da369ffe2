// The language popup's logic: a row per listed language, the chosen one outlined black, saved on tap, applied on confirm.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Localisation;

public sealed class LanguageSelectPopupManager : Behaviour
{
    public const string CLICK_SFX = "01_touch_sfx";

    /// <summary>The row template, made once per language-list row.</summary>
    public string languageRowObj = LanguageSelectPopupTemplates.ROW_TEMPLATE;
    public GameObject? contentRoot;

    public readonly List<LanguageRowManager> rows = new();

    /// <summary>After a confirmed change: the home view's level title and the settings screen's language label listen.</summary>
    private sealed class LanguageConfirmedHolder { public Action? Value; }
    private static readonly HostSlot<LanguageConfirmedHolder> sLanguageConfirmed = new(static () => new LanguageConfirmedHolder());
    public static event Action? LanguageConfirmed
    {
        add => sLanguageConfirmed.Value.Value += value;
        remove => sLanguageConfirmed.Value.Value -= value;
    }

    /// <summary>Asked when the popup opens whether to show an interstitial; the advertising code plugs it in.</summary>
    private static readonly HostSlot<Action?> sOnOpenedAdCheckSlot = new(static () => null);
    public static Action? OnOpenedAdCheck { get => sOnOpenedAdCheckSlot.Value; set => sOnOpenedAdCheckSlot.Value = value; }

    private bool mBuilt;

    // built before the opening animation, so the rows scale in with the panel
    protected override void Awake() => Open();

    /// <summary>Rows, then the popup's own texts in the chosen language, then the advert check.</summary>
    public void Open()
    {
        if (mBuilt) return;
        mBuilt = true;
        BuildRows();
        var own = new List<TextLabel>();
        foreach (var t in gameObject.GetComponentsInChildren<TextLabel>(includeInactive: true))
            if (t.gameObject.GetComponentInParent<LanguageRowManager>() is null) own.Add(t);
        LanguageManager.SetLanguageText(own);
        OnOpenedAdCheck?.Invoke();
    }

    private void BuildRows()
    {
        var parent = contentRoot ?? gameObject;
        var chosen = UserPlayDataManager.GetSelectedLanguage();
        if (chosen == CData.LanguageType.None) chosen = CData.LanguageType.English; // texts show English until one is chosen
        var list = LanguageController.Instance.GetLanguageList();
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            var name = entry.TryGetValue("language", out var l) ? Convert.ToString(l) ?? "" : "";
            if (!Enum.TryParse<CData.LanguageType>(name, ignoreCase: false, out var type) || type == CData.LanguageType.None)
            {
                LOG.warn("LanguageSelectPopupManager : language list row " + i + " names no language: " + name);
                continue;
            }
            var shown = entry.TryGetValue("text", out var s) ? Convert.ToString(s) ?? name : name;
            var go = Templates.Instantiate(languageRowObj, parent);
            var row = go?.GetComponent<LanguageRowManager>();
            if (row is null)
            {
                LOG.warn("LanguageSelectPopupManager : no row template " + languageRowObj);
                return;
            }
            row.Init(rows.Count, type, shown);
            row.SetChosen(type == chosen);
            row.OnTapped = OnClickRow;
            LanguageSelectPopupTemplates.PlaceRow(go!, rows.Count);
            rows.Add(row);
        }
    }

    /// <summary>The tapped language is saved at once; texts change on confirm, or as they are next shown.</summary>
    public void OnClickRow(LanguageRowManager tapped)
    {
        Click();
        UserPlayDataManager.SetSelectedLanguage(tapped.myLanguageType);
        foreach (var row in rows) row.SetChosen(ReferenceEquals(row, tapped));
    }

    public void OnClickConfirm()
    {
        Click();
        LanguageManager.LanguageUpdate();
        sLanguageConfirmed.Value.Value?.Invoke();
        Close();
    }

    public void OnClickClose()
    {
        Click();
        Close();
    }

    private void Close()
    {
        if (gameObject.GetComponent<Popup>() is not null) PopupService.Hide(gameObject);
        else GameObject.Destroy(gameObject);
    }

    private static void Click()
    {
        SoundPlayManager.PlaySFX(CLICK_SFX);
        SettingManager.ExcuteVibrate(3);
    }
}
