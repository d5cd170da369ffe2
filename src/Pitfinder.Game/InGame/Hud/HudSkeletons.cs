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

    static HudSkeletons()
    {
        Reset();
        ResetRegistry.Register(Reset);
    }

    /// <summary>Builds the wizard under the given interface object and returns its animation.</summary>
    public static Func<GameObject, SkeletonAnimation> CreateWizard = null!;

    /// <summary>Builds the tool switch's pickaxe / magic-wand picture and returns its animation.</summary>
    public static Func<GameObject, SkeletonAnimation> CreateToolSwitch = null!;

    /// <summary>Builds the success logo ("logoend") and returns its animation.</summary>
    public static Func<GameObject, SkeletonAnimation> CreateSuccessLogo = null!;

    public static void Reset()
    {
        CreateWizard = WizardCharacter.CreateAnimation;
        CreateToolSwitch = ToolSwitchSkeleton.CreateAnimation;
        CreateSuccessLogo = SuccessLogo.Build;
    }
}
