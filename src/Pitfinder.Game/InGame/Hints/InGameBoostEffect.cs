// The boost picture that pops up in the middle of the board and flies to where the boost lands.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Hints;

/// <summary>
/// Runs a one-shot flight from Start: the picture grows while moving to the origin, holds, then
/// shrinks on its way to mDestination, calls mEventEnd and destroys its object. Init only stores
/// its arguments, so call it before Start, which picks the picture and starts CoFly. The run takes
/// about HOLD_SEC plus FLY_SEC, two seconds.
/// </summary>
public sealed class InGameBoostEffect : Behaviour
{
    public const float POP_SEC = 0.2f;
    public const float POP_SCALE = 4f;
    public const float HOLD_SEC = 1f;
    public const float SHRINK_SEC = 0.5f;
    public const float FLY_SEC = 1f;

    /// <summary>Pictures by boost: HeartPlus 0, EasyPoint 1, EasyStart 2.</summary>
    public string[] mBoostImages = { SpriteNames.BoostHeartPlus, SpriteNames.BoostEasyPoint, SpriteNames.BoostEasyStart };
    public int mImgIndex;
    public Vector2 mDestination;
    public Action? mEventEnd;
    public SpriteRenderer? mImage;

    public void Init(int imgIndex, Vector2 destination, Action? eventEnd)
    {
        mImgIndex = imgIndex;
        mDestination = destination;
        mEventEnd = eventEnd;
    }

    protected override void Start()
    {
        mImage ??= gameObject.GetComponent<SpriteRenderer>();
        // An index outside the array leaves the renderer's picture as it is, and the flight still
        // runs.
        if (mImage is not null && mImgIndex >= 0 && mImgIndex < mBoostImages.Length) mImage.Sprite = mBoostImages[mImgIndex];
        StartRoutine(CoFly());
    }

    private IEnumerator CoFly()
    {
        MyUtils.Sizing(this, gameObject, POP_SCALE, POP_SEC);
        MyUtils.MoveDecelerate(this, gameObject, Vector2.Zero, POP_SEC);
        // The hold counts from the start of the pop, so about 0.8 s remain after the 0.2 s move.
        yield return Wait.Seconds(HOLD_SEC);

        // the picture's right-hand side trails behind it on the way
        var at = MyUtils.ExToVector2(gameObject.Position);
        var away = at - mDestination;
        // Flying from (0, 0) to (0, 3), away is (0, -3) and the angle -90. Almost at the target
        // there is no usable direction, so the rotation stays.
        if (away.LengthSquared() > 1e-6f) gameObject.Rotation = MathF.Atan2(away.Y, away.X) * 180f / MathF.PI;
        MyUtils.Sizing(this, gameObject, 1f, SHRINK_SEC);
        yield return MyUtils.MoveDecelerate(this, gameObject, mDestination, FLY_SEC);

        mEventEnd?.Invoke();
        GameObject.Destroy(gameObject);
    }
}
