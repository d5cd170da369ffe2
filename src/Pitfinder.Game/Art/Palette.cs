// The shared colours of the cosy-mine look, so every recipe agrees.
using Pitfinder.Engine.Imaging;

namespace Pitfinder.Game.Art;

/// <summary>
/// Recipes read these fields while drawing, so a changed value recolours each picture that uses it.
/// No field is computed from another, so related tones must be retuned by hand and declaration
/// order does not matter.
/// </summary>
internal static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex("#2b1d2e");
    /// <summary>
    /// The same red, green and blue as Ink, with the last pair as alpha: 80 hex is 128 of 255,
    /// about half opaque. Change it together with Ink.
    /// </summary>
    public static readonly Rgba InkSoft = Rgba.Hex("#2b1d2e80");
    /// <summary>
    /// Alpha 66 hex is 102 of 255, or 40 percent, so whatever lies underneath still shows through.
    /// </summary>
    public static readonly Rgba Shadow = Rgba.Hex("#1a0f1a66");
    public static readonly Rgba Cream = Rgba.Hex("#fff6e3");

    public static readonly Rgba TrayFloor = Rgba.Hex("#3d2c33");
    public static readonly Rgba TrayRim = Rgba.Hex("#6b4a3a");
    public static readonly Rgba TrayRimLight = Rgba.Hex("#a57a57");
    public static readonly Rgba Ground = Rgba.Hex("#e9d3b0");
    public static readonly Rgba GroundDark = Rgba.Hex("#d2b48a");

    /// <summary>
    /// Gold, GoldLight and GoldDark work as one ramp: the tool knob's rim, for example, runs from
    /// light at the top to dark at the bottom.
    /// </summary>
    public static readonly Rgba Gold = Rgba.Hex("#ffc83a");
    public static readonly Rgba GoldLight = Rgba.Hex("#fff08a");
    public static readonly Rgba GoldDark = Rgba.Hex("#c07a12");
    public static readonly Rgba Red = Rgba.Hex("#e8473f");
    public static readonly Rgba RedDark = Rgba.Hex("#9c2130");
    public static readonly Rgba Green = Rgba.Hex("#58c44a");
    public static readonly Rgba GreenDark = Rgba.Hex("#2a7a34");
    public static readonly Rgba Blue = Rgba.Hex("#4aa3ff");
    public static readonly Rgba BlueDark = Rgba.Hex("#2352b8");
    /// <summary>
    /// The wizard's hat places this between two stops of PurpleDark to look round, so the pair
    /// needs a clear difference in brightness.
    /// </summary>
    public static readonly Rgba Purple = Rgba.Hex("#9a66e8");
    public static readonly Rgba PurpleDark = Rgba.Hex("#56308f");
    public static readonly Rgba Teal = Rgba.Hex("#3fd6c8");
    public static readonly Rgba Steel = Rgba.Hex("#8c96a8");
    public static readonly Rgba SteelDark = Rgba.Hex("#4b5366");
    public static readonly Rgba Wood = Rgba.Hex("#a8693b");
    public static readonly Rgba WoodDark = Rgba.Hex("#6b3d22");

    /// <summary>Face colours by BlockColorType: stone, sapphire, emerald, amethyst, ruby (light, mid, dark).</summary>
    public static readonly (Rgba Light, Rgba Mid, Rgba Dark)[] Blocks =
    {
        (Rgba.Hex("#c9c1bb"), Rgba.Hex("#9a918c"), Rgba.Hex("#5e5553")),
        (Rgba.Hex("#8fd3ff"), Rgba.Hex("#3f8fe6"), Rgba.Hex("#1f4699")),
        (Rgba.Hex("#a6ef8a"), Rgba.Hex("#4cb84a"), Rgba.Hex("#1f6b34")),
        (Rgba.Hex("#d8b2ff"), Rgba.Hex("#9461de"), Rgba.Hex("#4d2a8a")),
        (Rgba.Hex("#ffab9c"), Rgba.Hex("#e5534a"), Rgba.Hex("#8f1f2c")),
    };

    /// <summary>Number colours for counts 1–8: each its own hue, all dark enough to read on the ground.</summary>
    public static readonly Rgba[] Numbers =
    {
        Rgba.Hex("#2d7be0"), Rgba.Hex("#2f9a45"), Rgba.Hex("#e0413a"), Rgba.Hex("#5a3fc8"),
        Rgba.Hex("#b8621a"), Rgba.Hex("#0f9a9c"), Rgba.Hex("#c23a92"), Rgba.Hex("#454552"),
    };
}
