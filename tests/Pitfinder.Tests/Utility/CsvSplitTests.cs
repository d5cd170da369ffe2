/*
 * Compares CsvSplit.Lines and CsvSplit.Fields with Regex.Split on the patterns kept in CSVReader,
 * which serve as the reference. Chosen texts cover the known corners, and a seeded random run
 * covers mixes nobody listed. A change to either pattern therefore has to be matched in the
 * hand-written split.
 */
using System.Text.RegularExpressions;
using Pitfinder.Game.Utility;
using Xunit;

namespace Pitfinder.Tests.Utility;

// The tables were split by two patterns; the hand-written splits must cut every text at the same places.
public class CsvSplitTests
{
    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("a\nb")]
    [InlineData("a\r\nb\r\n")]
    [InlineData("a\n\rb")]
    [InlineData("\n\r\n")]
    [InlineData("\r\r\n\n")]
    [InlineData("a\rb\n\nc")]
    public void LinesBreakWhereThePatternDoes(string text)
        => Assert.Equal(Regex.Split(text, CSVReader.LINE_SPLIT_RE), CsvSplit.Lines(text));

    /// <summary>
    /// Several rows leave a quote unclosed, where it is least obvious which commas still split; the
    /// pattern decides.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(",")]
    [InlineData("a,b,,c,")]
    [InlineData("\"a,b\",c")]
    [InlineData("1,\"say \"\"hi\"\", then\",2")]
    [InlineData("a,\"open,b,c")]
    [InlineData("\"\",\"\",\"")]
    [InlineData("x,\"y\",\"z,w\",\"")]
    public void FieldsSplitWhereThePatternDoes(string line)
        => Assert.Equal(Regex.Split(line, CSVReader.SPLIT_RE), CsvSplit.Fields(line));

    [Fact]
    public void AnyMixOfCommasQuotesAndBreaksSplitsAlike()
    {
        // The fixed seed gives the same 3000 texts on each run, so a failure can be repeated.
        var rng = new Random(7);
        const string alphabet = "ab,\"\r\n ";
        for (var n = 0; n < 3000; n++)
        {
            // The upper bound is exclusive: lengths run from 0 to 23. With only eight characters
            // to draw from, quotes, commas and breaks often meet.
            var chars = new char[rng.Next(0, 24)];
            for (var i = 0; i < chars.Length; i++) chars[i] = alphabet[rng.Next(alphabet.Length)];
            var text = new string(chars);
            Assert.Equal(Regex.Split(text, CSVReader.LINE_SPLIT_RE), CsvSplit.Lines(text));
            // Lines has just been checked against its pattern, so its pieces can serve as input
            // for the field check.
            foreach (var line in CsvSplit.Lines(text))
                Assert.Equal(Regex.Split(line, CSVReader.SPLIT_RE), CsvSplit.Fields(line));
        }
    }
}
