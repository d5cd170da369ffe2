// Builds the shop page: a title ribbon, the gold balance, and a vertical list of the four items.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using static Pitfinder.Game.MainScene.MainUi;

namespace Pitfinder.Game.MainScene.Shop;

/// <summary>
/// Assembles the shop page in code and hands its live labels to a ShopViewManager placed on the
/// same page object. Build lays out the heading, gold balance and list, then makes one row per item
/// from ShopCatalogue and stores that row's labels in the manager's rows. Price and pack texts are
/// written once here, while the manager's Refresh rewrites only the gold and owned counts, so a
/// changed offer shows only after a new Build. PageTitle and ListView supply the frame that Build
/// fills.
/// </summary>
public static class ShopViewBuilder
{
    /// <summary>
    /// Distance from the top of one row to the next: a row is 230 high and ListView adds 20 of
    /// spacing, so the two must change together. Four rows take 10 + 4 * 230 + 3 * 20 + 10 = 1000
    /// of the 1100-high view.
    /// </summary>
    public const float ROW_HEIGHT = 250f;

    public static ShopViewManager Build(GameObject page)
    {
        var shop = page.AddComponent<ShopViewManager>();
        PageTitle(page, "Shop");
        Text(page, "hint", "Spend gold on items that help in a level.", new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(900, 70), 40);
        // the gold in hand, so a price can be weighed without paging home
        var balance = Rect(page, "goldBalance", new Vector2(0.5f, 1), new Vector2(0, -410), new Vector2(360, 80));
        Picture(balance, "coin", SpriteNames.IconGold, new Vector2(0.5f, 0.5f), new Vector2(-110, 0), new Vector2(70, 70));
        shop.goldText = Value(balance, "gold", new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(220, 70), 52, Engine.Scene.TextAlign.MiddleLeft);

        var list = ListView(page, "itemList", new Vector2(0, -100), new Vector2(960, 1100), out var content);
        shop.listScroll = list;
        // The catalogue starts from its defaults and only overwrites them, so an item the table
        // omits still gets a row. Refresh matches rows to its remembered counts by index and has
        // room for four; a fifth row would never show its stock.
        foreach (var item in ShopCatalogue.LoadTable())
        {
            var row = new GameObject("item" + item.Type, content);
            row.AddComponent<RectTransform>().SizeDelta = new Vector2(940, ROW_HEIGHT - 20);
            row.AddComponent(new Image(HomeSprites.RowCard) { Type = ImageType.Sliced, RaycastTarget = false });
            var type = item.Type;
            Picture(row, "icon", item.Sprite, new Vector2(0, 0.5f), new Vector2(130, 10), new Vector2(170, 170));
            var owned = Value(row, "owned", new Vector2(0, 0.5f), new Vector2(130, -85), new Vector2(160, 50), 38);
            var title = Text(row, "title", item.TitleKey, new Vector2(0, 0.5f), new Vector2(440, 55), new Vector2(400, 70), 50, Engine.Scene.TextAlign.MiddleLeft);
            title.Color = Ink;
            title.OutlineWidth = 0;
            var text = Text(row, "description", item.DescriptionKey, new Vector2(0, 0.5f), new Vector2(440, -35), new Vector2(400, 110), 32, Engine.Scene.TextAlign.UpperLeft);
            text.Color = Ink.WithAlpha(0.8f);
            text.OutlineWidth = 0;
            text.WordWrap = true;
            var buy = Button(row, "buyButton", SpriteNames.ButtonYellow, new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(230, 130),
                () => ShopViewManager.OnBuy(type));
            var (priceText, packText) = ShopViewManager.OfferTexts(item);
            // Without a price the coin is hidden and the translated "Buy" sits centred; a price of
            // 1200 reads "1,200", moved 26 to the right to leave room for the coin.
            Picture(buy.gameObject, "coin", SpriteNames.IconGold, new Vector2(0, 0.5f), new Vector2(50, 4), new Vector2(64, 64)).gameObject.SetActive(item.Price > 0);
            var price = Value(buy.gameObject, "price", Center, new Vector2(item.Price > 0 ? 26 : 0, 4), new Vector2(150, 80), 44);
            price.Text = priceText;
            // how many the price buys, in ink inside the card under the button
            var pack = Value(row, "pack", new Vector2(1, 0.5f), new Vector2(-140, -86), new Vector2(200, 40), 32);
            pack.Color = Ink;
            pack.OutlineWidth = 0;
            pack.Text = packText;
            owned.Text = "";
            shop.rows.Add((item, owned, price, pack));
        }
        // Runs after the rows are registered, so stock shows at once instead of waiting for a poll
        // in Update. Remembered counts start at -1, so even a stock of 0 is written, as "x 0".
        shop.Refresh();
        return shop;
    }

    /// <summary>The ribbon with a page's title at the top of the page.</summary>
    public static void PageTitle(GameObject page, string key)
    {
        var ribbon = Rect(page, "titleRibbon", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(720, 170));
        ribbon.AddComponent(new Image(HomeSprites.TitleRibbon) { Type = ImageType.Sliced, RaycastTarget = false });
        Text(ribbon, "title", key, Center, new Vector2(0, 8), new Vector2(560, 110), 70);
    }

    /// <summary>A vertical scroll view whose content stacks its children (a list of rows).</summary>
    public static ScrollRect ListView(GameObject page, string name, Vector2 position, Vector2 size, out GameObject content)
    {
        var view = Rect(page, name, Center, position, size);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        view.AddComponent<RectMask2D>();
        // Invisible at alpha 0, but unlike the row cards it does not switch RaycastTarget off,
        // which leaves the view a surface for touches that miss a button.
        view.AddComponent(new Image(SpriteNames.Overlay) { Color = Color.White.WithAlpha(0) });
        content = new GameObject("Content", view);
        var rt = content.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(size.X, size.Y);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 20;
        layout.PaddingTop = 10;
        layout.PaddingBottom = 10;
        layout.ChildForceExpandWidth = false;
        // The content takes its height from the stacked rows, so the size set above is only a
        // starting value and callers can add rows freely.
        layout.FitContent = true;
        scroll.Content = rt;
        return scroll;
    }
}
