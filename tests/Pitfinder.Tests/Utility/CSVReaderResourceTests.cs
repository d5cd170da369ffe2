/*
 * Checks how CSVReader finds a table by name, as opposed to how it parses the text. One test asks
 * for a table that does not exist and captures the log; the other points the content root at a
 * temporary folder holding one small table. Both touch shared state, so they belong to the
 * collection that does not run in parallel.
 */
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Utility;

[Collection(GlobalStateCollection.Name)]
public class CSVReaderResourceTests
{
    [Fact]
    public void MissingTableGivesNoRowsAndOneLine()
    {
        using var log = new LogCapture();
        Assert.Empty(CSVReader.Read("no_such_table_here"));
        // A missing table must not throw: it gives an empty list and exactly one log line that
        // names it.
        var line = Assert.Single(log.Lines);
        Assert.Contains("no_such_table_here", line);
    }

    [Fact]
    public void ReadsByBareNameFromTheTablesFolder()
    {
        // a content root of this test's own: the shared one is read by tests on other threads meanwhile
        Pitfinder.Engine.Hosting.HostContext.EnsureOwn();
        var saved = Resources.ContentRoot;
        var root = Path.Combine(Path.GetTempPath(), "pitfinder-csv-" + Guid.NewGuid().ToString("N"));
        // The file goes into "tables" because a name without a slash is looked up there.
        Directory.CreateDirectory(Path.Combine(root, "tables"));
        File.WriteAllText(Path.Combine(root, "tables", "tiny.csv"), "code,English\n1,Hello\n");
        try
        {
            Resources.ContentRoot = root;
            var row = Assert.Single(CSVReader.Read("tiny"));
            Assert.Equal(1, row["code"]);
            Assert.Equal("Hello", row["English"]);
        }
        finally
        {
            // The root is put back before the folder is deleted, so it never points at a folder
            // that is gone.
            Resources.ContentRoot = saved;
            Directory.Delete(root, true);
        }
    }
}
