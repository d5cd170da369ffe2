// One play of a level by the bot through a game session.
using Pitfinder.Game.InGame;
using Pitfinder.Levels.Solver;

namespace Pitfinder.Levels.Play;

public static class BotPlay
{
    /// <summary>Actions without a new low of closed blocks after which the play counts as stuck.</summary>
    public const int NO_GAIN_ACTIONS = 60;

    private static int CountClosed(PlayerView view)
    {
        var n = 0;
        foreach (var s in view.States)
            if (s is CellState.Closed or CellState.Flagged) n++;
        return n;
    }

    /// <summary>
    /// Lets the bot play the started level until it is won or lost, or the bot has no move left.
    /// The view is read afresh before every move, so blocks that a belt carried, a returnable block
    /// that closed and a monster that walked are seen where they are now. A tap the rules ignore
    /// ends the play as stuck: the bot would only ask for it again.
    /// </summary>
    public static PlayResult Play(IBotGame session, Solver.Solver solver, SolverMemory memory, PlayerView view, int maxActions)
    {
        var actions = 0;
        var stuck = false;
        int fewestClosed = int.MaxValue, lastGain = 0;
        while (!session.IsOver && actions < maxActions)
        {
            if (session.State != InGameManager.GameState.Playing)
            {
                // paused: the moves ran out; the bot does not buy a continue
                break;
            }
            session.FillView(view);
            // returnable blocks that close faster than they can all be opened make a loop, not a game
            var closed = CountClosed(view);
            if (closed < fewestClosed) (fewestClosed, lastGain) = (closed, actions);
            else if (actions - lastGain > NO_GAIN_ACTIONS)
            {
                memory.Trace?.WriteLine($"stuck: no block gained in {NO_GAIN_ACTIONS} actions");
                stuck = true;
                break;
            }
            if (!solver.NextMove(view, memory, out var move))
            {
                memory.Trace?.WriteLine("stuck: no move left to take");
                stuck = true;
                break;
            }
            if (!session.Apply(move))
            {
                memory.Trace?.WriteLine("stuck: the rules ignored " + move.Describe());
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
