/*
 * Checks the logger's line format, its detail records, the debug switch and the file sink. Each
 * test opens a LogCapture, which swaps the logger's global sinks for lists and restores them on
 * dispose, so the class runs in the non-parallel collection. The file tests attach a second sink
 * beside the captured one and must detach it themselves. For the full-disk case a fake disk hands
 * out streams that fail on demand.
 */
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Utility;

[Collection(GlobalStateCollection.Name)]
public class LogTests
{
    /// <summary>
    /// The shown name starts at the last slash or backslash and includes it; a path with neither is
    /// shown whole.
    /// </summary>
    [Theory]
    [InlineData("a/b/MyUtils", "/MyUtils")]
    [InlineData(@"C:\src\Game\MyUtils.cs", @"\MyUtils.cs")]
    [InlineData("MyUtils", "MyUtils")]
    public void WarnLineNamesFileFromLastSeparator(string path, string shown)
    {
        using var log = new LogCapture();
        LOG.warn("x", path, "SaveToFile", 110);
        Assert.Equal(new[] { "## [" + shown + "] [SaveToFile] [110] [x]" }, log.Lines);
    }

    [Fact]
    public void WarnWithoutErrorLogsNothing()
    {
        // Details are switched on because the capture otherwise leaves that sink null, and the
        // empty Details check would prove nothing.
        using var log = new LogCapture(details: true);
        LOG.warn(false, "x");
        Assert.Empty(log.Lines);
        Assert.Empty(log.Details);
        LOG.warn(true, "y", "a/F", "G", 3);
        Assert.Equal(new[] { "## [/F] [G] [3] [y]" }, log.Lines);
    }

    [Fact]
    public void DetailRecordCarriesCallSiteAndClockTime()
    {
        using var log = new LogCapture(details: true);
        // The capture saved the previous clock and puts it back on dispose, so the test needs no
        // cleanup of its own. The 10 milliseconds must print padded, as ".010".
        LOG.Now = () => new DateTime(2024, 5, 6, 7, 8, 9, 10);
        LOG.trace("hello");
        var d = Assert.Single(log.Details);
        Assert.Equal("2024-05-06 07:08:09.010", d.time_);
        Assert.Equal("trace", d.logLevel);
        // The call passes no location, so the logger has to pick up this file's name by itself;
        // renaming the file means changing this text.
        Assert.Equal("/LogTests.cs", d.fileName);
        Assert.Equal(nameof(DetailRecordCarriesCallSiteAndClockTime), d.funcName);
        Assert.Equal("hello", d.message);
        Assert.StartsWith(nameof(DetailRecordCarriesCallSiteAndClockTime) + ">", d.stackTrace);
        // Splitting gives one part more than there are commas, so this asks for eight commas, that
        // is nine fields. The message has no comma of its own to upset the count.
        Assert.Equal(8, d.ToString().Split(',').Length - 1);
    }

    [Fact]
    public void CallStackAppendsFramesAndSkipsDetail()
    {
        using var log = new LogCapture(details: true);
        // The stack goes into the ordinary line as a last bracket, with ">" after the frames. The
        // detail sink is attached yet must receive nothing.
        LOG.callStack("m", "a/F", "G", 1);
        Assert.Empty(log.Details);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("## [/F] [G] [1] [m] [" + nameof(CallStackAppendsFramesAndSkipsDetail) + ">", line);
        Assert.EndsWith(">]", line);
    }

    [Fact]
    public void DebugLinesStopWhenSwitchedOff()
    {
        using var log = new LogCapture();
        // Used only because it writes a debug line; the returned address does not matter. The
        // second call, made with debug off, must add nothing.
        CDefine.GetURLOfDelvora(true);
        LOG.DebugEnabled = false;
        CDefine.GetURLOfDelvora(false);
        Assert.Equal(new[] { "DLV - GetURLOfDelvora() : b_forRate = True" }, log.Lines);
    }

