// Where the HUD gets its skeletal pieces: the wizard, the tool switch's picture and the success logo.
// Each is a factory the HUD calls once with the parent to build under (a test can hand in its own).
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Characters;

namespace Pitfinder.Game.InGame.Hud;

public static class HudSkeletons
{
    public const string LOGO_END = "logoend";

    public static readonly string[] IdleNames = WizardCharacter.IdleAnimations;

    /// <summary>Builds the wizard under the given interface object and returns its animation.</summary>
    private static readonly HostSlot<Func<GameObject, SkeletonAnimation>> sCreateWizardSlot = new(static () => WizardCharacter.CreateAnimation);
    public static Func<GameObject, SkeletonAnimation> CreateWizard { get => sCreateWizardSlot.Value; set => sCreateWizardSlot.Value = value; }

    /// <summary>Builds the tool switch's pickaxe / magic-wand picture and returns its animation.</summary>
    private static readonly HostSlot<Func<GameObject, SkeletonAnimation>> sCreateToolSwitchSlot = new(static () => ToolSwitchSkeleton.CreateAnimation);
    public static Func<GameObject, SkeletonAnimation> CreateToolSwitch { get => sCreateToolSwitchSlot.Value; set => sCreateToolSwitchSlot.Value = value; }

    /// <summary>Builds the success logo ("logoend") and returns its animation.</summary>
    private static readonly HostSlot<Func<GameObject, SkeletonAnimation>> sCreateSuccessLogoSlot = new(static () => SuccessLogo.Build);
    public static Func<GameObject, SkeletonAnimation> CreateSuccessLogo { get => sCreateSuccessLogoSlot.Value; set => sCreateSuccessLogoSlot.Value = value; }

    public static void Reset()
    {
        CreateWizard = WizardCharacter.CreateAnimation;
        CreateToolSwitch = ToolSwitchSkeleton.CreateAnimation;
        CreateSuccessLogo = SuccessLogo.Build;
    }
}
