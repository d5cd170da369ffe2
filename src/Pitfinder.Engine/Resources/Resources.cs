using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pitfinder.Engine.Resources;

/// <summary>
/// Text and typed data by name from the content folder, the way the game asks for them:
/// "tables/language_table" finds content/tables/language_table.csv (or .json/.txt).
/// A missing or unreadable resource answers null; callers log and fall back.
/// </summary>
public static class Resources
{
    private static readonly string[] Extensions = { "", ".csv", ".json", ".txt" };

    /// <summary>The content folder the game ships with, whatever a host points <see cref="ContentRoot"/> at.</summary>
    public static string ShippedRoot { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    private static readonly Hosting.HostSlot<string> sRoot = new(static () => ShippedRoot);

    /// <summary>The folder resources are read from; the host may point it elsewhere (tests, tools).</summary>
    public static string ContentRoot
    {
        get => sRoot.Value;
        set => sRoot.Value = Path.GetFullPath(value);
    }

    /// <summary>Full path of a resource, or null when none of the known extensions exists or the name leaves the content folder.</summary>
    public static string? Find(string name) => FindIn(ContentRoot, name);

    private static string? FindIn(string root, string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        var normal = name.Replace('\\', '/').TrimStart('/');
        foreach (var ext in Extensions)
        {
            var path = Path.GetFullPath(Path.Combine(root, normal + ext));
            // names come from data tables: never let one reach outside the content folder
            if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(path)) return path;
        }
        return null;
    }

    public static string? LoadText(string name) => ReadText(Find(name));

    /// <summary>
    /// A resource of the shipped content folder: for what is made once for the whole process (pictures and their
    /// plans), which must not depend on where one host's content happens to point.
    /// </summary>
    public static string? LoadShippedText(string name) => ReadText(FindIn(ShippedRoot, name));

    private static string? ReadText(string? path)
    {
        if (path is null) return null;
        try { return File.ReadAllText(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// Typed data from a JSON resource; null when missing or malformed. The shape comes from a source-generated
    /// context, so reading needs neither reflection nor code made at run time.
    /// </summary>
    public static T? LoadJson<T>(string name, JsonTypeInfo<T> shape) where T : class
    {
        var text = LoadText(name);
        if (text is null) return null;
        try { return JsonSerializer.Deserialize(text, shape); }
        catch (JsonException) { return null; }
    }

    /// <summary>Names of the resources in a content folder (without extension), sorted.</summary>
    public static IReadOnlyList<string> List(string folder)
    {
        var dir = Path.GetFullPath(Path.Combine(ContentRoot, folder));
        if (!dir.StartsWith(ContentRoot, StringComparison.Ordinal) || !Directory.Exists(dir)) return Array.Empty<string>();
        var names = Directory.GetFiles(dir).Select(Path.GetFileNameWithoutExtension).OfType<string>().ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
