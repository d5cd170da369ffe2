/*
 * Holds compile-time strings only, so a sound is chosen by constant and a mistyped member name
 * fails the build rather than a lookup at run time. The values are the identifiers themselves:
 * changing one character makes a different name, while renaming a member changes nothing that is
 * played. Being const, they are copied into calling code at compile time, so other assemblies must
 * be rebuilt after a change. The leading numbers are plain text and have gaps, such as 16 and 27,
 * so they can't serve as indexes.
 */
namespace Pitfinder.Game.Audio;

/// <summary>The effect clip names the game plays; each is also the name of its pool entry.</summary>
public static class SfxNames
{
    public const string Touch = "01_touch_sfx";
    public const string BlockTouch = "02_ingame_block_touch";
    public const string BlockFlagTouch = "03_1_ingame_block_flag_touch";
    public const string NumberTouch = "04_ingame_number_touch";
    public const string BlockDestroy = "05_ingame_block_destroy";
    public const string BombExplosion = "06_ingame_bomb_explosion";
    /// <summary>
    /// Appear and Flying are separate clips under one leading number, here 07_1 and 07_2; the same
    /// pairing holds for 08 and 09.
    /// </summary>
    public const string HeartPlusAppear = "07_1_ingame_boost_heartplus_appear";
    public const string HeartPlusFlying = "07_2_ingame_boost_heartplus_flying";
    public const string EasyStartAppear = "08_1_ingame_boost_easystart_appear";
    public const string EasyStartFlying = "08_2_ingame_boost_easystart_flying";
    public const string EasyPointAppear = "09_1_ingame_boost_easypoint_appear";
    public const string EasyPointFlying = "09_2_ingame_boost_easypoint_flying";
    public const string HeartGeneration = "10_ingame_heart_generation";
    public const string HeartBreaking = "11_ingame_heart_breaking";
    public const string NotBreakingBlockTouch = "12_ingame_not_breaking_block_touch";
    public const string MovingBlock = "13_ingame_moving_block";
    /// <summary>
    /// The value is spelled "regeneraton"; a lookup has to use exactly these letters, so correcting
    /// it here alone would break the match.
    /// </summary>
    public const string RegenerationBlock = "14_ingame_regeneraton_block_generation";
    public const string SuccessAnimation6 = "15_success_animation_6";
    public const string CoinFlyingToBoard = "17_ingame_success_coin_flying_to_board";
    public const string CoinReachingBoard = "18_ingame_success_coin_reaching_board";
    public const string BoardBreaking = "19_ingame_success_board_breaking";
    public const string CoinReachingTarget = "20_1_ingame_success_coin_reaching_target";
    public const string CoinAfterReachingTarget = "20_2_ingame_success_coin_after_reaching_target";
    public const string SearchItemSelect = "21_ingame_search_item_select";
    public const string SearchItemUsing = "22_ingame_search_item_using";
    public const string StarPopup = "23_1_ingame_success_star_popup";
    public const string StarAfterTurning = "23_2_ingame_success_star_after_turning";
    public const string HomeCoinGeneration = "24_homeview_coin_generation";
    public const string HomeStarGeneration = "25_1_homeview_star_generation";
    public const string HomeStarFlyingWhoosh = "25_2_homeview_star_flying";
    /// <summary>
    /// Differs from the whoosh only in its prefix, 26_1 against 25_2, so the text after the number
    /// doesn't identify a clip.
    /// </summary>
    public const string HomeStarFlyingTone = "26_1_homeview_star_flying";
    /// <summary>
    /// Shares the prefix 26_1 with the flying tone; only the full string tells the two apart.
    /// </summary>
    public const string HomeStarReachingTarget = "26_1_homeview_star_reaching_target";
    public const string EventSliding = "28_homeview_event_sliding";
    public const string EventCompleteBoxOpen = "29_3_homeview_event_complete_box_open";
    public const string Counting = "35_counting";
    public const string ChallengeSuccess = "36_challenge_success";
    /// <summary>
    /// The capital F is part of the value, unlike the all-lowercase names around it, and matters to
    /// a case-sensitive lookup.
    /// </summary>
    public const string LevelFailed = "37_levelFailed";
    public const string GetReward = "42_get_reward";
    public const string OpenLock = "43_open_lock";
    public const string SlimeMoving = "44_slime_moving";
    public const string SlimePopup = "45_slime_popup";
    public const string SlimeTouch = "46_slime_touch";
}
