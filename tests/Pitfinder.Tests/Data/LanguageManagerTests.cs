/*
 * Checks that LanguageManager translates labels, picks their font and scales their size, and that
 * the language popup saves and applies a choice. Labels are translated directly through
 * SetLanguageText, or by LanguageUpdate, which works through the root objects added beforehand.
 * The current language comes from the player's save data, so tests set it there first and
 * translate afterwards. In the popup, tapping a row saves the language at once, but only
 * confirming re-translates the registered screens.
 */
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Localisation;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.Utility;
using L = Pitfinder.Game.Data.CData.LanguageType;

namespace Pitfinder.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public class LanguageManagerTests : IDisposable
{
    private readonly SaveRig _rig = new();
    private readonly SoundStub _sound = new(new[] { ("01_touch_sfx", 2) });

    /// <summary>
    /// Runs against the order of creation: the sound stub is released while the rig still stands.
    /// </summary>
    public void Dispose()
    {
        _sound.Dispose();
        _rig.Dispose();
    }

    private static TextLabel Text(GameObject parent, string text, float size = 40)
        => new GameObject("t", parent).AddComponent(new TextLabel(text) { FontSize = size });

    /// <summary>
    /// Japanese text is set at nine tenths of its authored size: 40 becomes 36, and 45 gives 40.5,
    /// which ends as 40. The size changes even for a label whose text has no row.
    /// </summary>
    [Fact]
    public void JapaneseShrinksOnceHoweverOftenAScreenIsTranslated()
    {
        UserPlayDataManager.SetSelectedLanguage(L.Japanese);
        var root = new GameObject("Screen");
        var level = Text(root, "Level");
        var odd = Text(root, "Not in the table", 45);
        LanguageManager.SetLanguageText(new[] { level, odd });
        Assert.Equal(("レベル", 36f, 40f), (level.Text, level.FontSize, odd.FontSize));

        // Three more passes must leave the sizes alone. Scaling the current size instead of the
        // authored one would take 36 down to about 32 on the next pass.
        LanguageManager.Instance!.AddRootObject(root);
        LanguageManager.LanguageUpdate();
        LanguageManager.LanguageUpdate();
        LanguageManager.SetLanguageText(new[] { level });
        Assert.Equal((36f, 40f), (level.FontSize, odd.FontSize));

        // Going back to English restores 45 exactly. That can't be worked out from the shrunken
        // 40, so the authored size has to be remembered per label.
        UserPlayDataManager.SetSelectedLanguage(L.English);
        LanguageManager.LanguageUpdate();
        Assert.Equal(("Level", 40f, 45f), (level.Text, level.FontSize, odd.FontSize));
    }

    /// <summary>
    /// A size that differs from the one last applied is taken as the new authored size: 60 × 0.9 =
    /// 54. Holding on to the first size would put the label back to 36.
    /// </summary>
    [Fact]
    public void ASizeTheScreenSetsLaterCountsAsAuthored()
    {
        UserPlayDataManager.SetSelectedLanguage(L.Japanese);
        var t = Text(new GameObject("Screen"), "Moves");
        LanguageManager.SetLanguageText(new[] { t });
        t.FontSize = 60;
        LanguageManager.SetLanguageText(new[] { t });
        Assert.Equal(54f, t.FontSize);
    }

    /// <summary>
    /// After the first pass the labels hold Korean text, so the switch to English has to find their
    /// rows through the Korean column.
    /// </summary>
    [Fact]
    public void SwitchingLanguageFindsTextsThroughAnyColumn()
    {
        UserPlayDataManager.SetSelectedLanguage(L.Korean);
        var root = new GameObject("Screen");
        var hidden = new GameObject("Hidden", root);
        var moves = Text(root, "Moves");
        var full = Text(hidden, "Full");
        // The child is inactive during both passes, so the walk down from the root must include
        // inactive objects, or "Full" would still be Korean when the object is shown again.
        hidden.SetActive(false);
        LanguageManager.SetLanguageText(new[] { moves, full });
        Assert.Equal(("이동", "가득 참", "Korean"), (moves.Text, full.Text, moves.Font));

        LanguageManager.newInstance.AddRootObject(root);
        UserPlayDataManager.SetSelectedLanguage(L.English);
        LanguageManager.LanguageUpdate();
        Assert.Equal(("Moves", "Full", "Main"), (moves.Text, full.Text, moves.Font));
    }

    /// <summary>
    /// With no root added, the update reports the empty list in the log and returns without
    /// throwing.
    /// </summary>
    [Fact]
    public void WithoutRootObjectsTheUpdateStopsWithAnError()
    {
        LanguageManager.LanguageUpdate();
        Assert.Contains("DLV - RootObject count = 0", string.Join("\n", _rig.Log.Lines));
    }

    /// <summary>
    /// GetFont takes the language's name as a string, not the enum value.
    /// </summary>
    [Theory]
    [InlineData("Korean", "Korean")]
    [InlineData("Japanese", "Main")]
    [InlineData("ChineseTraditional", "Main")]
    public void KoreanHasItsOwnFont(string language, string font) => Assert.Equal(font, LanguageManager.GetFont(language));

