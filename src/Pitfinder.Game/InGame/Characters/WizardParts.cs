// Names and rest placement of the wizard's parts, shared by the builder and its animations.
using System.Numerics;

namespace Pitfinder.Game.InGame.Characters;

/*
 * Positions are canvas units from the parent part's joint, y up. The body stands on its hem; the
 * head's joint is the neck, so the face features sit above it; the staff hangs in the right hand,
 * turned against the arm so that it stands upright at rest.
 */
internal static class WizardParts
{
    public const string Shadow = "shadow";
    public const string Rig = "rig";
    public const string Body = "rig/body";
    public const string ArmLeft = "rig/armL";
    public const string Head = "rig/head";
    public const string Eyes = "rig/head/eyes";
    public const string Brows = "rig/head/brows";
    public const string Mouth = "rig/head/mouth";
    public const string Hat = "rig/head/hat";
    public const string Sweat = "rig/head/sweat";
    public const string ArmRight = "rig/armR";
    public const string Staff = "rig/armR/staff";
    public const string Glint = "rig/armR/staff/glint";

    /// <summary>The feet, from the centre of the figure's box.</summary>
    public static readonly Vector2 RigAt = new(0, -212);
    public static readonly Vector2 ShoulderLeft = new(-48, 152);
    public static readonly Vector2 ShoulderRight = new(48, 152);
    public static readonly Vector2 Neck = new(0, 160);
    public static readonly Vector2 EyesAt = new(0, 68);
    public static readonly Vector2 BrowsAt = new(0, 94);
    public static readonly Vector2 MouthAt = new(0, 27);
    public static readonly Vector2 HatAt = new(0, 100);
    public static readonly Vector2 SweatAt = new(56, 84);
    public static readonly Vector2 HandAt = new(0, -87);
    public static readonly Vector2 GemAt = new(2, 119);

    public const float ArmLeftRest = -14f;
    public const float ArmRightRest = 22f;
    public const float StaffRest = -22f;
}
