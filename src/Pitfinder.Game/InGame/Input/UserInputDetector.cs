// Turns the first finger's touch phases into the board's down, up and drag events.
using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using TouchInput = Pitfinder.Engine.Input.Input;
using TouchPhase = Pitfinder.Engine.Input.TouchPhase;

namespace Pitfinder.Game.InGame.Input;

/// <summary>
/// A board touch is one finger from its start on the board to its end. It ends with
/// <see cref="EventMouseUp"/> only when it is lifted over the board; a drag past the threshold,
/// a lift over the interface, a lost finger or a cancelled touch end it with
/// <see cref="EventMouseMove"/>, which the rules take as "drop the touch, no action" — so a
/// pending long press can never fire for a finger that is already gone. A touch that starts
/// over the interface never reaches the board, not even with its end.
/// </summary>
public sealed class UserInputDetector : Behaviour
{
    public float mMoveDetectThreshold = 100f;
    public Camera2D? mMainCamera;
    public Vector3 mDownPosition;

    // finger of the board touch under way, -1 when none
    private int mFingerId = -1;

    // each event carries the touch it is about, so a listener never reads the input again
    public Action<Touch>? EventMouseDown { get; set; }
    public Action<Touch>? EventMouseUp { get; set; }
    public Action<Touch>? EventMouseMove { get; set; }

    // the board touch's last known state, handed over when it is dropped without a touch to show
    private Touch mLastTouch;

    /// <summary>Whether a touch that began on the board is still held.</summary>
    public bool IsTouchOnBoard => mFingerId >= 0;

    protected override void Awake()
    {
        mMainCamera ??= Camera2D.Main;
    }

    protected override void Start()
    {
        // compared with a squared pixel distance: about 10 px on a 1080 px wide screen
        mMoveDetectThreshold = Screen.Width / 10f;
    }

    protected override void OnDisable()
    {
        mFingerId = -1;
        mDownPosition = Vector3.Zero;
    }

    protected override void Update()
    {
        if (TouchInput.touchCount == 0)
        {
            // every finger vanished without an end phase
            if (IsTouchOnBoard) DropTouch();
            return;
        }
        var touch = TouchInput.GetTouch(0);
        var overUI = EventSystem.IsPointerOverUI();

        if (touch.Phase == TouchPhase.Began)
        {
            if (IsTouchOnBoard) DropTouch();
            if (overUI) return;
            mFingerId = touch.FingerId;
            mDownPosition = new Vector3(touch.Position, 0);
            mLastTouch = touch;
            EventMouseDown?.Invoke(touch);
            return;
        }

        if (!IsTouchOnBoard) return;
        if (touch.FingerId != mFingerId)
        {
            // the first finger left and another took its place
            DropTouch();
            return;
        }

        mLastTouch = touch;
        switch (touch.Phase)
        {
            case TouchPhase.Ended:
                if (overUI) { DropTouch(); return; }
                mFingerId = -1;
                EventMouseUp?.Invoke(touch);
                mDownPosition = Vector3.Zero;
                break;
            case TouchPhase.Canceled:
                DropTouch();
                break;
            case TouchPhase.Moved:
                if (IsMoving()) EventMouseMove?.Invoke(touch);
                break;
        }
    }

    // the touch ends without an action: its last position, as cancelled
    private void DropTouch()
    {
        mFingerId = -1;
        EventMouseMove?.Invoke(new Touch(mLastTouch.FingerId, mLastTouch.Position, Vector2.Zero, TouchPhase.Canceled));
        mDownPosition = Vector3.Zero;
    }

    /// <summary>The first touch's screen position in pixels, or zero without a touch.</summary>
    public Vector3 GetScreenPosition() =>
        TouchInput.touchCount > 0 ? new Vector3(TouchInput.GetTouch(0).Position, 0) : Vector3.Zero;

    /// <summary>Whether the finger has travelled past the drag threshold since it touched down.</summary>
    public bool IsMoving()
    {
        if (mDownPosition == Vector3.Zero) return false;
        var now = GetScreenPosition();
        var dx = now.X - mDownPosition.X;
        var dy = now.Y - mDownPosition.Y;
        return dx * dx + dy * dy > mMoveDetectThreshold;
    }
}
