// The result of packing: page sizes and each name's rectangle.
namespace Pitfinder.Engine.Imaging;

public sealed class AtlasLayout(IReadOnlyList<(int Width, int Height)> pages, IReadOnlyDictionary<string, AtlasRect> entries)
{
    /// <summary>Page sizes; normally the packer's page size, larger only for a picture that does not fit one.</summary>
    public IReadOnlyList<(int Width, int Height)> Pages { get; } = pages;

    public IReadOnlyDictionary<string, AtlasRect> Entries { get; } = entries;
}
