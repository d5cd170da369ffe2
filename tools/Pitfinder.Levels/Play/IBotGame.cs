// What the bot needs of a game: the board as a player sees it, a tap, and how the play stands.
using Pitfinder.Game.InGame;
using Pitfinder.Levels.Solver;

namespace Pitfinder.Levels.Play;

public interface IBotGame
{
    InGameManager.GameState State { get; }
    int MovesUsed { get; }
    int HeartsLost { get; }
    bool IsOver { get; }
    void FillView(PlayerView view);

    /// <summary>Taps as the move says; false when the rules ignored the tap.</summary>
    bool Apply(in Move move);
}
