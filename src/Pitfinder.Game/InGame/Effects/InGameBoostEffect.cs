// The boost icon that grows in the middle of the view, then flies with a sparkling tail to the boost's target.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Effects;

/*
 * The tail (mAnim) is what turns to point away from the destination; the icon stays upright so a
 * heart still reads as a heart while it flies.
 */
public sealed class InGameBoostEffect : Behaviour
{
    public const string TEMPLATE = "InGameBoostEffect";
    public const string TAIL_ANIMATION = "boost_tail";
    public const float GrowScale = 4f;

    /// <summary>HeartPlus 0, EasyPoint 1, EasyStart 2.</summary>
    public string[] mBoostImages = { SpriteNames.BoostHeartPlus, SpriteNames.BoostEasyPoint, SpriteNames.BoostEasyStart };
    public int mImgIndex;
    public Vector2 mDestination;
    public Action? mEventEnd;
    public SkeletonAnimation? mAnim;
    public SpriteRenderer? mIcon;

    private static readonly HostSlot<Dictionary<float, SkeletonData>> sTails = new(static () => new Dictionary<float, SkeletonData>());

    public void Init(int imgIndex, Vector2 destination, Action? eventEnd)
    {
        mImgIndex = imgIndex;
        mDestination = destination;
        mEventEnd = eventEnd;
    }

    protected override void Start()
    {
        if (mImgIndex < 0 || mImgIndex >= mBoostImages.Length)
        {
            LOG.warn($"DLV - boost picture {mImgIndex} out of range, showing 0");
            mImgIndex = 0;
        }
        if (mIcon is not null && mBoostImages.Length > 0) mIcon.Sprite = mBoostImages[mImgIndex];
        StartRoutine(CoFly());
    }

    private IEnumerator CoFly()
    {
        MyUtils.Sizing(this, gameObject, GrowScale, 0.2f);
        MyUtils.MoveDecelerate(this, gameObject, Vector2.Zero, 0.2f);
        yield return Wait.Seconds(1f);

        if (mAnim is not null)
        {
            mAnim.SetAnimation(0, TAIL_ANIMATION, true);
            var away = MyUtils.ExToVector2(gameObject.Position) - mDestination;
            if (away.LengthSquared() > 1e-8f) mAnim.gameObject.Rotation = MathF.Atan2(away.Y, away.X) * (180f / MathF.PI);
        }
        var arrived = false;
        MyUtils.Sizing(this, gameObject, 1f, 0.5f);
        MyUtils.MoveDecelerate(this, gameObject, mDestination, 1f, () => arrived = true);
        yield return Wait.Until(() => arrived);

        mEventEnd?.Invoke();
        GameObject.Destroy(gameObject);
    }

    /// <summary>The tail: a glow and three sparkles streaming out along +x, twinkling; <paramref name="unit"/> is one block.</summary>
    public static SkeletonData TailData(float unit)
    {
        var tails = sTails.Value;
        if (!tails.TryGetValue(unit, out var data)) tails[unit] = data = BuildTail(unit);
        return data;
    }

    private static SkeletonData BuildTail(float u)
    {
        var data = new SkeletonData("boost_tail");
        var c = data.AddAnimation(TAIL_ANIMATION, 0.4f);
        c.Scale("glow", 0f, new Vector2(1.2f, 0.8f)).Scale("glow", 0.2f, new Vector2(1.5f, 0.7f)).Scale("glow", 0.4f, new Vector2(1.2f, 0.8f));
        for (var i = 0; i < 3; i++)
        {
            var part = "spark" + i;
            var t0 = i * 0.4f / 3f;
            // each sparkle drifts out along the tail and fades, one after another
            c.Position(part, 0f, new Vector2(0.3f + t0 * 2f, (i - 1) * 0.12f) * u);
            c.Position(part, t0, new Vector2(0.3f, (i - 1) * 0.08f) * u);
            c.Position(part, 0.4f, new Vector2(0.3f + (0.4f - t0) * 2.2f, (i - 1) * 0.16f) * u);
            c.Alpha(part, 0f, 1f - t0 * 2f).Alpha(part, t0, 1f).Alpha(part, 0.4f, 0.2f);
            c.Scale(part, 0f, 0.5f).Scale(part, t0, 0.9f).Scale(part, 0.4f, 0.4f);
        }
        return data;
    }
}
