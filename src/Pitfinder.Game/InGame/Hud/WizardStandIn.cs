// A plain wizard for the HUD while the character's own skeleton is elsewhere: the drawn parts with
// small clips under the facial animation names (breathing, blinking, a staff swing, sad, cross, happy).
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame.Hud;

/// <summary>
/// Assembles a wizard from separate pictures, each pivoted at its joint, and supplies the clips
/// that move them. Build creates the parts, then adds a SkeletonAnimation to the root and hands it
/// the clips from Data. Eyes, brows, mouth and hat are children of the head and follow it, while
/// the head, body, arms and staff are siblings that each need their own keys. Clips reach parts by
/// path, such as "head/eyes", so a renamed or reparented part needs its keys changed as well.
/// </summary>
public static class WizardStandIn
{
    public static SkeletonAnimation Build(GameObject parent)
    {
        var root = new GameObject("wizardCharacter", parent);
        root.AddComponent<RectTransform>().Set(HudUi.Center, HudUi.Center, HudUi.Center, Vector2.Zero, new Vector2(200, 300));
        // parts in picture pixels; pivots are the joints (picture pivots are measured from the top-left)
        Part(root, "armLeft", SpriteNames.WizardArmLeft, new Vector2(64, 112), new Vector2(0.5f, 0.1f), new Vector2(-62, -10));
        // The pivot lies near the bottom edge, so when the body is scaled it stretches and
        // squashes from its base instead of its middle.
        Part(root, "body", SpriteNames.WizardBody, new Vector2(176, 192), new Vector2(0.5f, 0.95f), new Vector2(0, -150));
        // The head hangs from the root, not the body: body scaling does not distort the face, but
        // a clip that lifts the body has to lift the head too.
        var head = Part(root, "head", SpriteNames.WizardHead, new Vector2(144, 144), new Vector2(0.5f, 0.85f), new Vector2(0, 22));
        Part(head, "eyes", SpriteNames.WizardEyesOpen, new Vector2(96, 48), new Vector2(0.5f, 0.5f), new Vector2(0, 56));
        Part(head, "brows", SpriteNames.WizardBrows, new Vector2(96, 32), new Vector2(0.5f, 0.5f), new Vector2(0, 82));
        Part(head, "mouth", SpriteNames.WizardMouthSmile, new Vector2(56, 40), new Vector2(0.5f, 0.5f), new Vector2(0, 26));
        Part(head, "hat", SpriteNames.WizardHat, new Vector2(176, 176), new Vector2(0.5f, 0.86f), new Vector2(0, 104));
        Part(root, "armRight", SpriteNames.WizardArmRight, new Vector2(64, 112), new Vector2(0.5f, 0.1f), new Vector2(62, -10));
        Part(root, "staff", SpriteNames.WizardHandStaff, new Vector2(96, 240), new Vector2(0.5f, 0.62f), new Vector2(92, -70));
        var anim = root.AddComponent<SkeletonAnimation>();
        anim.SetSkeletonData(Data());
        return anim;
    }

    private static GameObject Part(GameObject parent, string name, string sprite, Vector2 size, Vector2 picturePivot, Vector2 at)
    {
        var go = new GameObject(name, parent);
        // Picture pivots count down from the top while the rect's pivot counts up from the bottom,
        // so Y is flipped: the hat's 0.86 becomes 0.14, near its lower edge.
        go.AddComponent<RectTransform>().Set(HudUi.Center, HudUi.Center, new Vector2(picturePivot.X, 1 - picturePivot.Y), at, size);
        go.AddComponent(new Image(sprite) { RaycastTarget = false });
        return go;
    }

