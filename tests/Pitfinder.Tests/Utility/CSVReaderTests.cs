/*
 * Pins down how CSVReader turns table text into rows of typed cells. Render writes each value with
 * its runtime type, so a number that came back as text fails even if it looks the same. The
 * remaining tests cover number parsing under another culture and the mapping from a table name to
 * its resource path.
 */
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Utility;

public class CSVReaderTests
{
    // Rows rendered as "col=value:type" cells joined by " ", rows by " | ", so each case reads on one line.
    private static string Render(List<Dictionary<string, object>> rows)
        => string.Join(" | ", rows.Select(r => string.Join(" ", r.Select(kv => kv.Key + "=" + kv.Value switch
        {
            int i => i + ":int",
            float f => f.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":float",
            string s => s.Replace("\n", "\\n") + ":text",
            var o => o + ":?",
        }))));

    /// <summary>
    /// Some rules behind the rows: a row whose first cell is empty is dropped, so ",5" vanishes
    /// while "x,6" stays. A short row simply lacks the missing keys, and cells beyond the header
    /// are ignored. With a repeated column name the later cell wins, so "1,2" under "a,a" gives 2.
    /// NaN and Infinity stay text although a float parser could accept them.
    /// </summary>
    [Theory]
    [InlineData("a,b\n\"Hi, you\",2", "a=Hi, you:text b=2:int")]
    [InlineData("a\n\"\"\"quoted\"\"\"", "a=quoted:text")]
    [InlineData("a,b\none</ br>two,x</ comma>y", "a=one\\ntwo:text b=x,y:text")]
    [InlineData("a\nback\\sl\\ash", "a=backslash:text")]
    [InlineData("a\n//comment\n  / / also\nkept", "a=kept:text")]
    [InlineData("a,b\n,5\nx,6", "a=x:text b=6:int")]
    [InlineData("a\n12\n1.5\n12a\n-3\nNaN\nInfinity", "a=12:int | a=1.5:float | a=12a:text | a=-3:int | a=NaN:text | a=Infinity:text")]
    [InlineData("a,b,c\n1,2\n1,2,3,4", "a=1:int b=2:int | a=1:int b=2:int c=3:int")]
    [InlineData("a,a\n1,2", "a=2:int")]
    [InlineData("a\r\nxx\n\ryy\rzz\r\n", "a=xx:text | a=yy:text | a=zz:text")]
    [InlineData("a\n\n \nxx\n y \nzz", "a=xx:text | a=zz:text")]   // under two characters without blanks: skipped
    [InlineData("a,b", "")]
    [InlineData("", "")]
    public void ReadsCellsAsTheTableMeans(string text, string expected)
        => Assert.Equal(expected, Render(CSVReader.ReadText(text)));

    [Fact]
    public void NumbersIgnoreTheMachineCulture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma as its decimal sign, so a parse that followed the current
            // culture would not read "1.5" as 1.5.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(1.5f, CSVReader.ReadText("a\n1.5")[0]["a"]);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Only a name without a slash gets the "tables/" prefix; one that already has a folder is used
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData("language_table", "tables/language_table")]
    [InlineData("challengeModeTable/c1", "challengeModeTable/c1")]
    public void BareNamesLiveInTables(string name, string resource)
        => Assert.Equal(resource, CSVReader.ResourceNameOf(name));
}
