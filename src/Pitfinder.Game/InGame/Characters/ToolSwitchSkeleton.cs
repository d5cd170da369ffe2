// The tool switch's moving part: a knob that rolls across the track carrying the pickaxe or the magic wand.
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Characters;

/*
 * "pickaxe" and "magicwand" hold a tool's pose; "magicwand_switch" goes from the pickaxe to the wand
 * and "pickaxe_switch" back: the knob slides over with a squash, the old tool swings away while it
 * flips edge-on, and the new one flips in and swings back past upright. Built for a canvas, one unit
 * a picture pixel; the knob's two stops sit at ±KnobTravel on a track about 400 wide.
 */
public sealed class ToolSwitchSkeleton : Behaviour
{
    public const string PICKAXE = "pickaxe";
    public const string MAGICWAND = "magicwand";
    public const string SWITCH_SUFFIX = "_switch";
    public const string PICKAXE_SWITCH = PICKAXE + SWITCH_SUFFIX;
    public const string MAGICWAND_SWITCH = MAGICWAND + SWITCH_SUFFIX;

    public const float HoldLength = 0.1f;
    public const float SwitchLength = 0.4f;
    public const float KnobTravel = 100f;
    private const float IconScale = 0.7f;

    private const string Knob = "knob";
    private const string Pickaxe = "knob/pickaxeIcon";
    private const string Wand = "knob/wandIcon";

    public static readonly Vector2 Size = new(400, 140);

    private static readonly HostSlot<SkeletonData?> sData = new(static () => null);
    public static SkeletonData Data => sData.Value ??= BuildData();

    public SkeletonAnimation Animation { get; private set; } = null!;

    /// <summary>The switch's knob and tools under <paramref name="parent"/>, showing the pickaxe.</summary>
    public static ToolSwitchSkeleton Create(GameObject parent, string name = "toolAnimation")
    {
        var root = new GameObject(name, parent);
        root.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Size);
        var knob = new GameObject(Knob, root) { LocalPosition = new Vector3(-KnobTravel, 0, 0) };
        knob.AddComponent(new SpriteRenderer(SpriteNames.ToolSwitchKnob));
        var pick = new GameObject("pickaxeIcon", knob) { LocalScale = new Vector3(IconScale, IconScale, 1) };
        pick.AddComponent(new SpriteRenderer(SpriteNames.IconPickaxe));
        var wand = new GameObject("wandIcon", knob) { LocalScale = new Vector3(0, IconScale, 1) };
        wand.AddComponent(new SpriteRenderer(SpriteNames.IconWand) { Color = Color.White.WithAlpha(0) });

        var sw = root.AddComponent<ToolSwitchSkeleton>();
        sw.Animation = root.AddComponent<SkeletonAnimation>();
        sw.Animation.SetSkeletonData(Data);
        sw.Animation.SetAnimation(0, PICKAXE, false);
        return sw;
    }

    /// <summary>The same, handing back only the animation (for builders that want a factory of that shape).</summary>
    public static SkeletonAnimation CreateAnimation(GameObject parent) => Create(parent).Animation;

    private static SkeletonData BuildData()
    {
        var data = new SkeletonData("toolswitch");
        Hold(data.AddAnimation(PICKAXE, HoldLength), -KnobTravel, Pickaxe, Wand);
        Hold(data.AddAnimation(MAGICWAND, HoldLength), KnobTravel, Wand, Pickaxe);
        Switch(data.AddAnimation(MAGICWAND_SWITCH, SwitchLength), -1f, Pickaxe, Wand);
        Switch(data.AddAnimation(PICKAXE_SWITCH, SwitchLength), 1f, Wand, Pickaxe);
        return data;
    }

    private static void Hold(AnimationClip c, float x, string shown, string hidden)
    {
        c.Position(Knob, 0f, new Vector2(x, 0)).Scale(Knob, 0f, 1f);
        c.Scale(shown, 0f, IconScale).Alpha(shown, 0f, 1f).Rotation(shown, 0f, 0f);
        c.Scale(hidden, 0f, new Vector2(0, IconScale)).Alpha(hidden, 0f, 0f).Rotation(hidden, 0f, 0f);
    }

    // from: -1 the knob starts on the left (pickaxe), +1 on the right (wand)
    private static void Switch(AnimationClip c, float from, string leaving, string coming)
    {
        var start = new Vector2(from * KnobTravel, 0);
        var end = new Vector2(-from * KnobTravel, 0);
        var mid = c.Length * 0.4f;
        var land = c.Length * 0.75f;
        // the knob leans into the slide: squash as it sets off, stretch along the way, settle at the end
        c.Position(Knob, 0f, start, Ease.InOutQuad).Position(Knob, land, end + new Vector2(-from * 8, 0), Ease.OutQuad)
            .Position(Knob, c.Length, end);
        c.Scale(Knob, 0f, 1f, Ease.OutQuad).Scale(Knob, 0.08f, new Vector2(0.9f, 1.1f), Ease.InOutSine)
            .Scale(Knob, mid, new Vector2(1.14f, 0.88f), Ease.InOutSine).Scale(Knob, land, new Vector2(0.94f, 1.06f), Ease.OutBack)
            .Scale(Knob, c.Length, 1f);
        // the old tool swings towards the way of travel and flips edge-on
        c.Rotation(leaving, 0f, 0f, Ease.InQuad).Rotation(leaving, mid, from * 50f);
        c.Scale(leaving, 0f, IconScale, Ease.InQuad).Scale(leaving, mid, new Vector2(0, IconScale));
        c.Alpha(leaving, 0f, 1f).Alpha(leaving, mid, 1f).Alpha(leaving, mid + 0.01f, 0f);
        // the new one flips in from the other side and swings back past upright
        c.Alpha(coming, 0f, 0f).Alpha(coming, mid, 0f).Alpha(coming, mid + 0.01f, 1f);
        c.Scale(coming, 0f, new Vector2(0, IconScale)).Scale(coming, mid, new Vector2(0, IconScale), Ease.OutBack)
            .Scale(coming, land, IconScale * 1.15f, Ease.InOutSine).Scale(coming, c.Length, IconScale);
        c.Rotation(coming, 0f, -from * 40f).Rotation(coming, mid, -from * 40f, Ease.OutBack)
            .Rotation(coming, land, from * 12f, Ease.InOutSine).Rotation(coming, c.Length, 0f);
        c.AddEvent("flip", mid);
    }
}
