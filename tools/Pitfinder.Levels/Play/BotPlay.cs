// One play of a level by the bot through a game session.
using Pitfinder.Game.InGame;
using Pitfinder.Levels.Solver;

namespace Pitfinder.Levels.Play;

public static class BotPlay
{
    /// <summary>
    /// Lets the bot play the started level until it is won or lost, or the bot has no move left.
    /// The view is read afresh before every move, so blocks that a belt carried, a returnable block
    /// that closed and a monster that walked are seen where they are now. A tap the rules ignore
    /// ends the play as stuck: the bot would only ask for it again.
    /// </summary>
    public static PlayResult Play(GameSession session, Solver.Solver solver, SolverMemory memory, PlayerView view, int maxActions)
    {
        var actions = 0;
        var stuck = false;
        while (!session.IsOver && actions < maxActions)
        {
            if (session.State != InGameManager.GameState.Playing)
            {
                // paused: the moves ran out; the bot does not buy a continue
                break;
            }
            session.FillView(view);
            if (!solver.NextMove(view, memory, out var move) || !session.Apply(move))
            {
                stuck = true;
                break;
            }
            actions++;
        }
        var won = session.State == InGameManager.GameState.Success;
        return new PlayResult(won, session.HeartsLost, session.MovesUsed, memory.Guesses, actions,
            stuck || (!won && !session.IsOver && session.State == InGameManager.GameState.Playing));
    }
}
