// The services one running game uses, all six required: a set with one missing does not compile.
namespace Pitfinder.Game.Services;

public sealed record ServiceSet
{
    public required IAudioHaptics Audio { get; init; }
    public required IEffectPool Effects { get; init; }
    public required ILevelCatalogue Catalogue { get; init; }
    public required IEconomy Economy { get; init; }
    public required IGameAnalytics Analytics { get; init; }
    public required INotices Notices { get; init; }
}
