// Names of every procedural picture; the host and the screens ask the sprite library by these.
namespace Pitfinder.Game.Art;

public static partial class SpriteNames
{
    // board: faces indexed by BlockColorType (Gray 0, Blue 1, Green 2, Purple 3, Red 4)
    public static readonly string[] BlockFaces = { "block_gray", "block_blue", "block_green", "block_purple", "block_red" };
    /// <summary>
    /// Runs parallel to BlockFaces: one colour index picks both pictures, so index 3 gives
    /// block_purple and block_purple_pressed. A new colour must go into both arrays at the same
    /// position.
    /// </summary>
    public static readonly string[] BlockPressedFaces =
        { "block_gray_pressed", "block_blue_pressed", "block_green_pressed", "block_purple_pressed", "block_red_pressed" };

    /// <summary>
    /// The string is the key under which a picture is registered and fetched, so values must be
    /// unique across the whole partial class. Constants are copied into calling assemblies at
    /// compile time, so those need a rebuild after a value changes.
    /// </summary>
    public const string FrameBackground = "frame_background";
    public const string BlockOpen = "block_open";
    public const string Flag = "flag";
    /// <summary>
    /// The words are swapped between identifier and key here, so searching for magic_flag will not
    /// find it.
    /// </summary>
    public const string MagicFlag = "flag_magic";
    public const string Gold = "gold";
    public const string Bomb = "bomb";
    public const string BombMark = "bomb_mark";
    public const string Unbreakable = "unbreakable";
    /// <summary>
    /// Kept apart from ReturnSteps because that array is indexed by step number; putting this
    /// picture in it would shift or extend the steps.
    /// </summary>
    public const string ReturnPressed = "return_pressed";
    public const string ArrowEdge = "arrow_edge";
    public const string ArrowOnBlock = "arrow_on_block";
    public const string BeltMark = "belt_mark";

    /// <summary>Number pictures for counts 1–8 (index 0 is count 1).</summary>
    public static readonly string[] Numbers = Enumerable.Range(1, 8).Select(n => $"number_{n}").ToArray();

    /// <summary>Returnable pictures indexed by return step 0–6: 0 is the closed rune face, 1–6 the counter shown while open.</summary>
    public static readonly string[] ReturnSteps = Enumerable.Range(0, 7).Select(n => $"return_{n}").ToArray();

    /// <summary>Outline pictures indexed by OutlineImgType (None 0 has no picture, so index 0 is empty).</summary>
    public static readonly string[] Outlines =
        { "", "outline_LT", "outline_Top", "outline_RT", "outline_Left", "outline_Center", "outline_Right", "outline_LB", "outline_Bottom", "outline_RB",
          "outline_InnerLT", "outline_InnerRT", "outline_InnerLB", "outline_InnerRB" };

    /// <summary>
    /// In the jelly arrays the position matches the number at the end of the key. Their lengths
    /// differ, with four pictures for idle and death and three for move and touch, so code that
    /// walks them should use Length rather than a shared count.
    /// </summary>
    public static readonly string[] JellyIdle = { "jelly_idle_0", "jelly_idle_1", "jelly_idle_2", "jelly_idle_3" };
    public static readonly string[] JellyMove = { "jelly_move_0", "jelly_move_1", "jelly_move_2" };
    public static readonly string[] JellyTouch = { "jelly_touch_0", "jelly_touch_1", "jelly_touch_2" };
    public static readonly string[] JellyDeath = { "jelly_death_0", "jelly_death_1", "jelly_death_2", "jelly_death_3" };

    // effects
    public static readonly string[] BreakDebris = { "debris_0", "debris_1", "debris_2", "debris_3" };
    /// <summary>
    /// Five pictures here against six in ExplosionFrames, so the two cannot share one frame index
    /// up to the end.
    /// </summary>
    public static readonly string[] BreakFrames = { "break_0", "break_1", "break_2", "break_3", "break_4" };
    public static readonly string[] ExplosionFrames = { "explosion_0", "explosion_1", "explosion_2", "explosion_3", "explosion_4", "explosion_5" };

    /// <summary>Spinning coin, one frame per 30° of a full turn.</summary>
    public static readonly string[] CoinFrames = Enumerable.Range(0, 12).Select(n => $"coin_{n}").ToArray();

    /// <summary>Spinning star, one frame per 30° of a full turn.</summary>
    public static readonly string[] StarFrames = Enumerable.Range(0, 12).Select(n => $"star_spin_{n}").ToArray();

    public const string WarningVignette = "warning_vignette";
    public const string Sparkle = "sparkle";
    public const string Glow = "glow";
    public const string MagicCircle = "magic_circle";
    public const string CrystalFlash = "crystal_flash";
    public const string Heart = "heart";
    /// <summary>
    /// Has the same key as Heart plus a suffix, but it is a separate picture that needs its own
    /// registration; nothing derives one name from the other.
    /// </summary>
    public const string HeartEmpty = "heart_empty";

