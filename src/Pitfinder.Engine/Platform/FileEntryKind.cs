namespace Pitfinder.Engine.Platform;

/// <summary>What stands at a path: nothing, a regular file, a folder, or something else (a pipe, a device).</summary>
public enum FileEntryKind
{
    None,
    File,
    Directory,
    Other,
}
