// The language table and the chosen language: lookups by English text, by code and by any column.
using System.Globalization;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data;

public class LanguageController : CSingleton<LanguageController>
{
    public List<Dictionary<string, object>> languageDataFromCSVFile = new();
    public List<Dictionary<string, object>> languageListFromCSVFile = new();
    public bool b_bLoadFromFile;
    public string defaultLanguageCode = "English";

    private static readonly HostSlot<bool> sb_didCheckDeviceSlot = new(static () => false);
    public static bool b_didCheckDevice { get => sb_didCheckDeviceSlot.Value; set => sb_didCheckDeviceSlot.Value = value; }

    /// <summary>Where the device language name comes from: the platform (the desktop maps its UI culture, or --lang).</summary>
    public Func<string> GetSystemLanguageName = static () => Device.SystemInfo.SystemLanguage;

    // The chosen language belongs to the save record. Until that owner binds itself here, it is kept in memory.
    private CData.LanguageType _memoryLanguage = CData.LanguageType.None;
    private Func<CData.LanguageType> _loadLanguage;
    private Action<CData.LanguageType> _saveLanguage;

    public LanguageController()
    {
        _loadLanguage = () => _memoryLanguage;
        _saveLanguage = value => _memoryLanguage = value;
    }

    /// <summary>Lets the save data own the chosen language.</summary>
    public void BindSavedLanguage(Func<CData.LanguageType> load, Action<CData.LanguageType> save)
    {
        _loadLanguage = load;
        _saveLanguage = save;
    }

    public CData.LanguageType myLanguageType
    {
        get => _loadLanguage();
        set => _saveLanguage(value);
    }

    public void LoadFromFile()
    {
        if (b_bLoadFromFile) return;
        b_bLoadFromFile = true;
        languageListFromCSVFile = CSVReader.Read(CDefine.LANGUAGE_LIST);
        languageDataFromCSVFile = CSVReader.Read(CDefine.LANGUAGE_TABLE);
        LOG.debug("DLV -언어 파일 길이 = " + languageDataFromCSVFile.Count);
    }

    public void CheckDevice()
    {
        if (b_didCheckDevice) return;
        b_didCheckDevice = true;
        SingletonRegistry.Register(() => b_didCheckDevice = false);
        // the save owns the chosen language: bind it first, or a saved choice reads as none and the device wins
        _ = Save.UserPlayDataManager.Instance;
        SetLanguage();
    }

    /// <summary>A saved choice stays; otherwise the device language decides, once, and is saved.</summary>
    public void SetLanguage()
    {
        var saved = myLanguageType;
        LOG.debug("DLV - 설정된 언어 = " + saved);
        if (saved != CData.LanguageType.None)
        {
            LOG.debug("DLV - CheckDevice() : 설정된 언어 2 = " + saved);
            return;
        }
        var system = GetSystemLanguageName();
        LOG.debug("DLV - 시스템 언어 strValue = " + system);
        var chosen = FromSystemLanguage(system);
        myLanguageType = chosen;
        LOG.debug("DLV - CheckDevice() : 설정된 언어 1 = " + chosen);
    }

    public static CData.LanguageType FromSystemLanguage(string systemLanguage) => systemLanguage switch
    {
        "Japanese" => CData.LanguageType.Japanese,
        "Spanish" => CData.LanguageType.Spanish,
        "Portuguese" => CData.LanguageType.Portuguese,
        "Russian" => CData.LanguageType.Russian,
        "Korean" => CData.LanguageType.Korean,
        "Chinese" or "ChineseSimplified" => CData.LanguageType.ChineseSimplified,
        "ChineseTraditional" => CData.LanguageType.ChineseTraditional,
        _ => CData.LanguageType.English,
    };

    /// <summary>The column of the chosen language; English until one is chosen.</summary>
    public string CurrentColumn()
    {
        var language = myLanguageType;
        return language == CData.LanguageType.None ? defaultLanguageCode : language.ToString();
    }

    public string GetTextByString(string text)
    {
        LoadFromFile();
        foreach (var row in languageDataFromCSVFile)
        {
            if (row.TryGetValue("English", out var english) && Text(english) == text)
                return row.TryGetValue(CurrentColumn(), out var cell) ? Text(cell) : text;
        }
        return text;
    }

    /// <summary>The code of the first row holding the text in any column, or -1.</summary>
    public int GetTextCodeByString(string text)
    {
        LoadFromFile();
        foreach (var row in languageDataFromCSVFile)
        {
            foreach (var value in row.Values)
            {
                if (Text(value) == text) return row.TryGetValue("code", out var code) && code is int n ? n : -1;
            }
        }
        return -1;
    }

    public string GetTextByCode(int code)
    {
        LoadFromFile();
        foreach (var row in languageDataFromCSVFile)
        {
            if (row.TryGetValue("code", out var c) && c is int n && n == code)
                return row.TryGetValue(CurrentColumn(), out var cell) ? Text(cell) : "Error";
        }
        return "Error";
    }

    public List<Dictionary<string, object>> GetLanguageList()
    {
        LoadFromFile();
        return languageListFromCSVFile;
    }

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
