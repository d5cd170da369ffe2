// Plays a simulated board to its end with the bot.
namespace Pitfinder.Levels.Solver;

public static class SimPlay
{
    /// <summary>
    /// Lets the bot play <paramref name="sim"/> until it is won or lost, or the bot finds no
    /// move. <paramref name="view"/> is reused scratch. A move the rules ignore counts as stuck:
    /// the bot would ask for it again forever.
    /// </summary>
    public static PlayResult Play(MinesweeperSim sim, Solver solver, SolverMemory memory, PlayerView view, int maxActions = 100_000)
    {
        var actions = 0;
        var stuck = false;
        while (sim.State == SimState.Playing && actions < maxActions)
        {
            sim.FillView(view);
            if (!solver.NextMove(view, memory, out var move) || !sim.Apply(move))
            {
                stuck = true;
                break;
            }
            actions++;
        }
        return new PlayResult(sim.State == SimState.Won, sim.HeartsLost, sim.MovesUsed, memory.Guesses, actions,
            stuck || (sim.State == SimState.Playing));
    }
}
