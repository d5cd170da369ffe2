// The campaign levels in play order ("stage_spec_table"); row i is played at level progress i.
namespace Pitfinder.Game.Data.Catalogue;

public sealed class LevelSpecTable
{
    public List<LevelSpec> Table = new();

    public int Count => Table.Count;

    public LevelSpec this[int index] => Table[index];

    public LevelSpec GetLevelData(int index) => Table[index];

    public IEnumerable<LevelSpec> EnumLevels() => Table;
}
