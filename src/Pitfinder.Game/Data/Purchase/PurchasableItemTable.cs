// The offers of the "purchasable_item" table. A row with a bad cell is left out with a log line.
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Purchase;

/// <summary>
/// Turns the CSV rows into shop offers, keeping their order and checking the numbers of each row
/// before it becomes a PurchasableItem.
/// </summary>
public static class PurchasableItemTable
{
    public const string TABLE_NAME = "purchasable_item";

    public static List<PurchasableItem> Read() => FromRows(CSVReader.Read(TABLE_NAME));

    public static List<PurchasableItem> FromRows(List<Dictionary<string, object>> rows)
    {
        var list = new List<PurchasableItem>();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Price 0 is accepted, amount 0 is not. The number is checked against the enum first,
            // so the cast below cannot yield an undefined type.
            if (!Int(row, "no", out var no) || !Enum.IsDefined(typeof(CData.ItemType), no)
                || !Int(row, "price", out var price) || price < 0
                || !Int(row, "amount", out var amount) || amount <= 0)
            {
                // Counted from 1, so the first entry of rows is logged as row 1.
                LOG.warn(TABLE_NAME + " : row " + (i + 1) + " left out (no, price or amount unusable)");
                continue;
            }
            list.Add(new PurchasableItem((CData.ItemType)no, price, amount, Text(row, "title"), Text(row, "description")));
        }
        return list;
    }

    private static bool Int(Dictionary<string, object> row, string column, out int value)
    {
        value = 0;
        // Only a cell that already holds an int counts; the text "300" fails.
        if (!row.TryGetValue(column, out var cell) || cell is not int n) return false;
        value = n;
        return true;
    }

    /// <summary>
    /// A missing column or null cell gives an empty text, and the offer is still kept.
    /// </summary>
    private static string Text(Dictionary<string, object> row, string column) =>
        row.TryGetValue(column, out var cell) ? Convert.ToString(cell, System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";
}
