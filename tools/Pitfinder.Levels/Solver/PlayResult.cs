// What one play of a board by the bot came to.
namespace Pitfinder.Levels.Solver;

/// <param name="Won">Every breakable safe block was open at the end.</param>
/// <param name="HeartsLost">Bombs that exploded.</param>
/// <param name="MovesUsed">Moves spent (breaks and quick breaks; flags are free).</param>
/// <param name="Guesses">Moves the bot could not prove safe.</param>
/// <param name="Actions">Every action taken, flags included.</param>
/// <param name="Stuck">The bot found no move while the level was still running.</param>
public readonly record struct PlayResult(bool Won, int HeartsLost, int MovesUsed, int Guesses, int Actions, bool Stuck);
