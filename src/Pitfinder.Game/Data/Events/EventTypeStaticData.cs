// One row of "event_type_table": how an event of one kind grows, how long it lasts and how it looks.
namespace Pitfinder.Game.Data.Events;

public sealed class EventTypeStaticData
{
    public int Index = -1;
    public CData.EventTargetType EventType;
    /// <summary>Target growth per completed event of this kind.</summary>
    public float Weight;
    /// <summary>Lower bound of the random target range.</summary>
    public int TargetMidValue;
    /// <summary>Cap of the target, and exclusive upper bound of the random range.</summary>
    public int TargetMaxValue;
    /// <summary>Length of an event of this kind, in seconds (validated to 1 .. one day less a second).</summary>
    public int EventTimer;
    public string EventName = "";
    public string EventDescription = "";
    /// <summary>Sprite name of the kind's icon.</summary>
    public string EventImage = "";
}
