// One row of "event_tutorial_table": an event of the fixed opening sequence.
namespace Pitfinder.Game.Data.Events;

public sealed class EventTutorialStaticData
{
    public int Index = -1;
    public CData.EventTargetType EventType;
    public int TargetValue;
    /// <summary>Only says timed (positive) or untimed; a timed opening event lasts its type's timer.</summary>
    public int EventTimer;
    public CData.EventBonusType BonusType;
    public int BonusValue;
}
