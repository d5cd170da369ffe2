// The game's shared enumerations. Saved as numbers; written to tables and analytics by name, so names stay as they are.
namespace Pitfinder.Game.Data;

/// <summary>
/// Defines the fixed choices that saves, tables and game code share, with no behaviour of its own.
/// Each member carries an explicit number, so members may be reordered in the source, but
/// renumbering one changes what an already stored value means. The enums are separate scales, so
/// turn one into another case by case, not by a cast.
/// </summary>
public static class CData
{
    public enum GameMode { None = 0, Level = 1, Challenge = 2 }

    /// <summary>The value is also the row of the challenge table and of the leaderboard list.</summary>
    public enum ChallengeMode { None = 0, Beginner = 1, Intermediate = 2, Expert = 3, Custom = 4 }

    public enum GameFailedReason { NoHearts = 0, NoMoves = 1 }

    public enum InGameTouchType { pickAxe = 0, magicWand = 1 }

    /// <summary>
    /// Zero is a real item here, so a value that was never assigned reads as HeartPlus.
    /// </summary>
    public enum ItemType { HeartPlus = 0, EasyPoint = 1, EasyStart = 2, Search = 3 }

    public enum SettingType { Vibration = 0, SFX = 1, BGM = 2 }

    public enum OnOffValue { Off = 0, On = 1 }

    public enum LanguageType
    {
        None = 0, English = 1, Japanese = 2, Korean = 3, Portuguese = 4,
        Russian = 5, ChineseSimplified = 6, Spanish = 7, ChineseTraditional = 8,
    }

    public enum VideoADType { None = 0, InGameGetGoldTwice = 1, InGameGetContinue = 2, AddManaPotion = 3 }

    public enum OSType { None = 0, iOS = 1, AOS = 2 }

    public enum EventTargetType
    {
        none = 0,
        break_gray_blocks = 1,
        break_blue_blocks = 2,
        break_red_blocks = 3,
        break_green_blocks = 4,
        break_purple_blocks = 5,
        break_any_blocks = 6,
        use_easy_point_item = 7,
        use_easy_start_item = 8,
        use_heart_plus_item = 9,
        use_search_item = 10,
        use_any_item = 11,
        earning_gold = 12,
        watch_ads = 13,
        clear_challenge_mode_beginner = 14,
        clear_challenge_mode_intermediate = 15,
        clear_challenge_mode_expert = 16,
    }

    /// <summary>
    /// Numbered apart from ItemType: the easy start item is 1 here and 2 there, heart plus 3 here
    /// and 0 there, so a cast between them picks another item.
    /// </summary>
    public enum EventBonusType
    {
        none = 0,
        easy_start_item = 1,
        mana = 2,
        heart_plus_item = 3,
        easy_point_item = 4,
        search_item = 5,
        gift_gold = 6,
        wood_gift_box = 7,
        iron_gift_box = 8,
        gold_gift_box = 9,
        magic_gift_box = 10,
    }
}
