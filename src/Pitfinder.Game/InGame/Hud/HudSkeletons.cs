// Where the HUD gets its skeletal pieces: the wizard, the tool switch's picture and the success logo.
// Each is a factory the HUD calls once with the parent to build under; the character and tool-switch
// skeletons come from the characters' own code when present, the stand-ins here keep the screen whole.
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Hud;

public static class HudSkeletons
{
    public const string FACIAL_IDLE_0 = "Facial_idle_0";
    public const string FACIAL_IDLE_1 = "Facial_idle_1";
    public const string FACIAL_IDLE_2 = "Facial_idle_2";
    public const string LOGO_END = "logoend";

    public static readonly string[] IdleNames = { FACIAL_IDLE_0, FACIAL_IDLE_1, FACIAL_IDLE_2 };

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
        CreateWizard = WizardStandIn.Build;
        CreateToolSwitch = ToolSwitchStandIn.Build;
        CreateSuccessLogo = SuccessLogo.Build;
    }
}
