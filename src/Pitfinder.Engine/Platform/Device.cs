using Pitfinder.Engine.Hosting;

namespace Pitfinder.Engine.Platform;

/// <summary>
/// The platform as the game sees it: each host fills in its own (its clock, random source, data folder...).
/// Every one has a harmless default, so a host runs with nothing attached.
/// </summary>
/// <remarks>
/// Named Device rather than Services: the game's composition root lives in the Pitfinder.Game.Services
/// namespace, which would hide a class called Services from all game code.
/// </remarks>
public static class Device
{
    private sealed class Platform
    {
        public IClock Clock = new SystemClock();
        public IRandom Random = SeededRandom.FromEntropy();
        public ISystemInfo SystemInfo = new FixedSystemInfo();
        public IAudioBackend Audio = new NullAudioBackend();
        public IHaptics Haptics = new NullHaptics();
        public IAdService Ads = new NullAdService();
        public IAnalytics Analytics = new NullAnalytics();
        public IRemoteConfig RemoteConfig = new LocalRemoteConfig();
        public IGameServices GameServices = new NullGameServices();
        public INotifications Notifications = new NullNotifications();
        public IReviewService Review = new NullReviewService();
        public IStore Store = new NullStore();
        public IStoredSettings Settings = new MemoryStoredSettings();
        public IFileSystem Files = PhysicalFileSystem.Instance;
        public string DataPath = DataFolder.Resolve(null);
        public Action Wake = static () => { };
    }

    private static readonly HostSlot<Platform> sPlatform = new(static () => new Platform());

    public static IClock Clock { get => sPlatform.Value.Clock; set => sPlatform.Value.Clock = value; }
    public static IRandom Random { get => sPlatform.Value.Random; set => sPlatform.Value.Random = value; }
    public static ISystemInfo SystemInfo { get => sPlatform.Value.SystemInfo; set => sPlatform.Value.SystemInfo = value; }
    public static IAudioBackend Audio { get => sPlatform.Value.Audio; set => sPlatform.Value.Audio = value; }
    public static IHaptics Haptics { get => sPlatform.Value.Haptics; set => sPlatform.Value.Haptics = value; }
    public static IAdService Ads { get => sPlatform.Value.Ads; set => sPlatform.Value.Ads = value; }
    public static IAnalytics Analytics { get => sPlatform.Value.Analytics; set => sPlatform.Value.Analytics = value; }
    public static IRemoteConfig RemoteConfig { get => sPlatform.Value.RemoteConfig; set => sPlatform.Value.RemoteConfig = value; }
    public static IGameServices GameServices { get => sPlatform.Value.GameServices; set => sPlatform.Value.GameServices = value; }
    public static INotifications Notifications { get => sPlatform.Value.Notifications; set => sPlatform.Value.Notifications = value; }
    public static IReviewService Review { get => sPlatform.Value.Review; set => sPlatform.Value.Review = value; }
    public static IStore Store { get => sPlatform.Value.Store; set => sPlatform.Value.Store = value; }
    public static IStoredSettings Settings { get => sPlatform.Value.Settings; set => sPlatform.Value.Settings = value; }
    public static IFileSystem Files { get => sPlatform.Value.Files; set => sPlatform.Value.Files = value; }

    /// <summary>
    /// Ends the host's sleep on a still screen so its next frame runs now; safe from any thread. Work handed
    /// to the game's thread from elsewhere calls it, as nothing on screen announced that work.
    /// </summary>
    public static Action Wake { get => sPlatform.Value.Wake; set => sPlatform.Value.Wake = value; }

    /// <summary>The data folder in use; the host sets it before the game starts.</summary>
    public static string DataPath { get => sPlatform.Value.DataPath; set => sPlatform.Value.DataPath = value; }
}
