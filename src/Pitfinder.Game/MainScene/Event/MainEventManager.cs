// Reads the event data table once and gives the event panel its once-a-second tick.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Event;

public sealed class MainEventManager : CSingletonMono<MainEventManager>
{
    public const float TICK_SECONDS = 1f;

    /// <summary>Rows of "event_data"; the table ships with its header only, so this is empty.</summary>
    public List<Dictionary<string, object>> EventDataList = new();

    private float f_elapsed;

    public static IReadOnlyList<Dictionary<string, object>> GetEventDataList() => newInstance.EventDataList;

    /// <summary>The next tick comes a whole second from now.</summary>
    public static void RestartTick()
    {
        if (Instance is { } m) m.f_elapsed = 0;
    }

    protected override void Awake()
    {
        base.Awake();
        EventDataList = CSVReader.Read(CDefine.EVENT_DATA_TABLE);
        // the event pictures are drawn in code at start-up, so there are no icon folders to load
    }

    protected override void Update()
    {
        // a long frame (the window was dragged, say) is one tick, not a burst of them
        if (PollEvery(ref f_elapsed, TICK_SECONDS)) EventUIManager.CountdownTick();
    }
}
