// The short camera shake of a bomb explosion.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Effects;

/*
 * The shake is an offset laid over wherever the camera is. Each frame the last offset is taken off
 * before the next is put on, and the camera goes back exactly to its place at the end. Two choices
 * keep the rest position safe: a shake asked for during another keeps the first one's rest position
 * (remembering the shaken position would leave the camera off its place), and when something else
 * moves the camera meanwhile (a fit, a pan) its new position becomes the rest position.
 */
public sealed class CameraShaker : Behaviour
{
    public float globalMagDampener = 0.8f;
    public float globalDurDampener = 1.0f;
    public GameObject? cameraToShake;

    /// <summary>The camera's position when the shake started, kept up with other moves of it.</summary>
    public Vector3 mRestPosition;

    private static readonly HostSlot<CameraShaker?> sInstance = new(static () => null);

    private bool mShaking;
    private float mDuration, mMagnitude, mElapsed;
    private Vector3 mWritten;

    public static bool Exists => sInstance.Value is { gameObject.IsDestroyed: false };
    public static CameraShaker? Instance => Exists ? sInstance.Value : null;
    public bool IsShaking => mShaking;

    protected override void Awake()
    {
        sInstance.Value = this;
        cameraToShake ??= gameObject;
        mRestPosition = cameraToShake.LocalPosition;
    }

    protected override void OnDestroy()
    {
        StopShake();
        if (sInstance.Value == this) sInstance.Value = null;
    }

    protected override void OnDisable() => StopShake();

    /// <summary>Shake the camera for duration × 1.0 seconds at magnitude × 0.8; nothing when there is no shaker.</summary>
    public static void ShakeCamera(float duration, float magnitude) => Instance?._ShakeCamera(duration, magnitude);

    public void _ShakeCamera(float duration, float magnitude)
    {
        if (cameraToShake is null || !float.IsFinite(duration) || !float.IsFinite(magnitude)) return;
        if (!mShaking)
        {
            mRestPosition = cameraToShake.LocalPosition;
            mWritten = mRestPosition;
        }
        mDuration = duration * globalDurDampener;
        mMagnitude = magnitude * globalMagDampener;
        mElapsed = 0f;
        mShaking = mDuration > 0f;
    }

    protected override void LateUpdate()
    {
        if (!mShaking || cameraToShake is null) return;
        var current = cameraToShake.LocalPosition;
        if (current != mWritten) mRestPosition = current; // moved by someone else: that is the new place
        mElapsed += Time.DeltaTime;
        if (mElapsed >= mDuration)
        {
            StopShake();
            return;
        }
        var p = mElapsed / mDuration;
        var damping = 1f - Math.Clamp(4f * p - 3f, 0f, 1f);
        var random = Device.Random;
        var offset = new Vector2(2f * random.Value - 1f, 2f * random.Value - 1f) * (mMagnitude * damping);
        mWritten = new Vector3(mRestPosition.X + offset.X, mRestPosition.Y + offset.Y, mRestPosition.Z);
        cameraToShake.LocalPosition = mWritten;
    }

    /// <summary>End a running shake with the camera back at its place.</summary>
    public void StopShake()
    {
        if (!mShaking) return;
        mShaking = false;
        if (cameraToShake is null || cameraToShake.IsDestroyed) return;
        if (cameraToShake.LocalPosition == mWritten) cameraToShake.LocalPosition = mRestPosition;
    }
}