    [Fact]
    public void FileSinkAppendsLinesAndSurvivesBadPath()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pitfinder-log-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "game.log");
        using (var log = new LogCapture())
        {
            try
            {
                LOG.AttachFileSink(path);
                LOG.debug("one");
                LOG.AttachFileSink(path);   // reopening appends
                LOG.debug("two");
                // This path cannot be opened: it contains a null character and treats the log file
                // as a folder. Attaching must not throw, and the former file is let go as well,
                // since "three" is missing from it below.
                LOG.AttachFileSink(Path.Combine(path, "\0bad"));
                LOG.debug("three");           // still goes to the console sink
                Assert.Equal(new[] { "one", "two", "three" }, log.Lines);
            }
            finally { LOG.DetachFileSink(); }
        }
        // Read only after the sink is detached, when its lines have been written out and the file
        // is closed.
        Assert.Equal(new[] { "one", "two" }, File.ReadAllLines(path));
        Directory.Delete(dir, true);
    }

    // a disk that fills up, on writing only or on closing as well, or that refuses the file when it is opened again
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AFullDiskNeverStopsTheGameAndTheLogComesBack(bool disposeThrows, bool reopenFails)
    {
        // The fake disk outlives each stream it opens, so text written before the failure and
        // after the recovery can be read together at the end.
        var disk = new DiskStandIn { DisposeThrows = disposeThrows };
        var opened = 0;
        using var log = new LogCapture();
        try
        {
            LOG.AttachSink("game.log", () =>
            {
                // The first opening always works. Later ones fail only in the reopenFails case,
                // and only while the disk is full.
                if (++opened > 1 && reopenFails && disk.Full) throw new IOException("No space left on device", 28);
                return disk.Open();
            });
            LOG.trace("before");
            disk.Full = true;
            // Three times the retry interval, so attempts to reopen also happen while the disk is
            // still full.
            for (var i = 0; i < LOG.FILE_RETRY_LINES * 3; i++) LOG.trace("while full " + i);
            disk.Full = false;
            // One line more than the retry interval, so a retry falls within this loop and the
            // last line, numbered FILE_RETRY_LINES, must reach the file.
            for (var i = 0; i < LOG.FILE_RETRY_LINES + 1; i++) LOG.trace("after " + i);
        }
        finally { LOG.DetachFileSink(); }

        // 1 line before, 3 × FILE_RETRY_LINES while full and FILE_RETRY_LINES + 1 after make 4 ×
        // FILE_RETRY_LINES + 2. The captured sink must miss none of them, whatever happens to the
        // file.
        Assert.Equal(LOG.FILE_RETRY_LINES * 4 + 2, log.Lines.Count);
        var text = disk.Text();
        Assert.Contains("[before]", text);
        Assert.Contains("lines were lost", text);
        Assert.Contains("[after " + LOG.FILE_RETRY_LINES + "]", text);
    }

    // bytes written while the disk has room are kept; a full disk refuses writes, and maybe the final flush too
    private sealed class DiskStandIn
    {
        private readonly List<byte> _kept = new();
        public bool Full;
        public bool DisposeThrows;

        public Stream Open() => new Handle(this);
        public string Text() => System.Text.Encoding.UTF8.GetString(_kept.ToArray());

        private sealed class Handle(DiskStandIn disk) : MemoryStream
        {
            /// <summary>
            /// Bytes go to the disk's own list and not to the base MemoryStream, so closing a
            /// handle loses nothing.
            /// </summary>
            public override void Write(byte[] buffer, int offset, int count)
            {
                if (disk.Full) throw new IOException("No space left on device", 28);
                disk._kept.AddRange(buffer.AsSpan(offset, count).ToArray());
            }

            /// <summary>
            /// Sent through the array overload so that both ways of writing meet the same full-disk
            /// check.
            /// </summary>
            public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

            protected override void Dispose(bool disposing)
            {
                if (disposing && disk.DisposeThrows && disk.Full) throw new IOException("No space left on device", 28);
                base.Dispose(disposing);
            }
        }
    }
}
