namespace Pitfinder.Engine.Platform;

/// <summary>Facts about the device: its language (an English language name such as "Korean"), the app version.</summary>
public interface ISystemInfo
{
    string SystemLanguage { get; }
    string AppVersion { get; }
    string PlatformName { get; }
}

public sealed record FixedSystemInfo(string SystemLanguage = "English", string AppVersion = "1.0.0", string PlatformName = "Desktop") : ISystemInfo;
