namespace Pitfinder.Engine.Platform;

/// <summary>
/// One game per data folder: an exclusive lock on "pitfinder.lock" held for the whole run. The system drops the
/// lock when the process ends in any way, so a crash leaves only a harmless file behind, never a stuck lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "pitfinder.lock";

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream) => _stream = stream;

    /// <summary>Whether the lock is really held (false when the folder does not let us make the file).</summary>
    public bool Held => _stream is not null;

    /// <summary>The lock, or null when another game holds it. A folder that refuses the file gives an unheld lock and a warning.</summary>
    public static DataFolderLock? TryAcquire(string folder, Action<string>? warn = null)
    {
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            warn?.Invoke("data folder lock not taken (" + e.Message + "); a second game on this folder would not be noticed");
            return new DataFolderLock(null);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (IOException e)
        {
            warn?.Invoke("data folder lock not taken (" + e.Message + "); a second game on this folder would not be noticed");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _stream?.Dispose();
}
