// A designed level: its board, its gold target and move limit, and what the designer used for it.
namespace Pitfinder.Levels.Design;

public sealed record LevelDef(
    int Number,
    string MapName,
    Board Board,
    int GoldTarget,
    int MaxMoves,
    int Chapter,
    string Shape,
    string Pattern,
    IReadOnlyList<string> Gimmicks);
