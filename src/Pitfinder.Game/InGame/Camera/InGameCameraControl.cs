// The board camera: one finger pans, two fingers pinch-zoom, and the board view is kept inside the limit area.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Utility;
using TouchInput = Pitfinder.Engine.Input.Input;
using TouchPhase = Pitfinder.Engine.Input.TouchPhase;

namespace Pitfinder.Game.InGame.Camera;

/// <summary>
/// The HUD covers the top 17 % and the bottom 15 % of the screen; the rest is the board view
/// (<see cref="CameraArea"/>), whose centre lies 1 % of the view height below the camera. Fits
/// place the camera so that this centre lands on the board's centre.
/// </summary>
public sealed class InGameCameraControl : CSingletonMono<InGameCameraControl>
{
    public const float UICenterOffYRate = (0.33f - 0.35f) / 2f;
    public const float BoardViewTopRate = 0.33f;
    public const float BoardViewBottomRate = 0.35f;
    public const float PinchZoomRate = 0.01f;
    private const string FitRoutineName = "CoFitCamera";

    public Camera2D mMainCamera = null!;
    public float WorldHeightRef;
    public float WorldWidthRef;
    public Rect mLimitArea;
    public bool mIsDown;
    public Vector3 mCameraDownPos;
    public Vector3 mMouseDownPos;

    /// <summary>Whether touches may move the camera: while the level is playing or paused.</summary>
    public Func<bool> IsLevelActive { get; set; } = static () => InGameManager.GetGameStatus() is InGameManager.GameState.Playing or InGameManager.GameState.Paused;

    public float WorldMaxZoomWidth { get; set; }

    public float CurrentHeight => 2f * mMainCamera.OrthographicSize;
    public float CurrentWidth => CurrentHeight * mMainCamera.Aspect;
    public float ToHeight(float width) => width / mMainCamera.Aspect;

    /// <summary>The part of the view between the HUD's bars, in world units.</summary>
    public Rect CameraArea
    {
        get
        {
            var p = gameObject.Position;
            var h = CurrentHeight;
            var w = CurrentWidth;
            return new Rect(p.X - w / 2, p.Y - BoardViewBottomRate * h, w, (BoardViewTopRate + BoardViewBottomRate) * h);
        }
    }

    public Rect LimitArea => mLimitArea;

    protected override void Awake()
    {
        base.Awake();
        mMainCamera = gameObject.GetComponent<Camera2D>() ?? gameObject.AddComponent<Camera2D>();
        WorldHeightRef = 2f * mMainCamera.OrthographicSize;
        WorldWidthRef = WorldHeightRef * mMainCamera.Aspect;
        WorldMaxZoomWidth = WorldWidthRef;
        ResetCamera();
    }

    public void SetLimitArea(Rect rect) => mLimitArea = Rect.FromCenter(rect.Center, rect.Size);

    /// <summary>Show the whole limit area's width at once (never closer than the full zoom).</summary>
    public void FitCamera()
    {
        StopRoutine(FitRoutineName);
        var w = FitWidth();
        mMainCamera.OrthographicSize = w / mMainCamera.Aspect / 2f;
        var z = gameObject.Position.Z;
        gameObject.Position = new Vector3(0, -UICenterOffYRate * CurrentHeight, z);
    }

    public void FitCameraSmoothly(float duration)
    {
        StopRoutine(FitRoutineName);
        StartRoutine(CoFitCamera(duration), FitRoutineName);
    }

