// The tool's command options: "--name value" pairs and bare "--flag"s.
using System.Globalization;

namespace Pitfinder.Levels.Play;

public sealed class Options
{
    private readonly Dictionary<string, string> mValues = new();
    private readonly HashSet<string> mFlags = new();
    private readonly HashSet<string> mUsed = new();

    public Options(string[] args, params string[] flags)
    {
        var flagSet = new HashSet<string>(flags);
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal)) { Error ??= $"unexpected '{a}'"; continue; }
            var name = a[2..];
            if (flagSet.Contains(name)) { mFlags.Add(name); continue; }
            if (i + 1 >= args.Length) { Error ??= $"--{name} needs a value"; continue; }
            mValues[name] = args[++i];
        }
    }

    /// <summary>The first fault met while reading the arguments, if any.</summary>
    public string? Error { get; private set; }

    public bool Flag(string name) => mFlags.Contains(name);

    public string? Text(string name)
    {
        mUsed.Add(name);
        return mValues.TryGetValue(name, out var v) ? v : null;
    }

    public string Text(string name, string fallback) => Text(name) ?? fallback;

    public int Int(string name, int fallback, int min = int.MinValue)
    {
        var t = Text(name);
        if (t is null) return fallback;
        if (int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min) return v;
        Error ??= $"--{name} wants a whole number of at least {min}, not '{t}'";
        return fallback;
    }

    /// <summary>Names given that no command asked for (checked after reading).</summary>
    public string? Unknown()
    {
        foreach (var k in mValues.Keys) if (!mUsed.Contains(k)) return $"unknown option --{k}";
        return null;
    }

    /// <summary>The content folder: --content, else content/ under the current folder.</summary>
    public string Content() => Path.GetFullPath(Text("content", "content"));
}
