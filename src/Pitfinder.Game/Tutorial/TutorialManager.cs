// Runs the tutorial due at the current level. Not built yet: asking for one notes it once and shows nothing.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Tutorial;

public static class TutorialManager
{
    private static readonly HostSlot<bool> sSWarnedSlot = new(static () => default);
    private static bool sWarned { get => sSWarnedSlot.Value; set => sSWarnedSlot.Value = value; }


    /// <summary>A tutorial is due now (none while tutorials are not built).</summary>
    public static bool GetPossibleTutorial() => false;

    public static void StartTutorial()
    {
        if (sWarned) return;
        sWarned = true;
        LOG.warn("no tutorials yet : none started");
    }
}
