// The wizard's animations: three idles that loop, and the sad, frustrated and excited faces played once.
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.Art;
using P = Pitfinder.Game.InGame.Characters.WizardParts;

namespace Pitfinder.Game.InGame.Characters;

/*
 * Each clip keys only the parts it moves; the skeleton puts every other part back in its rest pose
 * when a clip starts. The idles begin and end on the rest pose so that one can follow another at
 * any cycle end without a jump. The faces played once ease back to rest over their last fraction
 * of a second, so the idle that follows starts where they left off.
 */
internal static class WizardAnimations
{
    /// <summary>
    /// The lengths bound the key times written as literals in the builders, so shortening one means
    /// checking those. Idle1's last blink ends at 2.15 + 0.18 = 2.33 s of its 2.4, and Idle2 writes
    /// its closing keys at 2.0 outright.
    /// </summary>
    public const float Idle0Length = 2.0f;
    public const float Idle1Length = 2.4f;
    public const float Idle2Length = 2.0f;
    public const float SadLength = 1.6f;
    public const float FrustratedLength = 1.2f;
    public const float ExcitingLength = 1.6f;

    /// <summary>
    /// An ease shapes the stretch from its own key to the next one, which is why the closing key of
    /// a chain carries none.
    /// </summary>
    private const Ease Soft = Ease.InOutSine;

    /// <summary>
    /// WizardCharacter.Data calls this and keeps the result for all wizards, so nothing in a clip
    /// may depend on a single figure. Each clip is registered under the name WizardCharacter plays
    /// it by, with its length set first because several builders read c.Length.
    /// </summary>
    public static SkeletonData Build()
    {
        var data = new SkeletonData("wizard");
        Idle0(data.AddAnimation(WizardCharacter.FACIAL_IDLE_0, Idle0Length));
        Idle1(data.AddAnimation(WizardCharacter.FACIAL_IDLE_1, Idle1Length));
        Idle2(data.AddAnimation(WizardCharacter.FACIAL_IDLE_2, Idle2Length));
        Sad(data.AddAnimation(WizardCharacter.FACIAL_SAD, SadLength));
        Frustrated(data.AddAnimation(WizardCharacter.FACIAL_FRUSTRATED, FrustratedLength));
        Exciting(data.AddAnimation(WizardCharacter.FACIAL_EXCITING, ExcitingLength));
        return data;
    }

    // calm breathing with one blink
    private static void Idle0(AnimationClip c)
    {
        // Passing the full clip length puts the deepest breath at 1.0 s and the rest pose at both
        // ends, so the loop closes without a jump.
        Breathe(c, c.Length);
        Blink(c, 1.3f);
    }

    // looks left and right, lifts the staff and its gem twinkles
    private static void Idle1(AnimationClip c)
    {
        Breathe(c, c.Length);
        // Two keys with the same value hold a glance: left from 0.3 to 0.9 s, right from 1.2 to
        // 1.8 s. The eyes are centred again at 2.1 s, just before the blink at 2.15 s.
        c.Position(P.Eyes, 0f, P.EyesAt, Soft).Position(P.Eyes, 0.3f, P.EyesAt + new Vector2(-8, 1), Soft)
            .Position(P.Eyes, 0.9f, P.EyesAt + new Vector2(-8, 1), Soft).Position(P.Eyes, 1.2f, P.EyesAt + new Vector2(8, 1), Soft)
            .Position(P.Eyes, 1.8f, P.EyesAt + new Vector2(8, 1), Soft).Position(P.Eyes, 2.1f, P.EyesAt);
        // A positive turn leans the head left, so it follows the eyes. It shares the part with
        // Breathe, which keys the head's position and leaves its rotation alone.
        c.Rotation(P.Head, 0f, 0f, Soft).Rotation(P.Head, 0.35f, 5f, Soft).Rotation(P.Head, 0.9f, 5f, Soft)
            .Rotation(P.Head, 1.25f, -5f, Soft).Rotation(P.Head, 1.8f, -5f, Soft).Rotation(P.Head, 2.1f, 0f);
        // The hat is a child of the head, so the angles add up: at 0.45 s, 5 - 4 leaves it 1
        // degree off upright. Its keys come about 0.1 s after the head's, which makes it trail.
        c.Rotation(P.Hat, 0f, 0f, Soft).Rotation(P.Hat, 0.45f, -4f, Soft).Rotation(P.Hat, 1.35f, 4f, Soft).Rotation(P.Hat, 2.2f, 0f);
        c.Position(P.Brows, 0f, P.BrowsAt, Soft).Position(P.Brows, 1.2f, P.BrowsAt + new Vector2(0, 6), Soft)
            .Position(P.Brows, 1.8f, P.BrowsAt);
        c.Rotation(P.ArmRight, 0f, P.ArmRightRest, Soft).Rotation(P.ArmRight, 0.8f, 38f, Ease.OutBack)
            .Rotation(P.ArmRight, 1.5f, 38f, Soft).Rotation(P.ArmRight, 2.0f, P.ArmRightRest);
        // The staff turns with the arm, so it needs a counter-turn to stay upright: 22 - 22 = 0 at
        // rest and 38 - 34 = 4 degrees at 0.8 s. Change the arm's angles and these must follow.
        c.Rotation(P.Staff, 0f, P.StaffRest, Soft).Rotation(P.Staff, 0.8f, -34f, Soft)
            .Rotation(P.Staff, 1.5f, -34f, Soft).Rotation(P.Staff, 2.0f, P.StaffRest);
        // The sparkle peaks at 0.85 + 0.6 * 0.35 = 1.06 s and is gone by 1.45 s, while the staff
        // is still held up.
        Twinkle(c, 0.85f, 0.6f);
        c.AddEvent("twinkle", 0.85f);
        Blink(c, 2.15f);
    }

