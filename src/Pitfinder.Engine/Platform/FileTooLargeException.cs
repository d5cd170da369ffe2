namespace Pitfinder.Engine.Platform;

/// <summary>A file far larger than any the game writes: its content is wrong, not the disk.</summary>
public sealed class FileTooLargeException(string message) : IOException(message);
