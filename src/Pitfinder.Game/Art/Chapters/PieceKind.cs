// What each kind of building piece is and how it comes into the scene.
namespace Pitfinder.Game.Art.Chapters;

internal enum PieceEntry
{
    /// <summary>Rises from the ground.</summary>
    Rise,
    /// <summary>Pops up from nothing.</summary>
    Pop,
    /// <summary>Appears dark, then its lights come on.</summary>
    Light,
}

/// <summary>
/// A piece kind: its name (the task key in the task table), how it enters, and its moving extras:
/// a glow picture over it that pulses, a spinning part (centre given in the piece's 400 x 400 canvas),
/// a gentle bob or sway while idle.
/// </summary>
internal sealed record PieceKind(string Name, PieceEntry Entry, bool Glow = false, bool Spin = false,
    float SpinX = 200, float SpinY = 150, bool Bob = false, bool Sway = false)
{
    public const int Size = 400;

    public static readonly PieceKind[] All =
    {
        new("ground", PieceEntry.Pop),
        new("tent", PieceEntry.Rise, Sway: true),
        new("cart", PieceEntry.Rise, Glow: true),
        new("lanterns", PieceEntry.Light, Glow: true),
        new("trees", PieceEntry.Pop, Sway: true),
        new("hut", PieceEntry.Rise, Glow: true),
        new("gate", PieceEntry.Rise, Glow: true),
        new("windmill", PieceEntry.Rise, Spin: true, SpinX: 200, SpinY: 150),
        new("fence", PieceEntry.Rise),
        new("well", PieceEntry.Rise, Glow: true),
        new("crystals", PieceEntry.Pop, Glow: true),
        new("tower", PieceEntry.Rise, Glow: true),
        new("dome", PieceEntry.Rise, Glow: true),
        new("bridge", PieceEntry.Rise),
        new("statue", PieceEntry.Rise, Glow: true),
        new("flags", PieceEntry.Pop, Sway: true),
        new("house", PieceEntry.Rise, Glow: true),
        new("boat", PieceEntry.Rise, Bob: true),
        new("fountain", PieceEntry.Light, Glow: true),
        new("stall", PieceEntry.Rise, Sway: true),
        new("mushrooms", PieceEntry.Pop, Glow: true),
        new("forge", PieceEntry.Light, Glow: true),
        new("castle", PieceEntry.Rise, Glow: true),
    };

    /// <summary>What stands in for a task key no recipe knows.</summary>
    public static readonly PieceKind Crate = new("crate", PieceEntry.Rise);

    /// <summary>The kind named by a task key; null for a key no recipe knows.</summary>
    public static PieceKind? Find(string name)
    {
        foreach (var k in All)
            if (k.Name == name) return k;
        return null;
    }
}
