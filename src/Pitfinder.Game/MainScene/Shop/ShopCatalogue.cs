// The four items the shop page offers, with prices and pack sizes from the offer table when it has them.
using System.Globalization;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Shop;

public static class ShopCatalogue
{
    /// <summary>What each item is when the offer table says nothing about it (no price: the popup tells).</summary>
    public static readonly ShopItem[] Defaults =
    {
        new(CData.ItemType.HeartPlus, SpriteNames.BoostHeartPlus, "Heart Plus", "Start the level with a fourth heart.", 0, 0),
        new(CData.ItemType.EasyPoint, SpriteNames.BoostEasyPoint, "Easy Point", "Marks one bomb at the start.", 0, 0),
        new(CData.ItemType.EasyStart, SpriteNames.BoostEasyStart, "Easy Start", "Opens the largest empty area at the start.", 0, 0),
        new(CData.ItemType.Search, SpriteNames.IconSearch, "Search", "Search shows you what's inside a block.", 0, 0),
    };

    /// <summary>The offers in item order; a row of the table ("no", "price", "amount", "title", "description") fills its item.</summary>
    public static List<ShopItem> Load(List<Dictionary<string, object>> rows)
    {
        var items = new List<ShopItem>(Defaults);
        foreach (var row in rows)
        {
            if (Int(row, "no") is not { } no) continue;
            var i = items.FindIndex(x => (int)x.Type == no);
            if (i < 0)
            {
                LOG.warn("ShopCatalogue : offer for unknown item " + no + " skipped");
                continue;
            }
            var d = items[i];
            items[i] = d with
            {
                Price = Math.Max(0, Int(row, "price") ?? 0),
                Amount = Math.Max(0, Int(row, "amount") ?? 0),
                TitleKey = Text(row, "title") ?? d.TitleKey,
                DescriptionKey = Text(row, "description") ?? d.DescriptionKey,
            };
        }
        return items;
    }

    public static List<ShopItem> LoadTable() => Load(CSVReader.Read(CDefine.PURCHASABLE_ITEM_TABLE));

    private static int? Int(Dictionary<string, object> row, string column)
    {
        if (!row.TryGetValue(column, out var v)) return null;
        return v switch
        {
            int n => n,
            long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
            string s when int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) => n,
            _ => null,
        };
    }

    private static string? Text(Dictionary<string, object> row, string column) =>
        row.TryGetValue(column, out var v) && v is string s && s.Length > 0 ? s : null;
}
