// Names of the pictures of the main scene's small popups, the settings screen and the reward directions.
namespace Pitfinder.Game.Art;

public static partial class SpriteNames
{
    public const string ClockFace = "clock_face";
    public const string ClockHand = "clock_hand";
    public const string AdMark = "ad_mark";
    public const string IconVideoNone = "icon_video_none";
    public const string IconBell = "icon_bell";
    public const string IconGlobe = "icon_globe";
    public const string IconDocument = "icon_document";
    public const string IconShield = "icon_shield";
    public const string IconManaEmpty = "icon_mana_empty";
    public const string IconStarEmpty = "icon_star_empty";
    public const string IconGift = "icon_gift";
    public const string TextScrollFrame = "text_scroll_frame";

    // rewards: boxes closed, opened and their glow, indexed wood, iron, gold, magic
    public static readonly string[] RewardBoxClosed = { "box_wood", "box_iron", "box_gold", "box_magic" };
    public static readonly string[] RewardBoxOpened = { "box_wood_open", "box_iron_open", "box_gold_open", "box_magic_open" };
    public const string RewardBoxLight = "box_open_light";
    public const string LightRay = "light_ray";
    public const string SpreadRay = "spread_ray";
    public const string RewardSparkle = "reward_sparkle";
}
