// Names of the main screens' own pictures (home view, menu pages, bottom bar).
namespace Pitfinder.Game.Art;

public static class HomeSprites
{
    public const string Background = "home_background";
    public const string TabButton = "home_tab";
    public const string ScrollHandle = "home_scroll_handle";
    public const string IconShop = "icon_shop";
    public const string IconRecords = "icon_records";
    public const string RowCard = "home_row_card";
    public const string TitleRibbon = "home_title_ribbon";
}
