// The campaign levels in play order ("stage_spec_table"); row i is played at level progress i.
namespace Pitfinder.Game.Data.Catalogue;

public sealed class LevelSpecTable
{
    public List<LevelSpec> Table = new();

    public int Count => Table.Count;

    public LevelSpec this[int index] => Table[index];

    public LevelSpec GetLevelData(int index) => Table[index];

    public IEnumerable<LevelSpec> EnumLevels() => Table;

    /// <summary>
    /// The row of level <paramref name="number"/>, or <see cref="LevelSpec.None"/> when the table has none: a table
    /// missing a row must not hand out the next level's board under this number.
    /// </summary>
    public LevelSpec FindLevel(int number)
    {
        // rows are normally in number order from 1, so the row at number - 1 is the one
        if ((uint)(number - 1) < (uint)Table.Count && Table[number - 1].Number == number) return Table[number - 1];
        foreach (var row in Table)
            if (row.Number == number) return row;
        return LevelSpec.None;
    }
}
