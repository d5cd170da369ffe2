/*
 * Checks the language table and the language list as data, so a bad translation row fails here and
 * not on a screen. Both are read through the game's own CSVReader, and most tests look at the
 * parsed rows; one splits the raw lines itself to catch what the reader would drop. The list
 * decides which columns every table row must fill. Tests over many cells gather their faults and
 * fail once at the end, so a single run shows all the cells to mend.
 */
using System.Globalization;
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Data;

// Checks the shipped language tables as the game reads them.
public class LanguageTableTests
{
    // Cells allowed to read the same as English (names, numbers). Keep it short; empty is best.
    // the game's name stays in Latin letters where the language writes them
    private static readonly HashSet<(int code, string language)> SameAsEnglishAllowed = new() { (10100001, "Portuguese"), (10100001, "Spanish") };

    /// <summary>
    /// Static, because xUnit creates the class anew for each test; the tables are read once and
    /// shared, so tests must not alter the rows.
    /// </summary>
    private static readonly List<Dictionary<string, object>> Table = CSVReader.Read(CDefine.LANGUAGE_TABLE);
    private static readonly List<Dictionary<string, object>> List = CSVReader.Read(CDefine.LANGUAGE_LIST);

    /// <summary>
    /// Parsed cells may be numbers as well as strings, so they are converted independently of the
    /// machine's culture; null becomes an empty string.
    /// </summary>
    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// None is left out because it means no choice and has no row in the list. GetNames returns
    /// names in order of their enum values, which is the order the list must follow.
    /// </summary>
    private static IEnumerable<string> Languages()
        => Enum.GetNames<CData.LanguageType>().Where(n => n != nameof(CData.LanguageType.None));

    /// <summary>
    /// Comparing the two sequences catches a missing, doubled or misplaced language in one
    /// assertion.
    /// </summary>
    [Fact]
    public void ListNamesEveryLanguageOnceInEnumOrder()
    {
        Assert.Equal(Languages(), List.Select(r => Text(r.GetValueOrDefault("language"))));
        Assert.All(List, r => Assert.False(string.IsNullOrWhiteSpace(Text(r.GetValueOrDefault("text")))));
    }

    /// <summary>
    /// The code must have been parsed as an int, so text or a fraction in that column fails. The
    /// row number in the message counts data rows from 1, without the header.
    /// </summary>
    [Fact]
    public void EveryRowHasAPositiveUniqueCode()
    {
        Assert.NotEmpty(Table);
        var codes = Table.Select((r, i) => r.TryGetValue("code", out var c) && c is int n && n > 0
            ? n : throw new Xunit.Sdk.XunitException("row " + (i + 1) + " has no positive integer code")).ToList();
        Assert.Equal(codes.Count, codes.Distinct().Count());
    }

    [Fact]
    public void EveryCellIsARealTranslation()
    {
        var faults = new List<string>();
        foreach (var row in Table)
        {
            // A row without a usable code is reported as -1, so its other faults still show.
            var code = row.GetValueOrDefault("code") as int? ?? -1;
            var english = row.GetValueOrDefault("English") as string;
            // Without the English text there is nothing to compare the other cells with, so the
            // row gives one fault and is left.
            if (string.IsNullOrWhiteSpace(english)) { faults.Add(code + ": English is empty"); continue; }
            foreach (var language in List.Select(r => Text(r["language"])))
            {
                // A cell the reader turned into a number fails as well, since lookups need text.
                // English is exempt from the comparison that follows, as it would always equal
                // itself.
                if (!row.TryGetValue(language, out var value) || value is not string cell || cell.Trim() == "")
                    faults.Add(code + " \"" + english + "\": " + language + " is empty or not text");
                else if (language != "English" && cell == english && !SameAsEnglishAllowed.Contains((code, language)))
                    faults.Add(code + " \"" + english + "\": " + language + " is the English text");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The reader drops a line with an empty first cell and cells past the header without a word, so the raw
    // lines are checked too: every line has one cell per column and none of them is blank.
    [Fact]
    public void EveryRawLineHasAFullSetOfCells()
    {
        // The raw text is split with the reader's own patterns, so quoted commas are treated here
        // just as they are in the game.
        var text = Pitfinder.Engine.Resources.Resources.LoadText("tables/" + CDefine.LANGUAGE_TABLE)!;
        var lines = System.Text.RegularExpressions.Regex.Split(text, CSVReader.LINE_SPLIT_RE).Where(l => l.Length > 0).ToList();
        var width = System.Text.RegularExpressions.Regex.Split(lines[0], CSVReader.SPLIT_RE).Length;
        var faults = new List<string>();
        for (var i = 1; i < lines.Count; i++)
        {
            var cells = System.Text.RegularExpressions.Regex.Split(lines[i], CSVReader.SPLIT_RE);
            if (cells.Length != width) faults.Add("line " + (i + 1) + ": " + cells.Length + " cells for " + width + " columns");
            // Quotes and spaces are trimmed first, so a cell holding only "" counts as empty too.
            for (var j = 0; j < cells.Length; j++)
                if (cells[j].Trim('"', ' ') == "") faults.Add("line " + (i + 1) + ": cell " + (j + 1) + " is empty");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // One parsed row per raw line after the header; a smaller table means that the reader
        // skipped a line.
        Assert.Equal(lines.Count - 1, Table.Count);
    }

    // Re-translating a screen finds a row by any of its cells, so a text may belong to one row only.
    [Fact]
    public void NoTextBelongsToTwoRows()
    {
        // Maps each text to the code of the row that holds it. The same text in several columns of
        // one row is fine, as with a name kept in Latin letters; only a different code is a fault,
        // because a lookup could then land on the wrong row.
        var owner = new Dictionary<string, int>();
        var faults = new List<string>();
        foreach (var row in Table)
        {
            var code = (int)row["code"];
            foreach (var (column, value) in row)
            {
                if (column == "code") continue;
                var text = Text(value);
                if (owner.TryGetValue(text, out var other) && other != code)
                    faults.Add("\"" + text + "\" in rows " + other + " and " + code);
                else owner[text] = code;
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A null here means that only the row's existence is checked and its wording is left open.
    /// Single also fails if the code occurs twice.
    /// </summary>
    [Theory]
    [InlineData(10000087, "Gold")]
    [InlineData(10000113, null)]
    [InlineData(10000115, null)]
    public void CodesTheGameAsksForExist(int code, string? english)
    {
        var row = Assert.Single(Table, r => (int)r["code"] == code);
        if (english != null) Assert.Equal(english, row["English"]);
    }

    // Word parts and messages the game shows by their English wording.
    [Theory]
    [InlineData("Level")]
    [InlineData("Full")]
    [InlineData("Coming Soon")]
    [InlineData("Moves")]
    [InlineData("Timer")]
    [InlineData("No more moves!")]
    [InlineData("No Heart!")]
    [InlineData("Beginner")]
    [InlineData("Intermediate")]
    [InlineData("Expert")]
    [InlineData("Search shows you what's inside a block.")]
    [InlineData("Use")]
    [InlineData("Skip Ad ticket(s)")]
    [InlineData("moves to keep playing.")]
    [InlineData("retained.")]
    [InlineData("Get")]
    [InlineData("Good. Shall we find the last bomb? Let's remove the remaining blocks.")]
    [InlineData("Great! After marking a bomb, tap on the number around it to destroy the blocks without bombs at once.")]
    [InlineData("Jelly monster prevents you from breaking blocks directly. You can get rid of the jelly monster by breaking the block below it.")]
    public void KeyedTextsHaveRows(string english)
        => Assert.Single(Table, r => Text(r["English"]) == english);
}