    private IEnumerator CoFitCamera(float duration)
    {
        var startSize = mMainCamera.OrthographicSize;
        var startPos = gameObject.Position;
        var targetSize = ToHeight(FitWidth()) / 2f;
        var targetPos = new Vector3(0, -UICenterOffYRate * 2f * targetSize, startPos.Z);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var t = elapsed / duration;
            mMainCamera.OrthographicSize = (1 - t) * startSize + t * targetSize;
            gameObject.Position = Vector3.Lerp(startPos, targetPos, t);
            yield return Wait.Frame;
            elapsed += Time.DeltaTime;
        }
        mMainCamera.OrthographicSize = targetSize;
        gameObject.Position = targetPos;
    }

    public void ResetCamera()
    {
        gameObject.Position = new Vector3(0, 0, gameObject.Position.Z);
        mMainCamera.OrthographicSize = WorldHeightRef / 2f;
        mIsDown = false;
        mCameraDownPos = Vector3.Zero;
        mMouseDownPos = Vector3.Zero;
        mLimitArea = Rect.FromCenter(Vector2.Zero, new Vector2(WorldWidthRef, WorldHeightRef));
        WorldMaxZoomWidth = WorldWidthRef;
        StopRoutine(FitRoutineName);
    }

    private float FitWidth() => MathF.Max(WorldMaxZoomWidth, mLimitArea.Width);

    protected override void Update()
    {
        if (!IsLevelActive()) return;
        var count = TouchInput.touchCount;
        // a pan ends with its finger wherever it is lifted, so a later touch cannot resume it
        if (count != 1 || TouchInput.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled) EndPan();
        if (EventSystem.IsPointerOverUI()) return;
        if (count == 1) Pan();
        else if (count == 2) Pinch();
        KeepInsideLimit();
    }

    private void Pan()
    {
        var touch = TouchInput.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            mIsDown = true;
            mCameraDownPos = gameObject.Position;
            mMouseDownPos = new Vector3(touch.Position, 0);
        }
        else if (touch.Phase == TouchPhase.Moved && mIsDown)
        {
            // the board follows the finger: both points are read with the camera's placement now
            var from = mMainCamera.ScreenToWorldPoint(new Vector2(mMouseDownPos.X, mMouseDownPos.Y));
            var to = mMainCamera.ScreenToWorldPoint(touch.Position);
            gameObject.Position = new Vector3(mCameraDownPos.X + from.X - to.X, mCameraDownPos.Y + from.Y - to.Y, mCameraDownPos.Z);
        }
    }

    private void EndPan()
    {
        mIsDown = false;
        mCameraDownPos = Vector3.Zero;
        mMouseDownPos = Vector3.Zero;
    }

    private void Pinch()
    {
        var t0 = TouchInput.GetTouch(0);
        var t1 = TouchInput.GetTouch(1);
        var previous = Vector2.Distance(t0.Position - t0.DeltaPosition, t1.Position - t1.DeltaPosition);
        var current = Vector2.Distance(t0.Position, t1.Position);
        mMainCamera.OrthographicSize += (previous - current) * PinchZoomRate;
        mMainCamera.OrthographicSize = ClampZoomWidth(CurrentWidth) / 2f / mMainCamera.Aspect;
        if (previous > current) ReturnToFitWhenAllOut();
    }

    /// <summary>
    /// A zoom out that reaches the whole board's width puts the board back where it first sat: panned
    /// while close, it would otherwise stay off-centre with its bottom row under the tool bar.
    /// </summary>
    public void ReturnToFitWhenAllOut()
    {
        if (CurrentWidth < FitWidth() - 1e-3f) return;
        var z = gameObject.Position.Z;
        gameObject.Position = new Vector3(0, -UICenterOffYRate * CurrentHeight, z);
    }

    /// <summary>
    /// The view width allowed: no closer than the full zoom, no wider than the limit area. A board
    /// narrower than the full zoom keeps the full zoom as both bounds rather than snapping in past it.
    /// </summary>
    public float ClampZoomWidth(float width) => Math.Clamp(width, WorldMaxZoomWidth, MathF.Max(WorldMaxZoomWidth, mLimitArea.Width));

    /// <summary>Hold the board view inside the limit area; an axis on which it is larger stays centred.</summary>
    public void KeepInsideLimit()
    {
        var area = CameraArea;
        var limit = mLimitArea;
        var pos = gameObject.Position;
        var x = area.Width < limit.Width
            ? ClampLoHi(area.Center.X, limit.X + area.Width / 2, limit.XMax - area.Width / 2)
            : 0f;
        var cy = area.Height < limit.Height
            ? ClampLoHi(area.Center.Y, limit.Y + area.Height / 2, limit.YMax - area.Height / 2)
            : 0f;
        gameObject.Position = new Vector3(x, cy - UICenterOffYRate * CurrentHeight, pos.Z);
    }

    private static float ClampLoHi(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
}
