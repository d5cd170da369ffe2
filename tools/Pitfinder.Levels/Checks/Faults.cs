// Faults found in the content, each naming the file, the level or row, and the position where it can.
namespace Pitfinder.Levels.Checks;

public sealed class Faults
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;
    public int Count => _lines.Count;

    public void Add(string file, string where, string what) => _lines.Add($"{file}: {where}: {what}");

    public void AddRange(IEnumerable<string> lines) => _lines.AddRange(lines);
}
