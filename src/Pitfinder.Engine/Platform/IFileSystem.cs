namespace Pitfinder.Engine.Platform;

/// <summary>
/// The few file operations the save, the settings and the data folder need. Failures are thrown as
/// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>, as the real file system throws them,
/// so tests can stand in a full disk, a read-only folder or a crash in the middle of a write.
/// </summary>
public interface IFileSystem
{
    FileEntryKind KindOf(string path);

    /// <summary>All bytes of a regular file; more than <paramref name="maxBytes"/> is refused with a <see cref="FileTooLargeException"/>.</summary>
    byte[] ReadAllBytes(string path, int maxBytes);

    void CreateDirectory(string path);

    /// <summary>A new or truncated file open for writing, shared with nobody.</summary>
    Stream Create(string path);

    /// <summary>Makes what was written to a stream from <see cref="Create"/> durable.</summary>
    void FlushToDisk(Stream stream);

    void Move(string from, string to, bool overwrite);

    void Copy(string from, string to);

    void Delete(string path);
}
