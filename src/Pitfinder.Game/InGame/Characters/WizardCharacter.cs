// The HUD's wizard: drawn parts on a skeleton, with the idle and facial animations the level asks for.
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Characters;

/// <summary>
/// Built for a canvas: one unit is one picture pixel, y up; the root's pivot is the centre of the
/// figure's box (<see cref="Size"/>), the feet stand near its bottom edge.
/// The parts are sprite renderers, so each keeps its joint (the picture's pivot) when it turns; the
/// draw order is the child order (body, left arm, head with face and hat, right arm with the staff).
/// </summary>
public sealed class WizardCharacter : Behaviour
{
    public const string FACIAL_IDLE_0 = "Facial_idle_0";
    public const string FACIAL_IDLE_1 = "Facial_idle_1";
    public const string FACIAL_IDLE_2 = "Facial_idle_2";
    public const string FACIAL_SAD = "Facial_sad";
    public const string FACIAL_FRUSTRATED = "Facial_frustrated";
    public const string FACIAL_EXCITING = "Facial_exciting";

    public static readonly string[] IdleAnimations = { FACIAL_IDLE_0, FACIAL_IDLE_1, FACIAL_IDLE_2 };
    public static readonly string[] AllAnimations = { FACIAL_IDLE_0, FACIAL_IDLE_1, FACIAL_IDLE_2, FACIAL_SAD, FACIAL_FRUSTRATED, FACIAL_EXCITING };

    /// <summary>Size of the figure's box (hat tip to feet) in canvas units.</summary>
    public static readonly Vector2 Size = new(300, 440);

    private static readonly HostSlot<SkeletonData?> sData = new(static () => null);

    /// <summary>The animations are the same for every wizard: built once.</summary>
    public static SkeletonData Data => sData.Value ??= WizardAnimations.Build();

    public SkeletonAnimation CharacterAnimation { get; private set; } = null!;

    /// <summary>A wizard under <paramref name="parent"/> (a canvas element), standing in its rest pose.</summary>
    public static WizardCharacter Create(GameObject parent, string name = "wizardCharacter")
    {
        var root = new GameObject(name, parent);
        root.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Size);

        Part(root, WizardParts.Shadow, SpriteNames.WizardShadow, WizardParts.RigAt + new Vector2(0, 4));
        var rig = new GameObject(WizardParts.Rig, root) { LocalPosition = new Vector3(WizardParts.RigAt, 0) };
        Part(rig, WizardParts.Body, SpriteNames.WizardBody, Vector2.Zero);
        Part(rig, WizardParts.ArmLeft, SpriteNames.WizardArmLeft, WizardParts.ShoulderLeft, WizardParts.ArmLeftRest);
        var head = Part(rig, WizardParts.Head, SpriteNames.WizardHead, WizardParts.Neck);
        Part(head, WizardParts.Eyes, SpriteNames.WizardEyesOpen, WizardParts.EyesAt);
        Part(head, WizardParts.Brows, SpriteNames.WizardBrows, WizardParts.BrowsAt);
        Part(head, WizardParts.Mouth, SpriteNames.WizardMouthSmile, WizardParts.MouthAt);
        Part(head, WizardParts.Hat, SpriteNames.WizardHat, WizardParts.HatAt);
        Part(head, WizardParts.Sweat, SpriteNames.WizardSweat, WizardParts.SweatAt).GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0);
        var arm = Part(rig, WizardParts.ArmRight, SpriteNames.WizardArmRight, WizardParts.ShoulderRight, WizardParts.ArmRightRest);
        var staff = Part(arm, WizardParts.Staff, SpriteNames.WizardHandStaff, WizardParts.HandAt, WizardParts.StaffRest);
        var glint = Part(staff, WizardParts.Glint, SpriteNames.Sparkle, WizardParts.GemAt);
        glint.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0);

        var wizard = root.AddComponent<WizardCharacter>();
        wizard.CharacterAnimation = root.AddComponent<SkeletonAnimation>();
        wizard.CharacterAnimation.SetSkeletonData(Data);
        return wizard;
    }

    /// <summary>The same, handing back only the animation (for builders that want a factory of that shape).</summary>
    public static SkeletonAnimation CreateAnimation(GameObject parent) => Create(parent).CharacterAnimation;

    private static GameObject Part(GameObject parent, string path, string sprite, Vector2 at, float rotation = 0f)
    {
        var go = new GameObject(path[(path.LastIndexOf('/') + 1)..], parent) { LocalPosition = new Vector3(at, 0), LocalRotation = rotation };
        go.AddComponent(new SpriteRenderer(sprite));
        return go;
    }
}
