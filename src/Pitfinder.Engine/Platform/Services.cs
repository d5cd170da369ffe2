namespace Pitfinder.Engine.Platform;

/// <summary>
/// The platform as the game sees it. Hosts fill these in; every one has a harmless default,
/// so the game runs with nothing attached.
/// </summary>
public static class Services
{
    public static IClock Clock { get; set; } = new SystemClock();
    public static IRandom Random { get; set; } = SeededRandom.FromEntropy();
    public static ISystemInfo SystemInfo { get; set; } = new FixedSystemInfo();
    public static IAudioBackend Audio { get; set; } = new NullAudioBackend();
    public static IHaptics Haptics { get; set; } = new NullHaptics();
    public static IAdService Ads { get; set; } = new NullAdService();
    public static IAnalytics Analytics { get; set; } = new NullAnalytics();
    public static IRemoteConfig RemoteConfig { get; set; } = new LocalRemoteConfig();
    public static IGameServices GameServices { get; set; } = new NullGameServices();
    public static INotifications Notifications { get; set; } = new NullNotifications();
    public static IReviewService Review { get; set; } = new NullReviewService();
    public static IStore Store { get; set; } = new NullStore();
    public static IStoredSettings Settings { get; set; } = new MemoryStoredSettings();
    public static IFileSystem Files { get; set; } = PhysicalFileSystem.Instance;

    /// <summary>The data folder in use; the host sets it before the game starts.</summary>
    public static string DataPath { get; set; } = DataFolder.Resolve(null);
}
