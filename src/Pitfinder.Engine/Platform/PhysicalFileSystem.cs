namespace Pitfinder.Engine.Platform;

/// <summary>The machine's own file system.</summary>
public sealed class PhysicalFileSystem : IFileSystem
{
    public static readonly PhysicalFileSystem Instance = new();

    /*
     * .NET reports a pipe or a device as a plain file, and opening a pipe to read waits for a writer
     * for ever. Such entries always report length 0 and cannot seek, so only an empty entry is probed,
     * opened for reading and writing (which never waits on Linux) and asked whether it can seek.
     * An empty entry that cannot even be opened that way is reported as Other: it is no file we can use.
     */
    public FileEntryKind KindOf(string path)
    {
        if (Directory.Exists(path)) return FileEntryKind.Directory;
        var info = new FileInfo(path);
        if (!info.Exists) return FileEntryKind.None;
        if (info.Length > 0 || OperatingSystem.IsWindows()) return FileEntryKind.File;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1, FileOptions.None);
            return probe.CanSeek ? FileEntryKind.File : FileEntryKind.Other;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileEntryKind.Other;
        }
    }

    public byte[] ReadAllBytes(string path, int maxBytes)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        if (!fs.CanSeek) throw new IOException("not a regular file: " + path);
        if (fs.Length > maxBytes) throw new FileTooLargeException($"{path} holds {fs.Length} bytes, more than {maxBytes}");
        var bytes = new byte[fs.Length];
        fs.ReadExactly(bytes);
        return bytes;
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public void FlushToDisk(Stream stream)
    {
        if (stream is FileStream fs) fs.Flush(flushToDisk: true);
        else stream.Flush();
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public void Copy(string from, string to) => File.Copy(from, to, overwrite: false);

    public void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }
}
