// The current event as the save file keeps it; the events code gives the fields their meaning.
namespace Pitfinder.Game.Data.Save;

public struct UserEventData
{
    public int eventID;
    public int eventType;
    public int currentValue;
    public int targetValue;
    public long firstTimeTick;
    public int bonusType;
    public int bonusCount;
    public int TutorialIndex;
    public bool IsCompleted;
}
