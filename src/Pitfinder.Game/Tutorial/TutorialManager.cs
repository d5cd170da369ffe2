// Seam: the tutorials. Not built yet: no tutorial is ever due, so nothing starts.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Tutorial;

public static class TutorialManager
{
    private static int _warned;

    public static bool GetPossibleTutorial() => false;

    public static void StartTutorial()
    {
        if (Interlocked.Exchange(ref _warned, 1) == 0) LOG.warn("TutorialManager.StartTutorial : tutorials are not built yet");
    }
}