    // icons
    public const string IconBomb = "icon_bomb";
    /// <summary>
    /// A different key from Gold, whose value is plain "gold"; the icon_ prefix keeps the interface
    /// picture and the board picture apart.
    /// </summary>
    public const string IconGold = "icon_gold";
    public const string IconFlag = "icon_flag";
    public const string IconMoves = "icon_moves";
    public const string IconTimer = "icon_timer";
    public const string IconPickaxe = "icon_pickaxe";
    public const string IconWand = "icon_wand";
    public const string IconSearch = "icon_search";
    public const string IconLock = "icon_lock";
    public const string IconSettings = "icon_settings";
    /// <summary>
    /// Sound, music and vibration each have an on and an off picture, so a toggle swaps the whole
    /// name instead of tinting one icon.
    /// </summary>
    public const string IconSoundOn = "icon_sound_on";
    public const string IconSoundOff = "icon_sound_off";
    public const string IconMusicOn = "icon_music_on";
    public const string IconMusicOff = "icon_music_off";
    public const string IconVibrationOn = "icon_vibration_on";
    public const string IconVibrationOff = "icon_vibration_off";
    public const string IconQuit = "icon_quit";
    /// <summary>
    /// Its empty counterpart, IconStarEmpty, is declared in another part of this class, as is
    /// IconManaEmpty for IconMana.
    /// </summary>
    public const string IconStar = "icon_star";
    public const string IconMana = "icon_mana";
    public const string IconAdTicket = "icon_ad_ticket";
    public const string IconPlus = "icon_plus";
    public const string IconClose = "icon_close";
    public const string IconCheck = "icon_check";
    public const string IconHome = "icon_home";
    public const string IconTrophy = "icon_trophy";
    public const string IconChapter = "icon_chapter";
    public const string IconEvent = "icon_event";
    public const string IconChest = "icon_chest";
    /// <summary>
    /// The matching IconVideoNone sits with the popup names in another part of this class.
    /// </summary>
    public const string IconVideo = "icon_video";
    /// <summary>
    /// The three boost keys start with boost_ instead of icon_, so a filter on the icon_ prefix
    /// passes them by.
    /// </summary>
    public const string BoostHeartPlus = "boost_heart_plus";
    public const string BoostEasyPoint = "boost_easy_point";
    public const string BoostEasyStart = "boost_easy_start";

    // UI (9-slice where a border is given)
    public const string Panel = "panel";
    public const string PanelInner = "panel_inner";
    public const string ButtonGreen = "button_green";
    public const string ButtonBlue = "button_blue";
    public const string ButtonRed = "button_red";
    public const string ButtonYellow = "button_yellow";
    public const string ButtonRound = "button_round";
    public const string TopBar = "top_bar";
    public const string BottomBar = "bottom_bar";
    public const string Banner = "banner";
    public const string BannerRed = "banner_red";
    public const string Badge = "badge";
    public const string Overlay = "overlay";
    public const string ToggleTrack = "toggle_track";
    public const string ToggleKnob = "toggle_knob";
    /// <summary>
    /// Only the track of the switch; the knob has its own name, ToolSwitchKnob, so that it can move
    /// separately.
    /// </summary>
    public const string ToolSwitchTrack = "tool_switch_track";
    public const string CounterBar = "counter_bar";
    public const string RowOutline = "row_outline";
    public const string RowFill = "row_fill";

    // wizard parts for the skeletal stand-in
    public const string WizardBody = "wizard_body";
    public const string WizardHead = "wizard_head";
    public const string WizardHat = "wizard_hat";
    /// <summary>
    /// Both arms come from one recipe, and the right one is its mirror image, so a change to the
    /// drawing shows in both.
    /// </summary>
    public const string WizardArmLeft = "wizard_arm_left";
    public const string WizardArmRight = "wizard_arm_right";
    /// <summary>
    /// One picture holds the staff, its gem and the gripping hand, with the pivot at the grip, so
    /// they turn together.
    /// </summary>
    public const string WizardHandStaff = "wizard_hand_staff";
    /// <summary>
    /// The eye names select a kind number in RegisterWizard: open 0, closed 1, happy 2, sad 3, half
    /// 4 and squint 5. All are drawn on a 96 by 48 canvas with a centred pivot, so one can replace
    /// another in place.
    /// </summary>
    public const string WizardEyesOpen = "wizard_eyes_open";
    public const string WizardEyesClosed = "wizard_eyes_closed";
    public const string WizardEyesHappy = "wizard_eyes_happy";
    public const string WizardEyesSad = "wizard_eyes_sad";
    /// <summary>
    /// The three brow names are one recipe with a tilt of 0 for calm, 1 for sad and -1 for angry.
    /// </summary>
    public const string WizardBrows = "wizard_brows";
    public const string WizardBrowsSad = "wizard_brows_sad";
    public const string WizardBrowsAngry = "wizard_brows_angry";
    /// <summary>
    /// The mouths map to kinds 0 to 3 in the order smile, sad, frustrated, excited;
    /// WizardMouthOpen, further down, is kind 4.
    /// </summary>
    public const string WizardMouthSmile = "wizard_mouth_smile";
    public const string WizardMouthSad = "wizard_mouth_sad";
    public const string WizardMouthFrustrated = "wizard_mouth_frustrated";
    public const string WizardMouthExcited = "wizard_mouth_excited";
    public const string WizardEyesHalf = "wizard_eyes_half";
    public const string WizardEyesSquint = "wizard_eyes_squint";
    public const string WizardMouthOpen = "wizard_mouth_open";
    public const string WizardSweat = "wizard_sweat";
    /// <summary>
    /// The shadow is a picture of its own, so it can stay on the ground while the body parts move.
    /// </summary>
    public const string WizardShadow = "wizard_shadow";

    // the tool switch's moving knob
    public const string ToolSwitchKnob = "tool_switch_knob";

    // the search item's lens frame
    public const string LensFrame = "lens_frame";
}