    /// <summary>
    /// Position keys are absolute, not offsets: (0, 22) and (0, -150) repeat the places Build gives
    /// the head and body. If either part moves there, its keys here must move with it, or the part
    /// jumps when a clip starts.
    /// </summary>
    private static SkeletonData Data()
    {
        var d = new SkeletonData("wizard");
        // Breathing: about 182 of the body's 192 pixels lie above its pivot, so squashing to 0.97
        // lowers the top by some 5.5, and the head sinks 6 to stay on it. The first and last keys
        // match, so the clip can repeat without a jump.
        d.AddAnimation(HudSkeletons.FACIAL_IDLE_0, 2f)
            .Scale("body", 0, 1f).Scale("body", 1f, new Vector2(1.03f, 0.97f), Ease.InOutSine).Scale("body", 2f, 1f, Ease.InOutSine)
            .Position("head", 0, new Vector2(0, 22)).Position("head", 1f, new Vector2(0, 16), Ease.InOutSine).Position("head", 2f, new Vector2(0, 22), Ease.InOutSine);
        // The blink is two picture swaps, closed at 1.1 s and open again 0.15 s later, while the
        // hat sways 5 degrees one way and 4 the other.
        d.AddAnimation(HudSkeletons.FACIAL_IDLE_1, 2.4f)
            .SpriteSwap("head/eyes", 0, SpriteNames.WizardEyesOpen).SpriteSwap("head/eyes", 1.1f, SpriteNames.WizardEyesClosed)
            .SpriteSwap("head/eyes", 1.25f, SpriteNames.WizardEyesOpen)
            .Rotation("head/hat", 0, 0).Rotation("head/hat", 0.8f, 5, Ease.InOutSine).Rotation("head/hat", 1.6f, -4, Ease.InOutSine)
            .Rotation("head/hat", 2.4f, 0, Ease.InOutSine);
        // Arm and staff are siblings, so both are keyed to peak at 0.7 s and return together by 2
        // s; changing the timing of one alone would pull them apart.
        d.AddAnimation(HudSkeletons.FACIAL_IDLE_2, 2f)
            .Rotation("staff", 0, 0).Rotation("staff", 0.7f, -14, Ease.InOutSine).Rotation("staff", 2f, 0, Ease.InOutSine)
            .Rotation("armRight", 0, 0).Rotation("armRight", 0.7f, 18, Ease.InOutSine).Rotation("armRight", 2f, 0, Ease.InOutSine)
            .Rotation("head", 0, 0).Rotation("head", 0.7f, -4, Ease.InOutSine).Rotation("head", 2f, 0, Ease.InOutSine);
        // The sad pictures are set at time 0 and hold through the clip, with no key that swaps
        // them back. Only the motion returns to rest: the head drops 12, from 22 to 10, and is
        // back at 1.6 s.
        d.AddAnimation(CDefine.FACIAL_SAD, 1.6f)
            .SpriteSwap("head/eyes", 0, SpriteNames.WizardEyesSad).SpriteSwap("head/brows", 0, SpriteNames.WizardBrowsSad)
            .SpriteSwap("head/mouth", 0, SpriteNames.WizardMouthSad)
            .Position("head", 0, new Vector2(0, 22)).Position("head", 0.4f, new Vector2(0, 10), Ease.OutQuad)
            .Position("head", 1.6f, new Vector2(0, 22), Ease.InOutSine)
            .Rotation("head/hat", 0, 0).Rotation("head/hat", 0.4f, -10, Ease.OutQuad).Rotation("head/hat", 1.6f, 0, Ease.InOutSine);
        // Only brows and mouth are swapped; the clip has no key for the eyes. The head shake
        // shrinks from 8 degrees to 6 and stops at 0.8 s, before the arm is down at 1.2 s.
        d.AddAnimation(CDefine.FACIAL_FRUSTRATED, 1.2f)
            .SpriteSwap("head/brows", 0, SpriteNames.WizardBrowsAngry).SpriteSwap("head/mouth", 0, SpriteNames.WizardMouthFrustrated)
            .Rotation("head", 0, 0).Rotation("head", 0.15f, -8).Rotation("head", 0.3f, 8).Rotation("head", 0.45f, -6)
            .Rotation("head", 0.6f, 6).Rotation("head", 0.8f, 0)
            .Rotation("armLeft", 0, 0).Rotation("armLeft", 0.3f, -30, Ease.OutQuad).Rotation("armLeft", 1.2f, 0, Ease.InOutSine);
        // Two hops, the second lower: the body rises 30, then 25, and the head rises by the same
        // amounts at the same times (22 to 52, then 47) so the two stay joined. The arms swing up
        // in mirrored directions, and the repeated key at 1.4 s holds them there until they drop
        // in the last 0.2 s.
        d.AddAnimation(CDefine.FACIAL_EXCITING, 1.6f)
            .SpriteSwap("head/eyes", 0, SpriteNames.WizardEyesHappy).SpriteSwap("head/mouth", 0, SpriteNames.WizardMouthExcited)
            .Position("body", 0, new Vector2(0, -150)).Position("body", 0.3f, new Vector2(0, -120), Ease.OutQuad)
            .Position("body", 0.6f, new Vector2(0, -150), Ease.InQuad).Position("body", 0.9f, new Vector2(0, -125), Ease.OutQuad)
            .Position("body", 1.2f, new Vector2(0, -150), Ease.InQuad)
            .Position("head", 0, new Vector2(0, 22)).Position("head", 0.3f, new Vector2(0, 52), Ease.OutQuad)
            .Position("head", 0.6f, new Vector2(0, 22), Ease.InQuad).Position("head", 0.9f, new Vector2(0, 47), Ease.OutQuad)
            .Position("head", 1.2f, new Vector2(0, 22), Ease.InQuad)
            .Rotation("armLeft", 0, 0).Rotation("armLeft", 0.3f, -140, Ease.OutBack).Rotation("armLeft", 1.4f, -140).Rotation("armLeft", 1.6f, 0)
            .Rotation("armRight", 0, 0).Rotation("armRight", 0.3f, 140, Ease.OutBack).Rotation("armRight", 1.4f, 140).Rotation("armRight", 1.6f, 0);
        return d;
    }
}
