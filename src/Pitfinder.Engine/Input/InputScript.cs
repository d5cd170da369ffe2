// Timed input lines for tests and the desktop's --script: "0.5 tap 540 960", "2.5 key back", "4.0 quit".
using System.Globalization;
using System.Numerics;

namespace Pitfinder.Engine.Input;

/// <summary>
/// Grammar, one event per line, blank lines and lines starting with # ignored:
/// <code>
/// TIME tap X Y
/// TIME longpress X Y
/// TIME drag X0 Y0 X1 Y1 [SECONDS]     (default 0.3 s)
/// TIME wheel X Y NOTCHES              (positive zooms in)
/// TIME key NAME                      (back, enter, space, left, right, up, down, tab, f, d, s, plus, minus, f1, f12;
///                                     shift+NAME holds Shift with it: shift+tab)
/// TIME screenshot FILE
/// TIME quit
/// </code>
/// TIME is game seconds from the start; points are in the 1080 × 1920 reference view, y up.
/// A bad line is reported with its number and skipped; the rest still plays.
/// </summary>
public sealed class InputScript
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    public const float DefaultDragSeconds = 0.3f;

    private InputScript(List<ScriptEvent> events, List<string> errors)
    {
        // stable by time: lines with the same time keep their order
        Events = events.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToList();
        Errors = errors;
    }

    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <summary>"line N: reason" for every skipped line.</summary>
    public IReadOnlyList<string> Errors { get; }

    public static InputScript Load(string path, Action<string>? log = null)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Invoke($"input script {path} unreadable: {e.Message}");
            return Parse("", log);
        }
        return Parse(text, log);
    }

    public static InputScript Parse(string text, Action<string>? log = null)
    {
        var events = new List<ScriptEvent>();
        var errors = new List<string>();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var error = ParseLine(line, n + 1, out var ev);
            if (error is null) { events.Add(ev); continue; }
            var message = $"line {n + 1}: {error} ('{line}')";
            errors.Add(message);
            log?.Invoke("input script " + message + "; skipped");
        }
        return new InputScript(events, errors);
    }

    private static string? ParseLine(string line, int number, out ScriptEvent ev)
    {
        ev = default;
        var p = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (p.Length < 2) return "expected TIME COMMAND";
        if (!TryFloat(p[0], out var time) || time < 0) return "time must be a non-negative number";
        var verb = p[1].ToLowerInvariant();
        var args = p.AsSpan(2);
        switch (verb)
        {
            case "tap":
            case "longpress":
                if (args.Length != 2 || !TryPoint(args, 0, out var at)) return $"{verb} expects X Y";
                ev = new ScriptEvent(time, verb == "tap" ? ScriptAction.Tap : ScriptAction.LongPress, at, Line: number);
                return null;
            case "drag":
                if (args.Length is not (4 or 5) || !TryPoint(args, 0, out var from) || !TryPoint(args, 2, out var to))
                    return "drag expects X0 Y0 X1 Y1 [SECONDS]";
                var seconds = DefaultDragSeconds;
                if (args.Length == 5 && (!TryFloat(args[4], out seconds) || seconds < 0)) return "drag duration must be a non-negative number";
                ev = new ScriptEvent(time, ScriptAction.Drag, from, to, seconds, Line: number);
                return null;
            case "wheel":
                if (args.Length != 3 || !TryPoint(args, 0, out var w) || !TryFloat(args[2], out var notches))
                    return "wheel expects X Y NOTCHES";
                ev = new ScriptEvent(time, ScriptAction.Wheel, w, Amount: notches, Line: number);
                return null;
            case "key":
                var name = args.Length == 1 ? args[0] : "";
                var shift = name.StartsWith("shift+", StringComparison.OrdinalIgnoreCase);
                if (shift) name = name["shift+".Length..];
                if (args.Length != 1 || !Enum.TryParse<Key>(name, ignoreCase: true, out var key) || !Enum.IsDefined(key) || !char.IsLetter(name[0]))
                    return "key expects one of " + string.Join(", ", Enum.GetNames<Key>()).ToLowerInvariant() + ", each also as shift+NAME";
                ev = new ScriptEvent(time, ScriptAction.Key, Vector2.Zero, Key: key, Shift: shift, Line: number);
                return null;
            case "screenshot":
                if (args.Length != 1) return "screenshot expects FILE";
                ev = new ScriptEvent(time, ScriptAction.Screenshot, Vector2.Zero, Text: args[0], Line: number);
                return null;
            case "quit":
                if (args.Length != 0) return "quit takes nothing";
                ev = new ScriptEvent(time, ScriptAction.Quit, Vector2.Zero, Line: number);
                return null;
            default:
                return $"unknown command '{p[1]}'";
        }
    }

    private static bool TryFloat(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    private static bool TryPoint(ReadOnlySpan<string> args, int i, out Vector2 p)
    {
        p = default;
        if (!TryFloat(args[i], out var x) || !TryFloat(args[i + 1], out var y)) return false;
        p = new Vector2(x, y);
        return true;
    }
}
