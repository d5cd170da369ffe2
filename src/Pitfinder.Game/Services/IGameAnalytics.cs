// The game's analytics vocabulary: one custom event named category with one parameter key = value.
namespace Pitfinder.Game.Services;

public interface IGameAnalytics
{
    void Log(string category, string key, string value);
}
