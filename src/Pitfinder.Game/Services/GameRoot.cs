// The composition root: the one place where the game's services are built and handed to the current host.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Services.Shipped;

namespace Pitfinder.Game.Services;

/*
 * Screens and the level reach their services through GameRoot.Audio, .Economy and so on. The desktop game
 * composes the shipped set; the level tool, the benchmarks and the tests start from that same set and swap
 * only what they must (`GameRoot.Compose(GameRoot.Shipped() with { Audio = silent })`). Asking before
 * anything was composed on this host throws: a forgotten service shows at once instead of doing nothing.
 */
public static class GameRoot
{
    private static readonly HostSlot<ServiceSet?> sCurrent = new(static () => null);

    /// <summary>The real services: the save, the catalogue, the sound player, the object pool, the logging analytics, the HUD's notice.</summary>
    public static ServiceSet Shipped() => new()
    {
        Audio = new SoundAndHaptics(),
        Effects = new PooledEffects(),
        Catalogue = new CatalogueService(),
        Economy = new SaveEconomy(),
        Analytics = new LoggedAnalytics(),
        Notices = new HudNotices(),
    };

    /// <summary>Hand a set to the current host; returns it.</summary>
    public static ServiceSet Compose(ServiceSet services)
    {
        ArgumentNullException.ThrowIfNull(services);
        sCurrent.Value = services;
        return services;
    }

    public static bool IsComposed => sCurrent.Value is not null;

    public static ServiceSet Current => sCurrent.Value
        ?? throw new InvalidOperationException("No services composed on this host: call GameRoot.Compose(GameRoot.Shipped()) (or a test's set) before the game starts.");

    public static IAudioHaptics Audio => Current.Audio;
    public static IEffectPool Effects => Current.Effects;
    public static ILevelCatalogue Catalogue => Current.Catalogue;
    public static IEconomy Economy => Current.Economy;
    public static IGameAnalytics Analytics => Current.Analytics;
    public static INotices Notices => Current.Notices;
}
