// Places where the other parts of the level plug in: gimmicks, hints and boosts, outlines, input and camera.
// Each is a partial method; a part that is not built yet simply does nothing here.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    // ---- input and camera ----

    /// <summary>At creation: hook OnTouchDown, OnTouchUp and OnTouchMove to the board's input detector.</summary>
    partial void RegisterTouchEvents();

    /// <summary>The touch's screen position as the input detector reports it (left alone: the first touch).</summary>
    partial void FindTouchScreenPosition(ref Vector2 screen);

    partial void CameraSetMaxZoomWidth(float width);
    partial void CameraSetLimitArea(Rect area);
    partial void CameraFit();
    partial void CameraFitSmoothly(float duration);

    /// <summary>Visible width and height of the board camera (the warning screen covers it).</summary>
    partial void CameraViewSize(ref Vector2 size);

    partial void ShakeCamera(float duration, float magnitude);

    // ---- outlines ----

    /// <summary>Every frame draws its outline once the board is built (empty frames included).</summary>
    partial void DrawBlocksOutline();

    // ---- gimmicks ----

    /// <summary>Start the swap, returnable and jelly routines; they wait for mInGameData.MovedCount to grow.</summary>
    partial void StartGimmicks();

    partial void ShowGimmickMovingArrow();

    // ---- hints, boosts, items ----

    /// <summary>Start ApplyBoost, StartToNotifyHint and StartToNotifierArrow.</summary>
    partial void StartHintRoutines();

    /// <summary>The hint block for the moves-out sequence (FindHintBlock), or leave null when there is none.</summary>
    partial void LookForHint(ref BlockUnit? hint);

    /// <summary>Show the hint on a block after a delay (DoEffectHint).</summary>
    partial void ShowHintWithDelay(BlockUnit block, float delay);
}
