// Where the level controller meets the board's input detector and camera.
using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Camera;
using Pitfinder.Game.InGame.Effects;
using Pitfinder.Game.InGame.Input;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    /// <summary>Touch source of the board; found in the scene, or made beside the controller.</summary>
    public UserInputDetector? EventUserInput;

    private void RegisterTouchEvents()
    {
        EventUserInput ??= World.Current.FindObjectOfType<UserInputDetector>()
                           ?? new GameObject(nameof(UserInputDetector)).AddComponent<UserInputDetector>();
        EventUserInput.EventMouseDown = OnTouchDown;
        EventUserInput.EventMouseUp = OnTouchUpAndForget;
        EventUserInput.EventMouseMove = OnTouchMove;
    }

    /// <summary>
    /// The finger is gone once it is lifted: a block still remembered after the release (lifted over
    /// another block or empty space) is let go too, so its long press cannot fire for an absent finger.
    /// </summary>
    private void OnTouchUpAndForget(Touch touch)
    {
        OnTouchUp(touch);
        if (mTouchDownBlock is not null) OnTouchMove(touch);
    }

    private static InGameCameraControl? BoardCamera => InGameCameraControl.Instance;

    private void CameraSetMaxZoomWidth(float width)
    {
        if (BoardCamera is { } cam) cam.WorldMaxZoomWidth = width;
    }

    private void CameraSetLimitArea(Rect area) => BoardCamera?.SetLimitArea(area);

    private void CameraFit() => BoardCamera?.FitCamera();

    private void CameraFitSmoothly(float duration) => BoardCamera?.FitCameraSmoothly(duration);

    private void CameraViewSize(ref Vector2 size)
    {
        if (BoardCamera is { } cam) size = new Vector2(cam.CurrentWidth, cam.CurrentHeight);
    }

    /// <summary>The shaker rides on the board camera; it is put there the first time a bomb asks for a shake.</summary>
    private void ShakeCamera(float duration, float magnitude)
    {
        if (!CameraShaker.Exists)
        {
            var camera = BoardCamera?.gameObject ?? (mMainCamera is { IsAttached: true } c ? c.gameObject : null);
            if (camera is null || camera.IsDestroyed) return;
            camera.AddComponent<CameraShaker>();
        }
        CameraShaker.ShakeCamera(duration, magnitude);
    }
}
