// How a level in play stands: still going, won, or lost (and why).
namespace Pitfinder.Game.InGame.Rules;

public enum LevelEnd
{
    None = 0,
    Won = 1,
    NoHearts = 2,
    /// <summary>Ended as lost from outside the rules (a give-up), not by a rule.</summary>
    GaveUp = 3,
}
