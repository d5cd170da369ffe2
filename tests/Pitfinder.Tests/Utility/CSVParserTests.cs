/*
 * Checks how CSVParser maps a header row onto the public fields of a class or struct. The eager
 * Deserialize is compared through a one-line rendering of each Row. The lazy CustomDeserialize
 * takes no separator and relies on the one a previous Deserialize stored for the same type.
 */
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Utility;

public class CSVParserTests
{
    /// <summary>
    /// The initial values differ from the type defaults, so a field the parser left alone can be
    /// told from one set to zero or null.
    /// </summary>
    public class Row
    {
        public int Index = -1;
        public string Name = "none";
        public float Rate = 0.5f;
        public int Count = 7;
    }

    public struct Cell
    {
        public int A;
        public string B;
    }

    /// <summary>
    /// Formatted invariantly so that 1.5 prints with a point on any machine.
    /// </summary>
    private static string Show(Row r)
        => FormattableString.Invariant($"{r.Index}/{r.Name}/{r.Rate}/{r.Count}");

    [Theory]
    [InlineData("Index,Name,Rate\n3,,1.5", "3/none/1.5/7")]             // empty middle cell keeps its default
    [InlineData("Index,Name,Rate\r\n\r\n4,a b,2", "4/a b/2/7")]         // blank lines vanish
    [InlineData("Index,,Rate\n5,x,2", "5/none/2/7")]                    // unnamed column is ignored
    [InlineData("index,Name\n5,x", "-1/x/0.5/7")]                       // names match case-sensitively
    [InlineData("Index,Name\n,", "-1/none/0.5/7")]                      // all empty: still a record
    [InlineData("Index,Name\n6,x,99,98", "6/x/0.5/7")]                  // surplus cells are ignored
    [InlineData("Index,Name,Count\n7,\"q,r\",2", "7/\"q/0.5/7")]        // no quoting: commas always split
    public void FillsFieldsByColumnName(string text, string expected)
        => Assert.Equal(expected, string.Join(" ", CSVParser<Row>.Deserialize(',', text).Select(Show)));

    [Fact]
    public void SeparatorIsKeptForTheLazyForm()
    {
        // Called only to store ';' for Cell, so its result is dropped. Without it the lazy call
        // below would have no reason to split on semicolons.
        CSVParser<Cell>.Deserialize(';', "A;B\n1;x");
        Assert.Equal(";", CSVParser<Cell>.separatorString);
        var cells = CSVParser<Cell>.CustomDeserialize("A;B\n2;y\n3;z").ToArray();
        Assert.Equal(new[] { 2, 3 }, cells.Select(c => c.A));
        Assert.Equal(new[] { "y", "z" }, cells.Select(c => c.B));
    }
}
