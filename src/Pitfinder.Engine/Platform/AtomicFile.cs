namespace Pitfinder.Engine.Platform;

/// <summary>
/// Whole-file writes that never leave a torn file: write a temporary file beside the target,
/// flush it to disk, then rename it over the old one.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(PhysicalFileSystem.Instance, path, bytes);

    public static void WriteAllBytes(IFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        files.CreateDirectory(dir);
        var temp = TempPathOf(path);
        try
        {
            using (var fs = files.Create(temp))
            {
                fs.Write(bytes);
                files.FlushToDisk(fs);
            }
            files.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(files, temp);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>The temporary file a write of <paramref name="path"/> goes through.</summary>
    public static string TempPathOf(string path)
    {
        var full = Path.GetFullPath(path);
        return Path.Combine(Path.GetDirectoryName(full)!, "." + Path.GetFileName(full) + ".tmp");
    }

    // only a file of our own is removed: a folder squatting on the name is left as it is
    private static void TryDelete(IFileSystem files, string path)
    {
        try { if (files.KindOf(path) == FileEntryKind.File) files.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
