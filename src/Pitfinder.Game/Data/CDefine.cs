// Names, keys and tuning numbers shared by every subsystem.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data;

/// <summary>
/// Keeps shared names and tuning values in one place and finds the store page for a game name. The
/// fields are constants or are assigned once, so nothing here changes during play. Table names are
/// handed to the resource loaders, some after a folder is put in front, so each has to match the
/// name of the shipped data. The only logic is the store lookup, where GetURLforStore passes the
/// game's own name on to GetURLOfDelvora and looks other names up in a dictionary.
/// </summary>
public static class CDefine
{
    // Resource and table names. The typed data tables are compile-time constants; the text tables are statics.
    public const string LEVEL_SPEC_TABLE = "stage_spec_table";
    /// <summary>
    /// These three are passed to EventTableReader.Parse next to the text they name. As constants
    /// they are copied into the code that uses them, so a changed value reaches another assembly
    /// only when that one is rebuilt.
    /// </summary>
    public const string EVENT_TYPE_TABLE = "event_type_table";
    public const string EVENT_TUTORIAL_TABLE = "event_tutorial_table";
    public const string BONUS_TYPE_TABLE = "bonus_type_table";

    /// <summary>
    /// A folder, not a table: the caller adds "/" and the map's file name, so it is kept without a
    /// closing slash.
    /// </summary>
    public static readonly string LEVEL_TARGET_PATH = "stageTable";
    public static readonly string LEVEL_TARGET_CHALLENGE_TABLE = "stage_target_challenge";
    public static readonly string LEVEL_TARGET_CHALLENGE_PATH = "challengeModeTable";
    public static readonly string CHAPTER_DATA_TABLE = "chapter_data";
    public static readonly string CHAPTER_TASK_TABLE = "chapter_task_table";
    public static readonly string CHAPTER_TASK_IMAGES = "taskImages";
    public static readonly string EVENT_DATA_TABLE = "event_data";
    public static readonly string PURCHASABLE_ITEM_TABLE = "purchasable_item";
    public static readonly string LANGUAGE_TABLE = "language_table";
    public static readonly string LANGUAGE_LIST = "language_list";

    // Stored-setting keys, file names and pooled object names.
    public static readonly string VIBRATION_STATUS_KEY = "VIBRATION_STATUS_KEY";
    public static readonly string SFX_STATUS_KEY = "SFX_STATUS_KEY";
    public static readonly string BGM_STATUS_KEY = "BGM_STATUS_KEY";
    public static readonly string USERPLAYDATA_FILENAME_ENC = "UPD.dat";
    public static readonly string LEVEL_CLEAR_STAR = "LevelClearedStar";
    public static readonly string EARNING_GOLD = "EarningGold";
    public static readonly string EARNING_GOLD_TEXT = "EarningGoldText";
    public static readonly string SPARKLING_LIGHT_FULL = "SparklingLight_full";
    public static readonly string MAGIC_CIRCLE = "MagicCircle Particle";
    public static readonly string FACIAL_SAD = "Facial_sad";
    public static readonly string FACIAL_FRUSTRATED = "Facial_frustrated";
    public static readonly string FACIAL_EXCITING = "Facial_exciting";

    // Tuning.
    public const float INGAME_UI_MOVE_SPEED = 0.2f;
    public const int INGAME_CONTINUE_BONUS_MOVE = 5;
    public const int INGAME_CONTINUE_COST = 150;
    public const int INGAME_SCREEN_BLOCK_COUNT = 5;
    public const int EARNING_GOLD_MAX = 15;
    public const float LONG_PRESS_DELAY_SEC = 0.15f;
    public const int INTERSTITIAL_REF_VALUE = 90;
    public const int MANAPOTION_REFILL_TIME = 1800;
    public const int INGAME_MANA_DEFAULT_COUNT = 5;

    // Service settings. The desktop build talks to stand-ins, so these are plain placeholders.
    public static readonly string AOS_APP_KEY = "delvora-desktop";
    public static readonly string REWARD_VIDEO_ID = "0";
    public static readonly string INTERSTITIAL_ID = "0";
    public static readonly string NOTIFICATION_ID = "Delvora_Pitfinder";
    public static readonly string NOTIFICATION_NAME = "Delvora_Pitfinder_default";

    // Store links: settings, not code. Only "delvora" is asked for; other games of the maker may be listed here.
    public static readonly string STORE_URL_DELVORA = "https://delvora.example/pitfinder";
    public static readonly string STORE_URL_DELVORA_REVIEW = "https://delvora.example/pitfinder/review";
    public static readonly string STORE_URL_DEVELOPER = "https://delvora.example/";
    /// <summary>
    /// Empty as it stands, so a name other than the game's own ends at STORE_URL_DEVELOPER until an
    /// entry is added.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> STORE_URL_OTHER_GAMES = new Dictionary<string, string>();

    /// <summary>
    /// The name is compared exactly, case included. The update popup's own-game request with
    /// forRate false returns STORE_URL_DELVORA; an unlisted name misses the dictionary and returns
    /// STORE_URL_DEVELOPER, with forRate ignored. A null name throws at the dictionary lookup.
    /// </summary>
    public static string GetURLforStore(string gameName, bool forRate)
    {
        LOG.debug("DLV - " + gameName);
        // Tested before the dictionary, so an entry there under this same name would not be used.
        if (gameName == "delvora") return GetURLOfDelvora(forRate);
        return STORE_URL_OTHER_GAMES.TryGetValue(gameName, out var url) ? url : STORE_URL_DEVELOPER;
    }

    public static string GetURLOfDelvora(bool b_forRate)
    {
        LOG.debug("DLV - GetURLOfDelvora() : b_forRate = " + b_forRate);
        return b_forRate ? STORE_URL_DELVORA_REVIEW : STORE_URL_DELVORA;
    }
}
