// What the bot has proven about one block.
namespace Pitfinder.Levels.Solver;

public enum Knowledge : byte
{
    Unknown = 0,
    Safe = 1,
    Bomb = 2,
}
