// The quit question, the notification offer, the settings screen and its policy texts.
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Localisation;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.MainScene.Reward;
using Pitfinder.Game.MainScene.Setting;
using L = Pitfinder.Game.Data.CData.LanguageType;

namespace Pitfinder.Tests.MainScene;

/// <summary>
/// Each test opens popups through its own MainPopupRig, presses buttons by their path inside the
/// popup, and lets time pass with Seconds before it looks at PopupService, the save or the label
/// texts.
/// </summary>
public class SmallPopupTests
{
    /// <summary>
    /// Pairs each template name with both languages, so a template added to either list is tested
    /// without a change here. The reward popup belongs to neither list and is appended by hand.
    /// </summary>
    public static IEnumerable<object[]> EveryTemplateInTwoLanguages()
    {
        foreach (var t in MainPopupTemplates.TemplateNames.Concat(SettingPopupTemplates.TemplateNames).Append(GetRewardPopupManager.TEMPLATE))
            foreach (var l in new[] { L.Korean, L.Russian })
                yield return new object[] { t, l };
    }

    // a key with no row in the table would show English to everyone
    [Theory]
    [MemberData(nameof(EveryTemplateInTwoLanguages))]
    public void EveryTextOfEveryPopupIsTranslated(string template, L language)
    {
        using var rig = new MainPopupRig();
        UserPlayDataManager.SetSelectedLanguage(language);
        var popup = rig.Open(template);
        // Inactive children count too, because a text hidden when the popup opens can still be
        // shown later. Labels with an empty key have nothing to look up and are left out.
        var keys = popup.GetComponentsInChildren<TextKey>(includeInactive: true).Where(k => k.Key.Length > 0).ToList();
        // Without this check a template that yields no keys would pass, since the loop below would
        // never run.
        Assert.NotEmpty(keys);
        foreach (var k in keys)
        {
            var label = k.gameObject.GetComponent<TextLabel>()!;
            Assert.True(LanguageController.Instance.GetTextCodeByString(k.Key) > 0, template + ": no row for \"" + k.Key + "\"");
            // The key is itself the English text, so a label still equal to its key was not
            // translated, even if the table has a row for it.
            Assert.NotEqual(k.Key, label.Text);
        }
    }

    [Fact]
    public void QuitAsksTheHostToCloseOnceAndCloseKeepsPlaying()
    {
        using var rig = new MainPopupRig();
        var popup = rig.Open(QuitGamePopupManager.TEMPLATE);
        rig.Press(popup, "Panel/closeButton");
        // Gives the popup time to go away; the count is read only after that.
        rig.Seconds(0.5f);
        Assert.False(QuitRequest.IsRequested);
        Assert.Equal(0, PopupService.Count);
        popup = rig.Open(QuitGamePopupManager.TEMPLATE);
        rig.Press(popup, "Panel/quitButton");
        rig.Press(popup, "Panel/quitButton");
        Assert.True(QuitRequest.IsRequested);
        // Two clicks are one on the close button and one on the quit button. A third would mean
        // that the second quit press was still accepted.
        Assert.Equal(2, rig.Host.Audio.Played.Count(c => c == MainPopupBase.CLICK_SFX));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void AllowingNotificationsPlansOneForTheNextManaPlusFiveRefillsLessTheWait(int mana)
    {
        using var rig = new MainPopupRig();
        UserPlayDataManager.SetManaPotion(mana);
        // Read after the mana is set and before the popup opens, because the plan is compared with
        // the wait as it stood at that moment.
        var r = UserPlayDataManager.GetRemainSecManaPotion();
        var popup = rig.Open(NotificationAlertPopupManager.TEMPLATE);
        var asked = rig.Host.Clock.Now;
        rig.Press(popup, "Panel/allowButton");
        rig.Seconds(3.5f);
        var planned = ((NullNotifications)Device.Notifications).Scheduled;
        var at = Assert.Single(planned).At;
        // 8997 is five refills of 1800 seconds, 9000, less 3. Both rows expect the same sum, so
        // the stock matters only through r. Precision 0 compares rounded whole seconds, which
        // leaves room for fractions of a frame.
        Assert.Equal(r + 8997, (at - asked).TotalSeconds, 0);
        Assert.False(PopupService.IsOpen(NotificationAlertPopupManager.TEMPLATE));
    }

    [Fact]
    public void SettingsShowTheSavedLanguageInItsOwnNameHideOutsidePagesAndOpenOurOwnTexts()
    {
        using var rig = new MainPopupRig();
        UserPlayDataManager.SetSelectedLanguage(L.Korean);
        var popup = rig.Open(SettingViewManager.TEMPLATE);
        Assert.Equal("한국어", popup.Find("Panel/languageRow/languageButton/selectedLanguage")!.GetComponent<TextLabel>()!.Text);
        Assert.All(SettingPopupTemplates.HiddenButtons, b => Assert.False(popup.Find("Panel/" + b)!.ActiveSelf));
        rig.Press(popup, "Panel/privacyButton");
        rig.Seconds(0.5f);
        Assert.True(PopupService.IsOpen(PolicyTextPopupManager.PRIVACY_TEMPLATE));
        // Hidden without animation so that the policy text is off the settings at once and the
        // language button can be pressed in the next step.
        PopupService.Hide(PopupService.Top, animate: false);
        rig.Press(popup, "Panel/languageRow/languageButton");
        rig.Seconds(0.5f);
        Assert.True(PopupService.IsOpen("LanguageSelectPopup"));
    }

    [Fact]
    public void ALanguageConfirmedOverTheSettingsChangesTheirTextsAndLabel()
    {
        using var rig = new MainPopupRig();
        UserPlayDataManager.SetSelectedLanguage(L.English);
        var settings = rig.Open(SettingViewManager.TEMPLATE);
        rig.Press(settings, "Panel/languageRow/languageButton");
        rig.Seconds(0.5f);
        var chooser = PopupService.Top!.GetComponent<LanguageSelectPopupManager>()!;
        // Picking a row comes before confirming, as the confirm applies the row that was picked.
        chooser.OnClickRow(chooser.rows.First(r => r.myLanguageType == L.Japanese));
        chooser.OnClickConfirm();
        rig.Seconds(0.5f);
        // The settings popup opened before the change is read again, not a new one, so its texts
        // have to be refreshed while it stays open.
        Assert.Equal("日本語", settings.Find("Panel/languageRow/languageButton/selectedLanguage")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal("設定", settings.Find("Panel/titleRibbon/titleText")!.GetComponent<TextLabel>()!.Text);
    }
}
