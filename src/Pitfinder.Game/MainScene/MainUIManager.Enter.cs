// Starting a level after a short wait (the menu slides away first). The wait runs here, not on the popup
// or button that asked, so closing that popup cannot strand it, and a second ask while one waits is refused.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    private RoutineHandle? _enterLevelRoutine;

    /// <summary>A level start is on its way (between the tap and the in-game screen).</summary>
    public static bool IsEnteringLevel() => Instance?._enterLevelRoutine is { IsDone: false };

    /// <summary>Enter a level or a challenge after <paramref name="delay"/> seconds; false when one is already on its way.</summary>
    public static bool EnterLevelAfter(float delay, CData.GameMode gameMode) => Main._EnterLevelAfter(delay, gameMode);

    public bool _EnterLevelAfter(float delay, CData.GameMode gameMode)
    {
        if (IsEnteringLevel() || b_ingameSceneActivated)
        {
            LOG.debug("DLV - a level is already starting; " + gameMode + " refused");
            return false;
        }
        _enterLevelRoutine = StartRoutine(CoEnterLevel(delay, gameMode), nameof(CoEnterLevel));
        return true;
    }

    private IEnumerator CoEnterLevel(float delay, CData.GameMode gameMode)
    {
        yield return Wait.Seconds(delay);
        _ShowInGameSceneAndHideMainScene(gameMode);
        _enterLevelRoutine = null;
    }
}