    /// <summary>
    /// Keys are the English wording, so a missing row still leaves readable text on screen.
    /// </summary>
    [Fact]
    public void AKeyWithoutARowIsShownAsItIs()
    {
        UserPlayDataManager.SetSelectedLanguage(L.Russian);
        Assert.Equal("Nothing like this", LanguageManager.GetSpecificWordToTexts("Nothing like this"));
        Assert.Equal("Уровень", LanguageManager.GetSpecificWordToTexts("Level"));
    }

    // ---- the language popup ----

    private static LanguageSelectPopupManager OpenPopup()
    {
        // The template has to be registered before Show can build the popup from its name.
        LanguageSelectPopupTemplates.Register();
        var go = PopupService.Show(LanguageSelectPopupTemplates.POPUP_TEMPLATE)!;
        return go.GetComponent<LanguageSelectPopupManager>()!;
    }

    /// <summary>
    /// Gives one character per row in list order, so a single comparison proves both which row is
    /// outlined and that no other is.
    /// </summary>
    private static string Outlines(LanguageSelectPopupManager popup)
        => string.Concat(popup.rows.Select(r => r.IsChosen ? "#" : "."));

    /// <summary>
    /// Japanese is the second row, hence the outline at index 1. The Korean row carries the Korean
    /// font although Japanese is selected, because each row is styled for the language it names.
    /// </summary>
    [Fact]
    public void PopupListsEveryLanguageInItsOwnNameAndFont()
    {
        UserPlayDataManager.SetSelectedLanguage(L.Japanese);
        var popup = OpenPopup();
        Assert.Equal(8, popup.rows.Count);
        Assert.Equal(".#......", Outlines(popup));
        Assert.Equal(("日本語", "한국어", "Korean"), (popup.rows[1].languageText!.Text, popup.rows[2].languageText!.Text, popup.rows[2].languageText!.Font));
        // the popup's own texts are localised, the names of the languages are not
        Assert.Equal("決定", popup.gameObject.Find("Panel/ConfirmButton/Text")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(48f, popup.rows[0].languageText!.FontSize);
    }

    /// <summary>
    /// The choice is read back from the save file rather than from memory, which proves that it is
    /// written without a confirm.
    /// </summary>
    [Fact]
    public void TappingARowSavesItAtOnceAndMovesTheOutline()
    {
        UserPlayDataManager.SetSelectedLanguage(L.English);
        var popup = OpenPopup();
        popup.rows[6].OnClickRow();
        Assert.Equal(L.Spanish, (L)_rig.ReadSaveFile().myLanguageType);
        Assert.Equal("......#.", Outlines(popup));
        // The touch sound and the haptics are looked at only after a frame has run.
        _rig.Host.Frame();
        Assert.Contains("01_touch_sfx", _rig.Host.Audio.Played);
        Assert.NotEmpty(_rig.Host.Haptics.Played);
    }

    [Fact]
    public void ConfirmTranslatesTheScreensAndCloses()
    {
        UserPlayDataManager.SetSelectedLanguage(L.English);
        var screen = new GameObject("Home");
        var title = Text(screen, "Level");
        LanguageManager.newInstance.AddRootObject(screen);
        var confirmed = 0;
        void Count() => confirmed++;
        // The event is static and outlives this test, so the handler is removed in the finally
        // block even when an assertion fails. Otherwise confirms in later tests would still call
        // it.
        LanguageSelectPopupManager.LanguageConfirmed += Count;
        try
        {
            var popup = OpenPopup();
            // Time is run before the tap and again after the confirm; the popup count is expected
            // to be zero only after that second stretch.
            _rig.Host.Seconds(0.3f);
            popup.rows[7].OnClickRow();
            popup.OnClickConfirm();
            _rig.Host.Seconds(0.3f);
            Assert.Equal("關卡", title.Text);
            Assert.Equal(1, confirmed);
            Assert.Equal(0, PopupService.Count);
        }
        finally { LanguageSelectPopupManager.LanguageConfirmed -= Count; }
    }

    /// <summary>
    /// Closing doesn't undo the tap. The label already on screen stays English because no update
    /// ran, while a text fetched afterwards is Russian.
    /// </summary>
    [Fact]
    public void CloseKeepsTheTappedLanguageForTextsShownLater()
    {
        UserPlayDataManager.SetSelectedLanguage(L.English);
        var screen = new GameObject("Home");
        var title = Text(screen, "Level");
        LanguageManager.newInstance.AddRootObject(screen);
        var popup = OpenPopup();
        popup.rows[4].OnClickRow();
        popup.OnClickClose();
        _rig.Host.Seconds(0.3f);
        Assert.Equal(0, PopupService.Count);
        Assert.Equal("Level", title.Text);
        Assert.Equal(L.Russian, UserPlayDataManager.GetSelectedLanguage());
        Assert.Equal("Уровень", LanguageManager.GetSpecificWordToTexts("Level"));
    }
}
