// Names of the event and bonus pictures; the event and bonus tables name the same pictures.
using Pitfinder.Game.Data;

namespace Pitfinder.Game.Art;

public static class EventSpriteNames
{
    public static string EventIcon(CData.EventTargetType type) => "event_icon_" + type;
    public static string BonusIcon(CData.EventBonusType type) => "bonus_" + type;
    public static string BoxOpenLight(CData.EventBonusType type) => "bonus_" + type + "_light";
    public static string BoxOpened(CData.EventBonusType type) => "bonus_" + type + "_opened";

    // the event panel's clock and bar
    public const string ClockFace = "event_clock_face";
    public const string ClockHand = "event_clock_hand";
    public const string BarTrack = "event_bar_track";
    public const string BarFill = "event_bar_fill";
    public const string PanelBack = "event_panel";
}
