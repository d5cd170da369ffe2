// A looping flip-book (the jelly monster): the frames spread evenly over one cycle of mSpeed seconds.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Effects;

/*
 * At the end of a cycle the time left over goes into the next one instead of being dropped, so a
 * cycle lasts mSpeed seconds at any frame rate (dropping it stretched every cycle by up to a frame).
 */
public sealed class AnimateSprites : Behaviour
{
    public string[] mImages = SpriteNames.JellyIdle;
    public SpriteRenderer? mSpriteRenderer;
    public Image? mImageRenderer;

    /// <summary>Seconds per full cycle.</summary>
    public float mSpeed = 1f;
    public float mCurrentTime;

    protected override void Awake()
    {
        mSpriteRenderer ??= gameObject.GetComponent<SpriteRenderer>();
        if (mSpriteRenderer is null) mImageRenderer ??= gameObject.GetComponent<Image>();
    }

    protected override void OnEnable() => ShowFrame();

    protected override void Update()
    {
        mCurrentTime += Time.DeltaTime;
        if (mSpeed > 0f && mCurrentTime >= mSpeed) mCurrentTime %= mSpeed;
        ShowFrame();
        // a sleeping host wakes when the next frame is due
        var n = mImages?.Length ?? 0;
        if (n > 1 && mSpeed > 0f)
        {
            var frame = mSpeed / n;
            World.Current.RequestFrameIn(frame - mCurrentTime % frame);
        }
    }

    public int FrameIndex
    {
        get
        {
            var n = mImages?.Length ?? 0;
            if (n == 0 || !(mSpeed > 0f)) return 0;
            return Math.Clamp((int)(mCurrentTime / (mSpeed / n)), 0, n - 1);
        }
    }

    public void ResetAnim()
    {
        mCurrentTime = 0f;
        ShowFrame();
    }

    private void ShowFrame()
    {
        if (mImages is not { Length: > 0 }) return;
        FlipBookTarget.Show(mSpriteRenderer, mImageRenderer, mImages[FrameIndex]);
    }
}
