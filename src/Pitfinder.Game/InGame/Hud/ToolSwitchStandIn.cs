// The tool switch's picture while its own skeleton is elsewhere: a pickaxe and a wand that trade places
// under the animation names "pickaxe", "magicwand", "pickaxe_switch" and "magicwand_switch".
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Hud;

/// <summary>
/// Builds a knob, a pickaxe and a wand under one root and gives them four clips: two still poses,
/// one per tool, and two slides between them. The knob marks the chosen tool, which is also larger
/// and opaque while the other is smaller and faded. Clips address the pictures by object name, so
/// Build and Data must agree on "knob", "pickaxe" and "wand".
/// </summary>
public static class ToolSwitchStandIn
{
    /// <summary>
    /// Both positions serve the layout and the knob's keys, so moving a tool here moves the knob's
    /// stops with it.
    /// </summary>
    public static readonly Vector2 PickaxeAt = new(-100, 0);
    public static readonly Vector2 WandAt = new(100, 0);

    public static SkeletonAnimation Build(GameObject parent)
    {
        var root = new GameObject("toolAnimation", parent);
        root.AddComponent<RectTransform>().Set(HudUi.Center, HudUi.Center, HudUi.Center, Vector2.Zero, new Vector2(400, 140));
        var knob = HudUi.Picture(root, "knob", SpriteNames.ToggleKnob, HudUi.Center, PickaxeAt, new Vector2(150, 150));
        knob.RaycastTarget = false;
        HudUi.Picture(root, "pickaxe", SpriteNames.IconPickaxe, HudUi.Center, PickaxeAt, new Vector2(120, 120)).RaycastTarget = false;
        HudUi.Picture(root, "wand", SpriteNames.IconWand, HudUi.Center, WandAt, new Vector2(120, 120)).RaycastTarget = false;
        var anim = root.AddComponent<SkeletonAnimation>();
        // Build places the knob on the pickaxe but leaves scale and fade alone; the difference
        // between the tools appears only once a clip plays.
        anim.SetSkeletonData(Data());
        return anim;
    }

    private static SkeletonData Data()
    {
        var d = new SkeletonData("toolSwitch");
        // A still pose: every key sits at time 0, so position, scale and alpha are set outright
        // with no slide. Rotation is not keyed here, as the switch clips bring it back to 0 by
        // their end.
        d.AddAnimation("pickaxe", 0.05f)
            .Position("knob", 0, PickaxeAt).Scale("pickaxe", 0, 1.15f).Scale("wand", 0, 0.8f).Alpha("wand", 0, 0.55f).Alpha("pickaxe", 0, 1f);
        d.AddAnimation("magicwand", 0.05f)
            .Position("knob", 0, WandAt).Scale("wand", 0, 1.15f).Scale("pickaxe", 0, 0.8f).Alpha("pickaxe", 0, 0.55f).Alpha("wand", 0, 1f);
        // "<tool>_switch" ends on that tool
        d.AddAnimation("magicwand_switch", 0.3f)
            .Position("knob", 0, PickaxeAt).Position("knob", 0.3f, WandAt, Ease.OutBack)
            .Scale("pickaxe", 0, 1.15f).Scale("pickaxe", 0.3f, 0.8f, Ease.OutQuad).Alpha("pickaxe", 0, 1f).Alpha("pickaxe", 0.3f, 0.55f)
            .Scale("wand", 0, 0.8f).Scale("wand", 0.3f, 1.15f, Ease.OutBack).Alpha("wand", 0, 0.55f).Alpha("wand", 0.3f, 1f)
            .Rotation("wand", 0, -40).Rotation("wand", 0.3f, 0, Ease.OutBack);
        // Starts on the exact values of the "magicwand" pose and ends on those of "pickaxe", so a
        // pose and a slide can follow each other without a jump. A changed pose value, such as
        // 1.15 or 0.55, must be changed in both switch clips too. The tilt is the mirror of the
        // wand's, 40 instead of -40.
        d.AddAnimation("pickaxe_switch", 0.3f)
            .Position("knob", 0, WandAt).Position("knob", 0.3f, PickaxeAt, Ease.OutBack)
            .Scale("wand", 0, 1.15f).Scale("wand", 0.3f, 0.8f, Ease.OutQuad).Alpha("wand", 0, 1f).Alpha("wand", 0.3f, 0.55f)
            .Scale("pickaxe", 0, 0.8f).Scale("pickaxe", 0.3f, 1.15f, Ease.OutBack).Alpha("pickaxe", 0, 0.55f).Alpha("pickaxe", 0.3f, 1f)
            .Rotation("pickaxe", 0, 40).Rotation("pickaxe", 0.3f, 0, Ease.OutBack);
        return d;
    }
}
