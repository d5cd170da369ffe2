// The game's logger: "## [file] [function] [line] [message]" lines to the console and an optional file.
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Pitfinder.Engine.Hosting;

namespace Pitfinder.Game.Utility;

public static class LOG
{
    private const int StackDepth = 7;

    public static readonly string PathSpliter = Path.DirectorySeparatorChar.ToString();

    // each host logs to its own sinks and file (a test's capture hears its own host only)
    private sealed class Sinks
    {
        public Action<string>? Simple = Console.WriteLine;
        public Action<LogDetail>? Detail;
        public Func<DateTime> Now = static () => TimeProvider.System.GetLocalNow().DateTime;
        public bool DebugEnabled = true;
        public StreamWriter? File;
        public Func<Stream>? OpenFile;
        public string FileName = "";
        public int LinesUntilRetry;
    }

    private static readonly HostSlot<Sinks> sSinks = new(static () => new Sinks());

    /// <summary>Receives every finished line. Null silences the logger.</summary>
    public static Action<string>? EventLogSimple { get => sSinks.Value.Simple; set => sSinks.Value.Simple = value; }

    /// <summary>Receives a record per trace/warn; none by default because the stack walk is not free.</summary>
    public static Action<LogDetail>? EventLogDetail { get => sSinks.Value.Detail; set => sSinks.Value.Detail = value; }

    /// <summary>Clock for record times; tests put a fixed one here.</summary>
    public static Func<DateTime> Now { get => sSinks.Value.Now; set => sSinks.Value.Now = value; }

    /// <summary>The "DLV - " developer lines; the boot flow switches them off in release.</summary>
    public static bool DebugEnabled { get => sSinks.Value.DebugEnabled; set => sSinks.Value.DebugEnabled = value; }

    private static readonly object FileLock = new();

    private static StreamWriter? LogFile { get => sSinks.Value.File; set => sSinks.Value.File = value; }

    public static void trace(string message, [CallerFilePath] string file = "",
        [CallerMemberName] string caller = "", [CallerLineNumber] int line = 0)
        => Send("trace", message, file, caller, line);

    public static void warn(string message, [CallerFilePath] string file = "",
        [CallerMemberName] string caller = "", [CallerLineNumber] int line = 0)
        => Send("warn", message, file, caller, line);

    public static void warn(bool isError, string message, [CallerFilePath] string file = "",
        [CallerMemberName] string caller = "", [CallerLineNumber] int line = 0)
    {
        if (isError) Send("warn", message, file, caller, line);
    }

    /// <summary>The line with the innermost stack frames appended; no detail record.</summary>
    public static void callStack(string message, [CallerFilePath] string file = "",
        [CallerMemberName] string caller = "", [CallerLineNumber] int line = 0)
        => Emit("## [" + FileNameOf(file) + "] [" + caller + "] [" + line + "] [" + message + "] [" + StackText() + "]");

    /// <summary>A developer line as it stands (callers start it with "DLV - "); dropped while debug is off.</summary>
    public static void debug(string message)
    {
        if (DebugEnabled) Emit(message);
    }

    /// <summary>The part of a path from its last separator on, separator included. Both separators count,
    /// because call-site paths are baked in on whatever machine built the code.</summary>
    public static string FileNameOf(string path)
    {
        var cut = path.LastIndexOfAny(['/', '\\']);
        return cut < 0 ? path : path[cut..];
    }

    /// <summary>Lines dropped after a failed write before the file is opened again (the disk may have room by then).</summary>
    public const int FILE_RETRY_LINES = 200;

    private static Func<Stream>? OpenFile { get => sSinks.Value.OpenFile; set => sSinks.Value.OpenFile = value; }
    private static string FileName { get => sSinks.Value.FileName; set => sSinks.Value.FileName = value; }
    private static int LinesUntilRetry { get => sSinks.Value.LinesUntilRetry; set => sSinks.Value.LinesUntilRetry = value; }

    /// <summary>Also append every line to a file (the data folder's log). Failing to open it is logged once and ignored.</summary>
    public static void AttachFileSink(string path) => AttachSink(path, () =>
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // opening a pipe to write waits for a reader for ever
        if (Pitfinder.Engine.Platform.PhysicalFileSystem.Instance.KindOf(path) is not (Pitfinder.Engine.Platform.FileEntryKind.None or Pitfinder.Engine.Platform.FileEntryKind.File))
            throw new IOException(path + " is not a regular file");
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    });

    /// <summary>Append every line to the stream <paramref name="open"/> gives; it is opened again after a failure.</summary>
    public static void AttachSink(string name, Func<Stream> open)
    {
        lock (FileLock)
        {
            CloseFileLocked();
            OpenFile = open;
            FileName = name;
            if (!OpenFileLocked()) Console.WriteLine("## [LOG] cannot open log file " + name + "; lines go to the console only for now");
        }
    }

    public static void DetachFileSink()
    {
        lock (FileLock)
        {
            CloseFileLocked();
            OpenFile = null;
        }
    }

    private static bool OpenFileLocked()
    {
        try
        {
            LogFile = new StreamWriter(OpenFile!()) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LogFile = null;
            LinesUntilRetry = FILE_RETRY_LINES;
            return false;
        }
    }

    // a full disk makes the flush inside Dispose fail as well; whatever it throws, the writer is gone
    private static void CloseFileLocked()
    {
        var file = LogFile;
        LogFile = null;
        if (file is null) return;
        try { file.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException) { }
        try { file.BaseStream.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException) { }
    }

    private static void Send(string level, string message, string file, string caller, int line)
    {
        var fileName = FileNameOf(file);
        var detail = EventLogDetail;
        if (detail != null)
        {
            detail(new LogDetail
            {
                time_ = Now().ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture),
                threadID = Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture),
                logLevel = level,
                fileName = fileName,
                funcName = caller,
                lineNumber = line.ToString(System.Globalization.CultureInfo.InvariantCulture),
                message = message,
                stackTrace = StackText(),
            });
        }
        Emit("## [" + fileName + "] [" + caller + "] [" + line + "] [" + message + "]");
    }

    private static void Emit(string text)
    {
        EventLogSimple?.Invoke(text);
        lock (FileLock)
        {
            if (OpenFile is null) return;
            var reopened = false;
            if (LogFile is null)
            {
                // the disk failed earlier: drop lines for a while, then try the file again
                if (--LinesUntilRetry > 0 || !OpenFileLocked()) return;
                reopened = true;
            }
            try
            {
                if (reopened) LogFile!.WriteLine("## [LOG] lines were lost while the log file could not be written");
                LogFile!.WriteLine(text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
            {
                CloseFileLocked();
                LinesUntilRetry = FILE_RETRY_LINES;
                Console.WriteLine("## [LOG] log file " + FileName + " cannot be written (" + e.Message + "); trying again later");
            }
        }
    }

    // Frames of the logger itself are skipped so the list starts at the caller.
    private static string StackText()
    {
        var frames = new StackTrace(false).GetFrames();
        var text = new System.Text.StringBuilder();
        var taken = 0;
        foreach (var frame in frames)
        {
            var method = frame.GetMethod();
            if (method == null || method.DeclaringType == typeof(LOG)) continue;
            text.Append(method.Name).Append('>');
            if (++taken == StackDepth) break;
        }
        return text.ToString();
    }
}
