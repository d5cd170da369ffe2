/*
 * Parses one row with two unreadable cells and checks that their fields keep their initial values,
 * that the good cell is still filled, and that each bad cell logs one line.
 */
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Utility;

[Collection(GlobalStateCollection.Name)]
public class CSVParserLogTests
{
    [Fact]
    public void UnreadableCellIsLoggedAndLeftAtDefault()
    {
        using var log = new LogCapture();
        var rows = CSVParser<CSVParserTests.Row>.Deserialize(',', "Index,Rate,Count\nabc,2.5,1e3\n");
        var row = Assert.Single(rows);
        Assert.Equal(-1, row.Index);
        Assert.Equal(2.5f, row.Rate);
        // "1e3" is not accepted as an integer, so Count stays at 7 and this cell accounts for the
        // second log line.
        Assert.Equal(7, row.Count);
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("Index", log.Lines[0]);
        Assert.Contains("\"abc\"", log.Lines[0]);
    }
}
