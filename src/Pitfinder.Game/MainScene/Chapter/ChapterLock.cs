// The lock on the next chapter's picture: its parts and its two animations, "idle" and "unlock".
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.MainScene.Chapter;

/// <summary>
/// Builds the padlock from a shackle and a body and defines its idle sway and its unlock sequence.
/// Create lays out the two parts and gives the skeleton the shared Data, built once on first use.
/// Tracks reach the parts through the SHACKLE and BODY names, and their keys restate the layout
/// positions, so layout and animation must change together.
/// </summary>
public static class ChapterLock
{
    public const string IDLE = "idle";
    public const string UNLOCK = "unlock";
    private const string SHACKLE = "shackle";
    private const string BODY = "body";

    private static readonly Vector2 ShackleAt = new(0, 60);

    private static readonly HostSlot<SkeletonData?> sDataSlot = new(static () => null);

    private static SkeletonData? _data { get => sDataSlot.Value; set => sDataSlot.Value = value; }
    public static SkeletonData Data => _data ??= Build();

    /// <summary>A lock under a canvas element, with its skeleton.</summary>
    public static SkeletonAnimation Create(GameObject parent, Vector2 at)
    {
        var root = new GameObject("lockAnimation", parent);
        var c = new Vector2(0.5f, 0.5f);
        root.AddComponent<RectTransform>().Set(c, c, c, at, new Vector2(200, 240));
        var shackle = new GameObject(SHACKLE, root);
        // The pivot is at the bottom centre, so the shackle swings about its foot rather than its
        // middle.
        shackle.AddComponent<RectTransform>().Set(c, c, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(120, 110));
        shackle.LocalPosition = new Vector3(ShackleAt, 0);
        shackle.AddComponent(new Image(GameSprites.ChapterLockShackle) { RaycastTarget = false });
        var body = new GameObject(BODY, root);
        body.AddComponent<RectTransform>().Set(c, c, c, Vector2.Zero, new Vector2(160, 150));
        // The same (0, -10) is the base of the body's keys in Build; changing only one makes the
        // body jump when the unlock starts.
        body.LocalPosition = new Vector3(0, -10, 0);
        body.AddComponent(new Image(GameSprites.ChapterLockBody) { RaycastTarget = false });
        var skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.SetSkeletonData(Data);
        return skeleton;
    }

    private static SkeletonData Build()
    {
        var data = new SkeletonData("chapter_lock");
        // The angle is 0 at both 0 s and 2 s, so the sway repeats without a jerk.
        data.AddAnimation(IDLE, 2f)
            .Rotation("", 0, 0, Ease.InOutSine).Rotation("", 1, 4, Ease.InOutSine).Rotation("", 2, 0);
        var body = new Vector2(0, -10);
        // Keys that repeat a value hold the part still until its next move; without the body's key
        // at 0.6 s it would start sinking at 0.2 s. From 0.6 s both parts drop 160 units and so
        // stay together: the body goes from -10 to -170, the raised shackle from 100 to -60. Both
        // reach alpha 0 at 1.1 s, the animation's full length, so the lock ends invisible.
        data.AddAnimation(UNLOCK, 1.1f)
            // a shake, the shackle springs up and swings open, then the lock drops away fading
            .Position(BODY, 0, body).Position(BODY, 0.05f, body + new Vector2(-8, 0)).Position(BODY, 0.1f, body + new Vector2(8, 0))
            .Position(BODY, 0.15f, body + new Vector2(-6, 0)).Position(BODY, 0.2f, body).Position(BODY, 0.6f, body, Ease.InQuad)
            .Position(BODY, 1.1f, body + new Vector2(0, -160))
            .Position(SHACKLE, 0, ShackleAt).Position(SHACKLE, 0.25f, ShackleAt, Ease.OutBack).Position(SHACKLE, 0.45f, ShackleAt + new Vector2(0, 40))
            .Position(SHACKLE, 0.6f, ShackleAt + new Vector2(0, 40), Ease.InQuad).Position(SHACKLE, 1.1f, ShackleAt + new Vector2(0, -120))
            .Rotation(SHACKLE, 0.45f, 0, Ease.OutBack).Rotation(SHACKLE, 0.6f, -35)
            .Alpha(BODY, 0.6f, 1).Alpha(BODY, 1.1f, 0).Alpha(SHACKLE, 0.6f, 1).Alpha(SHACKLE, 1.1f, 0)
            .Scale("", 0, 1f).Scale("", 0.25f, 1.15f, Ease.OutQuad).Scale("", 0.45f, 1f);
        return data;
    }
}
