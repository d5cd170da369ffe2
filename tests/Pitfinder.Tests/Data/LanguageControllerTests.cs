/*
 * Checks how LanguageController turns an English key or a numeric code into text, how it finds a
 * code from a shown text, and which language it settles on at first start. The controller is a
 * shared instance that keeps its language between calls, so the singletons are reset before and
 * after each test, and the class sits in the global-state collection so that its tests don't run
 * beside others of that collection. Lookup tests set the language directly; start-up tests replace
 * the device-name delegate and then call CheckDevice or SetLanguage. The last group covers
 * DeviceLanguage, which picks a locale from environment variables and turns it into a language
 * name.
 */
using System.Globalization;
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;
using L = Pitfinder.Game.Data.CData.LanguageType;

namespace Pitfinder.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public class LanguageControllerTests : IDisposable
{
    private readonly LogCapture _log = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, each InlineData row included, so no row
    /// sees the language or the once-per-run device check left by the row before.
    /// </summary>
    public LanguageControllerTests() => SingletonRegistry.ResetAll();

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        _log.Dispose();
    }

    /// <summary>
    /// Returns the shared instance itself, so a later change of myLanguageType, as in the
    /// round-trip test, acts on the same object.
    /// </summary>
    private static LanguageController Controller(L language)
    {
        var c = LanguageController.Instance;
        c.myLanguageType = language;
        return c;
    }

    /// <summary>
    /// With None the English text is shown. A key without a row comes back unchanged, so "레벨" stays
    /// "레벨" because it is not looked up, not because it was translated.
    /// </summary>
    [Theory]
    [InlineData(L.None, "Level", "Level")]
    [InlineData(L.English, "Level", "Level")]
    [InlineData(L.Japanese, "Level", "レベル")]
    [InlineData(L.Korean, "No Heart!", "하트가 없어요!")]
    [InlineData(L.ChineseTraditional, "Moves", "步數")]
    [InlineData(L.Korean, "Not a key anywhere", "Not a key anywhere")]
    [InlineData(L.Korean, "레벨", "레벨")]   // only the English column is a key
    public void TextByEnglishKey(L language, string key, string shown)
        => Assert.Equal(shown, Controller(language).GetTextByString(key));

    /// <summary>
    /// An unknown code gives the literal "Error" in Spanish too, rather than an exception or an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(L.English, 10000087, "Gold")]
    [InlineData(L.Russian, 10000087, "Золото")]
    [InlineData(L.Spanish, 10000113, "¡Maná lleno!")]
    [InlineData(L.Spanish, 42, "Error")]
    public void TextByCode(L language, int code, string shown)
        => Assert.Equal(shown, Controller(language).GetTextByCode(code));

    /// <summary>
    /// The reverse lookup accepts a text from any language column while English is active. A string
    /// of digits that is itself a code gives that code, and -1 means no match.
    /// </summary>
    [Theory]
    [InlineData("Level", 10000001)]
    [InlineData("레벨", 10000001)]
    [InlineData("關卡", 10000001)]
    [InlineData("10000087", 10000087)]
    [InlineData("nothing like it", -1)]
    public void CodeByAnyColumn(string text, int code)
        => Assert.Equal(code, Controller(L.English).GetTextCodeByString(text));

    /// <summary>
    /// Text already on screen can't be fed back to GetTextByString, which takes English keys only.
    /// The way round is Korean text to code, then code to English text.
    /// </summary>
    [Fact]
    public void ShownTextSwitchesLanguageThroughItsCode()
    {
        var c = Controller(L.Korean);
        var shown = c.GetTextByString("Coming Soon");
        c.myLanguageType = L.English;
        Assert.Equal("Coming Soon", c.GetTextByCode(c.GetTextCodeByString(shown)));
    }

    /// <summary>
    /// The expected Russian sentence holds a real comma, the character that parts cells in the
    /// table, so it must be restored before the text is shown.
    /// </summary>
    [Fact]
    public void CommaEscapesAreUndone()
        => Assert.Equal("Найдите все бомбы, прежде чем число ходов дойдёт до 0.",
            Controller(L.Russian).GetTextByString("You have to find all the bombs before moves reach 0."));

    /// <summary>
    /// Plain "Chinese" falls to Simplified, and a device language the game doesn't offer, such as
    /// German, falls to English.
    /// </summary>
    [Theory]
    [InlineData("ChineseTraditional", L.ChineseTraditional)]
    [InlineData("ChineseSimplified", L.ChineseSimplified)]
    [InlineData("Chinese", L.ChineseSimplified)]
    [InlineData("Japanese", L.Japanese)]
    [InlineData("Korean", L.Korean)]
    [InlineData("Portuguese", L.Portuguese)]
    [InlineData("Russian", L.Russian)]
    [InlineData("Spanish", L.Spanish)]
    [InlineData("German", L.English)]
    [InlineData("English", L.English)]
    public void FirstStartTakesTheDeviceLanguage(string device, L chosen)
    {
        var c = LanguageController.Instance;
        c.GetSystemLanguageName = () => device;
        c.CheckDevice();
        Assert.Equal(chosen, c.myLanguageType);
        // The log line tells the two paths apart: number 1 when the device decided, number 2 when
        // a saved language was kept.
        Assert.Contains("DLV - CheckDevice() : 설정된 언어 1 = " + chosen, _log.Lines);
    }

    [Fact]
    public void SavedLanguageIsNeverReplaced()
    {
        var saved = L.Russian;
        var c = LanguageController.Instance;
        // Getter and setter both work on the local variable, so any overwrite by the controller
        // would show up in saved.
        c.BindSavedLanguage(() => saved, v => saved = v);
        c.GetSystemLanguageName = () => "Japanese";
        c.SetLanguage();
        Assert.Equal(L.Russian, saved);
        Assert.Contains("DLV - CheckDevice() : 설정된 언어 2 = Russian", _log.Lines);
    }

    [Fact]
    public void DeviceIsCheckedOncePerRun()
    {
        var c = LanguageController.Instance;
        c.GetSystemLanguageName = () => "Korean";
        c.CheckDevice();
        // Putting None back makes a second check visible: if CheckDevice ran again, it would now
        // choose Japanese.
        c.myLanguageType = L.None;
        c.GetSystemLanguageName = () => "Japanese";
        c.CheckDevice();
        Assert.Equal(L.None, c.myLanguageType);
    }

    /// <summary>
    /// Both hyphenated culture names and POSIX locale names are taken; the encoding after the dot
    /// and the modifier after @ don't count. Region or script decides the kind of Chinese: TW and
    /// Hant give Traditional, CN and Hans give Simplified. C, POSIX, empty and null mean English,
    /// while an unrecognised language gives "Unknown".
    /// </summary>
    [Theory]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh", "Chinese")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("de-DE", "German")]
    [InlineData("ja", "Japanese")]
    [InlineData("ko_KR.UTF-8", "Korean")]
    [InlineData("zh_TW.Big5", "ChineseTraditional")]
    [InlineData("pt_BR.UTF-8@euro", "Portuguese")]
    [InlineData("ru_RU", "Russian")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    [InlineData("xx_YY", "Unknown")]
    public void DeviceCultureNames(string? culture, string name)
        => Assert.Equal(name, DeviceLanguage.NameOf(culture));

    /// <summary>
    /// LC_ALL wins over LC_MESSAGES, which wins over LANG. An empty value counts as unset, so "",
    /// "", "de_DE.UTF-8" gives the last one.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "ja_JP.UTF-8", "de_DE.UTF-8", "ko_KR.UTF-8")]
    [InlineData(null, "ja_JP.UTF-8", "de_DE.UTF-8", "ja_JP.UTF-8")]
    [InlineData("", "", "de_DE.UTF-8", "de_DE.UTF-8")]
    [InlineData(null, null, null, null)]
    public void TheLocaleOfMessagesIsPickedAsTheCLibraryDoes(string? all, string? messages, string? lang, string? picked)
    {
        // The lookup goes to this dictionary, so the real environment of the machine running the
        // tests has no influence.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(picked, DeviceLanguage.PosixLocale(v => env.GetValueOrDefault(v)));
    }

    [Fact]
    public void LanguageListIsInDisplayOrder()
        => Assert.Equal("日本語", LanguageController.Instance.GetLanguageList()[1]["text"]);
}