    // sways to a tune, humming with happy eyes
    private static void Idle2(AnimationClip c)
    {
        // Half-open eyes bridge the change both ways, and the clip starts and ends on open eyes as
        // the other idles do. Blink writes to this same sprite track, so calling it here would
        // break into the happy eyes.
        c.SpriteSwap(P.Eyes, 0f, SpriteNames.WizardEyesOpen).SpriteSwap(P.Eyes, 0.15f, SpriteNames.WizardEyesHalf)
            .SpriteSwap(P.Eyes, 0.22f, SpriteNames.WizardEyesHappy).SpriteSwap(P.Eyes, 1.8f, SpriteNames.WizardEyesHalf)
            .SpriteSwap(P.Eyes, 1.87f, SpriteNames.WizardEyesOpen);
        // The mouth opens for 0.35 s per hum, at 0.4 and 1.4 s. The scale keys below repeat these
        // times by hand, so move them together.
        foreach (var t in new[] { 0.4f, 1.4f })
        {
            c.SpriteSwap(P.Mouth, t, SpriteNames.WizardMouthOpen).SpriteSwap(P.Mouth, t + 0.35f, SpriteNames.WizardMouthSmile);
            c.AddEvent("hum", t);
        }
        // Added after later keys, so this relies on keys being ordered by time and not by call. It
        // gives the mouth its smile until the first hum.
        c.SpriteSwap(P.Mouth, 0f, SpriteNames.WizardMouthSmile);
        c.Scale(P.Mouth, 0f, 1f).Scale(P.Mouth, 0.4f, 0.8f, Ease.OutBack).Scale(P.Mouth, 0.55f, 1.15f, Soft).Scale(P.Mouth, 0.75f, 1f)
            .Scale(P.Mouth, 1.4f, 0.8f, Ease.OutBack).Scale(P.Mouth, 1.55f, 1.15f, Soft).Scale(P.Mouth, 1.75f, 1f);
        // The rig's origin is at the feet, so the whole figure sways from the ground while the
        // shadow, outside the rig, stays put. The head's turn adds to it: 3 + 6 = 9 degrees at 0.5
        // s.
        c.Rotation(P.Rig, 0f, 0f, Soft).Rotation(P.Rig, 0.5f, 3f, Soft).Rotation(P.Rig, 1.5f, -3f, Soft).Rotation(P.Rig, 2.0f, 0f);
        c.Rotation(P.Head, 0f, 0f, Soft).Rotation(P.Head, 0.5f, 6f, Soft).Rotation(P.Head, 1.5f, -6f, Soft).Rotation(P.Head, 2.0f, 0f);
        c.Rotation(P.Hat, 0f, 0f, Soft).Rotation(P.Hat, 0.62f, -5f, Soft).Rotation(P.Hat, 1.62f, 5f, Soft).Rotation(P.Hat, 2.0f, 0f);
        // The nods and the arm swings below use the tracks Breathe would key, so this idle does
        // its own movement in place of calling it.
        c.Position(P.Head, 0f, P.Neck, Soft).Position(P.Head, 0.25f, P.Neck + new Vector2(0, -4), Soft).Position(P.Head, 0.5f, P.Neck, Soft)
            .Position(P.Head, 1.25f, P.Neck + new Vector2(0, -4), Soft).Position(P.Head, 1.5f, P.Neck, Soft)
            .Position(P.Head, 1.75f, P.Neck + new Vector2(0, -4), Soft).Position(P.Head, 2.0f, P.Neck);
        c.Rotation(P.ArmLeft, 0f, P.ArmLeftRest, Soft).Rotation(P.ArmLeft, 0.5f, -26f, Soft).Rotation(P.ArmLeft, 1.5f, -6f, Soft)
            .Rotation(P.ArmLeft, 2.0f, P.ArmLeftRest);
        c.Rotation(P.ArmRight, 0f, P.ArmRightRest, Soft).Rotation(P.ArmRight, 0.5f, 14f, Soft).Rotation(P.ArmRight, 1.5f, 32f, Soft)
            .Rotation(P.ArmRight, 2.0f, P.ArmRightRest);
    }

