// One campaign level of the catalogue.
namespace Pitfinder.Game.Data.Catalogue;

public struct LevelSpec
{
    public int Number;
    public int GoldTargetCount;
    public int MaxMoves;
    public string MapFilename;

    /// <summary>The answer for a row that does not exist.</summary>
    public static LevelSpec None => new() { Number = -1, GoldTargetCount = -1, MaxMoves = -1, MapFilename = "" };
}
