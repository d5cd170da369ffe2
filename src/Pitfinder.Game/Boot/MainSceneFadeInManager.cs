// The main scene's first moments: a short wait while it fades in, then the full-mana notice when a
// notification planned in an earlier run has come due (the desktop shows no system notification).
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Services.Notifications;

namespace Pitfinder.Game.Boot;

public sealed class MainSceneFadeInManager : Behaviour
{
    public float f_delayTIme = 0.5f;

    /// <summary>Added to the main scene each time it loads.</summary>
    public static void Attach() => new GameObject(nameof(MainSceneFadeInManager)).AddComponent<MainSceneFadeInManager>();

    protected override void Start() => StartRoutine(CoStart(), nameof(CoStart));

    private IEnumerator CoStart()
    {
        yield return Wait.Seconds(f_delayTIme / 2);
        ManaFullNotice.ShowDueNotice();
    }
}