    // slumps: head and hat droop, arms hang, a tear
    private static void Sad(AnimationClip c)
    {
        // The slump is held until end - 0.3, which must stay later than the head's 0.9 s key, so
        // the clip has to be longer than 1.2 s.
        var end = c.Length;
        // With a length of 1.6 s the calm face starts to return at 1.45 s, midway through the
        // body's rise back to rest.
        Face(c, SpriteNames.WizardEyesSad, SpriteNames.WizardBrowsSad, SpriteNames.WizardMouthSad, end - 0.15f);
        c.Position(P.Head, 0f, P.Neck, Ease.OutQuad).Position(P.Head, 0.4f, P.Neck + new Vector2(0, -10), Soft)
            .Position(P.Head, end - 0.3f, P.Neck + new Vector2(0, -10), Soft).Position(P.Head, end, P.Neck);
        // the head hangs away from the staff hand, so the staff never crosses the face
        c.Rotation(P.Head, 0f, 0f, Ease.OutQuad).Rotation(P.Head, 0.4f, 7f, Soft).Rotation(P.Head, 0.9f, 5f, Soft)
            .Rotation(P.Head, end - 0.3f, 7f, Soft).Rotation(P.Head, end, 0f);
        c.Rotation(P.Hat, 0f, 0f, Ease.OutBack).Rotation(P.Hat, 0.5f, 9f, Soft).Rotation(P.Hat, end - 0.3f, 9f, Soft).Rotation(P.Hat, end, 0f);
        c.Position(P.Hat, 0f, P.HatAt, Soft).Position(P.Hat, 0.5f, P.HatAt + new Vector2(-2, -8), Soft)
            .Position(P.Hat, end - 0.3f, P.HatAt + new Vector2(-2, -8), Soft).Position(P.Hat, end, P.HatAt);
        // The rig scales from the feet, so this lowers the head on top of its own dip: the neck
        // goes from 160 to (160 - 10) * 0.95 = 142.5 units above the ground.
        c.Scale(P.Rig, 0f, 1f, Ease.OutQuad).Scale(P.Rig, 0.4f, new Vector2(1.03f, 0.95f), Soft)
            .Scale(P.Rig, end - 0.3f, new Vector2(1.03f, 0.95f), Soft).Scale(P.Rig, end, 1f);
        c.Rotation(P.ArmLeft, 0f, P.ArmLeftRest, Soft).Rotation(P.ArmLeft, 0.4f, -3f, Soft)
            .Rotation(P.ArmLeft, end - 0.3f, -3f, Soft).Rotation(P.ArmLeft, end, P.ArmLeftRest);
        c.Rotation(P.ArmRight, 0f, P.ArmRightRest, Soft).Rotation(P.ArmRight, 0.4f, 9f, Soft)
            .Rotation(P.ArmRight, end - 0.3f, 9f, Soft).Rotation(P.ArmRight, end, P.ArmRightRest);
        // The arm drops to 9 degrees, and -7 here leaves the staff 2 degrees off upright.
        c.Rotation(P.Staff, 0f, P.StaffRest, Soft).Rotation(P.Staff, 0.4f, -7f, Soft)
            .Rotation(P.Staff, end - 0.3f, -7f, Soft).Rotation(P.Staff, end, P.StaffRest);
        c.AddEvent("sigh", 0.3f);
    }

