// The level record of the level in play, as the board reads it (number, gold target, moves, map file, mode).
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame;

public sealed class LevelRecord
{
    public int i_levelNo;
    public int i_levelGoldTargetCount;
    public int i_levelMoves;
    public string dlvStageFileName = "";
    public CData.GameMode myGameMode;

    public void RemoveLevelMoves() => i_levelMoves--;
}
