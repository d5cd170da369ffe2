// One challenge difficulty: its row values and its board.
namespace Pitfinder.Levels.Design;

public sealed record ChallengeDef(int Row, string Title, int StageNo, int GoldTarget, int Turns, string FileName, Board? Board);