    // stomps, shakes the head, throws the arms out, a bead of sweat runs down
    private static void Frustrated(AnimationClip c)
    {
        var end = c.Length;
        Face(c, SpriteNames.WizardEyesSquint, SpriteNames.WizardBrowsAngry, SpriteNames.WizardMouthFrustrated, end - 0.1f);
        // The squash is deepest at 0.08 s, the moment of the "stomp" event; keep the two times
        // equal.
        c.Scale(P.Rig, 0f, 1f, Ease.OutQuad).Scale(P.Rig, 0.08f, new Vector2(1.07f, 0.91f), Ease.OutBack).Scale(P.Rig, 0.3f, 1f);
        // Swings shrink from 9 to 4 degrees and begin and end on 0, so the head is back at rest
        // without a further key.
        float[] shake = { 0f, 9f, -9f, 7f, -7f, 4f, 0f };
        for (var i = 0; i < shake.Length; i++)
        {
            // Head keys run from 0.1 to 0.76 s in steps of 0.11. The hat's come 0.05 s later,
            // reversed and at 0.8 of the size: head 9 at 0.21 s, hat -7.2 at 0.26 s.
            c.Rotation(P.Head, 0.1f + i * 0.11f, shake[i], Soft);
            c.Rotation(P.Hat, 0.15f + i * 0.11f, -shake[i] * 0.8f, Soft);
        }
        c.Rotation(P.Head, 0f, 0f).Rotation(P.Hat, 0f, 0f);
        // The staff has no keys in this clip, so it keeps its rest angle in the hand and tips with
        // the right arm: 48 - 22 = 26 degrees at the widest.
        c.Rotation(P.ArmLeft, 0f, P.ArmLeftRest, Ease.OutQuad).Rotation(P.ArmLeft, 0.15f, -46f, Soft)
            .Rotation(P.ArmLeft, 0.35f, -34f, Soft).Rotation(P.ArmLeft, 0.55f, -46f, Soft).Rotation(P.ArmLeft, 0.9f, P.ArmLeftRest);
        c.Rotation(P.ArmRight, 0f, P.ArmRightRest, Ease.OutQuad).Rotation(P.ArmRight, 0.15f, 48f, Soft)
            .Rotation(P.ArmRight, 0.35f, 36f, Soft).Rotation(P.ArmRight, 0.55f, 48f, Soft).Rotation(P.ArmRight, 0.9f, P.ArmRightRest);
        c.Alpha(P.Sweat, 0f, 0f).Alpha(P.Sweat, 0.15f, 1f).Alpha(P.Sweat, 0.9f, 1f).Alpha(P.Sweat, end - 0.1f, 0f);
        // The drop runs 34 units down and has faded out by end - 0.1. The jump back to its start
        // falls in the last 0.1 s, when it can't be seen.
        c.Position(P.Sweat, 0.15f, P.SweatAt, Ease.InQuad).Position(P.Sweat, end - 0.1f, P.SweatAt + new Vector2(4, -34))
            .Position(P.Sweat, end, P.SweatAt);
        c.AddEvent("stomp", 0.08f).AddEvent("shake", 0.1f);
    }

