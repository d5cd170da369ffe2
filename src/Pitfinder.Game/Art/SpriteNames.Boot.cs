/*
 * Adds the boot and intro picture names to the shared SpriteNames class, under a boot/ prefix;
 * IntroPanels is indexed from 0 to 3.
 */
namespace Pitfinder.Game.Art;

public static partial class SpriteNames
{
    public const string BootStudioMark = "boot/studio_mark";
    public const string BootGameEmblem = "boot/game_emblem";
    public const string BootUpdateIcon = "boot/update_icon";
    public static readonly string[] IntroPanels = { "boot/intro_panel_0", "boot/intro_panel_1", "boot/intro_panel_2", "boot/intro_panel_3" };
    public const string IntroSpark = "boot/intro_spark";
}
