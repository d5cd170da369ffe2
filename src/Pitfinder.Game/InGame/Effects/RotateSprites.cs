// A flip-book of one full turn (a spinning coin or star): one frame per 30 degrees.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Effects;

/*
 * The angle advances by whole degrees, but the fraction of a degree each frame leaves is carried
 * to the next one: dropping it would make a coin turn slower the higher the frame rate (at 144 fps
 * a 360°/s coin would lose a fifth of its speed, and above 360 fps it would not turn at all).
 */
public sealed class RotateSprites : Behaviour
{
    public const int DegreesPerFrame = 30;

    public string[] mCoinImages = SpriteNames.CoinFrames;
    public SpriteRenderer? mSpriteRenderer;
    public Image? mImageRenderer;
    public int mDegreePerSecond = 360;
    public int mDegree;

    /// <summary>The white flash colour of the sprite (white → black; black is the normal look).</summary>
    public Color mMaterialColor = Color.Black;

    /// <summary>Optional picture over the coin that shows the flash; its alpha follows the flash colour.</summary>
    public SpriteRenderer? mFlashRenderer;

    private float mFraction;
    private bool mChanging;
    private float mChangeFrom, mChangeTo, mChangeDuration, mChangeElapsed;
    private bool mWhitening;
    private float mWhiteDuration, mWhiteElapsed;

    protected override void Awake()
    {
        mSpriteRenderer ??= gameObject.GetComponent<SpriteRenderer>();
        if (mSpriteRenderer is null) mImageRenderer ??= gameObject.GetComponent<Image>();
    }

    protected override void OnEnable() => ShowFrame();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (mChanging) StepSpeedChange(dt);
        if (mWhitening) StepWhite(dt);

        var turn = dt * mDegreePerSecond + mFraction;
        var whole = (int)MathF.Truncate(turn);
        mFraction = turn - whole;
        RequestNextFrame();
        if (whole == 0) return;
        mDegree = ((mDegree + whole) % 360 + 360) % 360;
        ShowFrame();
    }

    // a sleeping host wakes when the next frame of the turn is due (a flash or speed change moves every frame)
    private void RequestNextFrame()
    {
        if (mChanging || mWhitening) { World.Current.RequestFrameIn(0f); return; }
        if (mDegreePerSecond == 0) return;
        var into = mDegree % DegreesPerFrame + mFraction;
        var left = mDegreePerSecond > 0 ? DegreesPerFrame - into : into;
        World.Current.RequestFrameIn(MathF.Max(left, 1f) / MathF.Abs(mDegreePerSecond));
    }

    /// <summary>The frame of the current angle.</summary>
    public int FrameIndex => mCoinImages is { Length: > 0 } f ? mDegree / DegreesPerFrame % f.Length : 0;

    public void SetDegreePerSecond(int degree)
    {
        Restart();
        mChanging = false;
        mDegreePerSecond = degree;
    }

    /// <summary>Blend the speed linearly from one value to another over a time, then hold the last.</summary>
    public void SetDegreeFromTo(int fromDeg, int toDeg, float duration)
    {
        Restart();
        mChangeFrom = fromDeg;
        mChangeTo = toDeg;
        mChangeDuration = duration;
        mChangeElapsed = 0f;
        mChanging = true;
        mDegreePerSecond = fromDeg;
        if (!(duration > 0f)) StepSpeedChange(0f);
    }

    /// <summary>Flash white and fade back to the normal look over a time (sprite renderers only).</summary>
    public void SetWhiteToNormal(float duration)
    {
        if (mSpriteRenderer is null) return;
        mWhiteDuration = duration;
        mWhiteElapsed = 0f;
        mWhitening = true;
        SetMaterialColor(Color.White);
        if (!(duration > 0f)) StepWhite(0f);
    }

    private void Restart()
    {
        mDegree = 0;
        mFraction = 0f;
        ShowFrame();
    }

    private void StepSpeedChange(float dt)
    {
        mChangeElapsed += dt;
        if (mChangeElapsed >= mChangeDuration || !(mChangeDuration > 0f))
        {
            mDegreePerSecond = (int)mChangeTo;
            mChanging = false;
            return;
        }
        var k = mChangeElapsed / mChangeDuration;
        mDegreePerSecond = (int)MathF.Truncate(mChangeFrom + (mChangeTo - mChangeFrom) * k);
    }

    private void StepWhite(float dt)
    {
        mWhiteElapsed += dt;
        if (mWhiteElapsed >= mWhiteDuration || !(mWhiteDuration > 0f))
        {
            mWhitening = false;
            SetMaterialColor(Color.Black);
            return;
        }
        var k = 1f - mWhiteElapsed / mWhiteDuration;
        SetMaterialColor(new Color(k, k, k, 1f));
    }

    private void SetMaterialColor(Color c)
    {
        mMaterialColor = c;
        if (mFlashRenderer is not null) mFlashRenderer.Color = Color.White.WithAlpha(c.R);
    }

    private void ShowFrame()
    {
        if (mCoinImages is not { Length: > 0 }) return;
        FlipBookTarget.Show(mSpriteRenderer, mImageRenderer, mCoinImages[FrameIndex]);
    }
}