    // jumps for joy with both arms up, lands, and hops once more
    private static void Exciting(AnimationClip c)
    {
        var end = c.Length;
        // The brows passed are the calm ones; the raised look comes from the position keys below.
        Face(c, SpriteNames.WizardEyesHappy, SpriteNames.WizardBrows, SpriteNames.WizardMouthExcited, end - 0.1f);
        c.Position(P.Brows, 0f, P.BrowsAt, Ease.OutBack).Position(P.Brows, 0.2f, P.BrowsAt + new Vector2(0, 8), Soft)
            .Position(P.Brows, end - 0.2f, P.BrowsAt + new Vector2(0, 8), Soft).Position(P.Brows, end, P.BrowsAt);
        var feet = P.RigAt;
        // Repeated ground keys keep the feet planted during the crouch and between the jumps.
        // OutQuad going up and InQuad coming down slow the rig at the top, as gravity would: 64
        // units at 0.45 s, then 26 at 1.12 s.
        c.Position(P.Rig, 0f, feet).Position(P.Rig, 0.15f, feet, Ease.OutQuad).Position(P.Rig, 0.45f, feet + new Vector2(0, 64), Ease.InQuad)
            .Position(P.Rig, 0.75f, feet).Position(P.Rig, 0.95f, feet, Ease.OutQuad)
            .Position(P.Rig, 1.12f, feet + new Vector2(0, 26), Ease.InQuad).Position(P.Rig, 1.3f, feet);
        // The crouch is deepest at take-off, 0.15 s, and the landing squashes peak shortly after
        // touchdown: 0.8 s for 0.75 and 1.38 s for 1.3.
        c.Scale(P.Rig, 0f, 1f, Ease.OutQuad).Scale(P.Rig, 0.15f, new Vector2(1.12f, 0.88f), Ease.OutQuad)
            .Scale(P.Rig, 0.3f, new Vector2(0.94f, 1.08f), Soft).Scale(P.Rig, 0.7f, 1f, Ease.OutQuad)
            .Scale(P.Rig, 0.8f, new Vector2(1.1f, 0.9f), Ease.OutBack).Scale(P.Rig, 0.95f, 1f, Ease.OutQuad)
            .Scale(P.Rig, 1.3f, 1f, Ease.OutQuad).Scale(P.Rig, 1.38f, new Vector2(1.05f, 0.95f), Soft).Scale(P.Rig, 1.5f, 1f);
        // The shadow is outside the rig and doesn't rise with it, so its size shows the height:
        // 0.65 at the top of the jump, 0.85 for the hop. Its times must match the rig's position
        // keys.
        c.Scale(P.Shadow, 0f, 1f, Soft).Scale(P.Shadow, 0.45f, 0.65f, Soft).Scale(P.Shadow, 0.75f, 1f, Soft)
            .Scale(P.Shadow, 1.12f, 0.85f, Soft).Scale(P.Shadow, 1.3f, 1f);
        // The hat stays on until the top of the jump, floats 16 units off the head as the body
        // falls, and settles at 0.85 s, 0.1 s after the feet land.
        c.Position(P.Hat, 0f, P.HatAt).Position(P.Hat, 0.45f, P.HatAt, Ease.OutQuad).Position(P.Hat, 0.65f, P.HatAt + new Vector2(0, 16), Ease.InQuad)
            .Position(P.Hat, 0.85f, P.HatAt);
        c.Rotation(P.Hat, 0f, 0f, Soft).Rotation(P.Hat, 0.55f, -8f, Soft).Rotation(P.Hat, 0.9f, 3f, Soft).Rotation(P.Hat, 1.2f, 0f);
        c.Rotation(P.ArmLeft, 0f, P.ArmLeftRest, Ease.OutBack).Rotation(P.ArmLeft, 0.35f, -150f, Soft)
            .Rotation(P.ArmLeft, 0.6f, -138f, Soft).Rotation(P.ArmLeft, 0.9f, -150f, Soft).Rotation(P.ArmLeft, 1.35f, P.ArmLeftRest);
        c.Rotation(P.ArmRight, 0f, P.ArmRightRest, Ease.OutBack).Rotation(P.ArmRight, 0.35f, 150f, Soft)
            .Rotation(P.ArmRight, 0.6f, 138f, Soft).Rotation(P.ArmRight, 0.9f, 150f, Soft).Rotation(P.ArmRight, 1.35f, P.ArmRightRest);
        // With the arm at 150 degrees, -135 leaves the staff 15 degrees from upright; when the arm
        // eases to 138 it is 3.
        c.Rotation(P.Staff, 0f, P.StaffRest, Ease.OutBack).Rotation(P.Staff, 0.35f, -135f, Soft)
            .Rotation(P.Staff, 0.9f, -135f, Soft).Rotation(P.Staff, 1.35f, P.StaffRest);
        Twinkle(c, 0.4f, 0.5f);
        // These times repeat the rig's take-off and touchdown keys, one jump and land pair per
        // leap.
        c.AddEvent("jump", 0.15f).AddEvent("land", 0.75f).AddEvent("jump", 0.95f).AddEvent("land", 1.3f);
    }

