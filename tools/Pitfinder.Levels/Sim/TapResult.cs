// What one tap did: how many blocks opened and whether a bomb went off.
namespace Pitfinder.Levels.Sim;

public readonly record struct TapResult(int Opened, bool Exploded)
{
    public static readonly TapResult Nothing = new(0, false);
}
