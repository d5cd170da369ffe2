// Which level is played: its record, its map file, the challenge difficulty in play and the campaign position.
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;

namespace Pitfinder.Game.Services;

public interface ILevelCatalogue
{
    /// <summary>The map file of the campaign row <paramref name="index"/> (level number minus one).</summary>
    string GetMapFilename(int index);

    /// <summary>The record of the campaign level to play; null when there is none (past the table).</summary>
    LevelRecord? GetLevelInfo();

    /// <summary>The record of a challenge difficulty; null for a mode the table lacks.</summary>
    LevelRecord? GetLevelInfoChallenge(CData.ChallengeMode mode);

    CData.ChallengeMode GetChallengeMode();
    void ResetChallengeMode();

    /// <summary>A won campaign level makes the next one current.</summary>
    void AddLevelProgressValue();

    /// <summary>The campaign level (1-based) the next start plays; 0 goes back to the save's next level.</summary>
    void OpenLevel(int level);

    /// <summary>A showcase board (1-based) the next start plays instead of a campaign level; 0 for none.</summary>
    void OpenShowcase(int number);
}