    // a slow rise and fall of the chest: the rig dips and the robe widens a little
    private static void Breathe(AnimationClip c, float length)
    {
        var half = length / 2;
        // This scales the body alone; head and arms are its siblings under the rig and don't
        // follow, so they get keys of their own below.
        c.Scale(P.Body, 0f, 1f, Soft).Scale(P.Body, half, new Vector2(1.03f, 0.975f), Soft).Scale(P.Body, length, 1f);
        // The 4 units match the body's shrinking at neck height: 160 * 0.025 = 4, so no gap opens
        // between head and robe.
        c.Position(P.Head, 0f, P.Neck, Soft).Position(P.Head, half, P.Neck + new Vector2(0, -4), Soft).Position(P.Head, length, P.Neck);
        c.Rotation(P.ArmLeft, 0f, P.ArmLeftRest, Soft).Rotation(P.ArmLeft, half, P.ArmLeftRest - 4, Soft).Rotation(P.ArmLeft, length, P.ArmLeftRest);
        c.Rotation(P.ArmRight, 0f, P.ArmRightRest, Soft).Rotation(P.ArmRight, half, P.ArmRightRest + 4, Soft).Rotation(P.ArmRight, length, P.ArmRightRest);
    }

    /// <summary>
    /// The caller must leave 0.18 s after the given time for the lids to reopen before the clip
    /// ends. From 1.3 s the eyes are closed from 1.35 to 1.43 and open at 1.48. It also sets open
    /// eyes at 0, so it doesn't mix with Face in one clip.
    /// </summary>
    private static void Blink(AnimationClip c, float at)
    {
        c.SpriteSwap(P.Eyes, 0f, SpriteNames.WizardEyesOpen)
            .SpriteSwap(P.Eyes, at, SpriteNames.WizardEyesHalf)
            .SpriteSwap(P.Eyes, at + 0.05f, SpriteNames.WizardEyesClosed)
            .SpriteSwap(P.Eyes, at + 0.13f, SpriteNames.WizardEyesHalf)
            .SpriteSwap(P.Eyes, at + 0.18f, SpriteNames.WizardEyesOpen);
        c.AddEvent("blink", at);
    }

    // the gem's sparkle flares and turns
    private static void Twinkle(AnimationClip c, float at, float length)
    {
        // The doubled zero keeps the glint hidden until the start time; without the second key it
        // would fade in from the beginning of the clip. The flare takes 35% of the length and the
        // fade the rest.
        c.Alpha(P.Glint, 0f, 0f).Alpha(P.Glint, at, 0f, Ease.OutQuad).Alpha(P.Glint, at + length * 0.35f, 1f, Soft).Alpha(P.Glint, at + length, 0f);
        c.Scale(P.Glint, 0f, 0.3f).Scale(P.Glint, at, 0.3f, Ease.OutBack).Scale(P.Glint, at + length * 0.35f, 1.6f, Soft).Scale(P.Glint, at + length, 0.3f);
        // a quarter turn looks the same on a four-pointed sparkle: put it back unseen
        c.Rotation(P.Glint, 0f, 0f).Rotation(P.Glint, at, 0f).Rotation(P.Glint, at + length, 90f).Rotation(P.Glint, at + length + 0.01f, 0f);
    }

    // the face of a mood from the start, back to the calm face at the given time
    private static void Face(AnimationClip c, string eyes, string brows, string mouth, float backAt)
    {
        // The eyes pass through half-open for 0.06 s. The Min keeps the last swap inside the clip
        // when the calm face returns very late; at 1.1 of 1.2 s it gives 1.16 and doesn't cut in.
        c.SpriteSwap(P.Eyes, 0f, eyes).SpriteSwap(P.Eyes, backAt, SpriteNames.WizardEyesHalf)
            .SpriteSwap(P.Eyes, MathF.Min(backAt + 0.06f, c.Length), SpriteNames.WizardEyesOpen);
        c.SpriteSwap(P.Brows, 0f, brows).SpriteSwap(P.Brows, backAt, SpriteNames.WizardBrows);
        c.SpriteSwap(P.Mouth, 0f, mouth).SpriteSwap(P.Mouth, backAt, SpriteNames.WizardMouthSmile);
    }
}
