// A level as the bot plays it: what the catalogue row says and which map it reads.
using Pitfinder.Game.Data;

namespace Pitfinder.Levels.Play;

/// <param name="Number">Campaign level number, or the challenge difficulty's row.</param>
/// <param name="GoldTarget">Bombs the level buries.</param>
/// <param name="MaxMoves">Move limit that ships; 0 or less for none (challenges).</param>
/// <param name="Map">Map file name inside "stageTable" or "challengeModeTable".</param>
/// <param name="Mode">None for a campaign level.</param>
/// <param name="MapHash">Short hash of the map file and target, to tell stale figures.</param>
public sealed record LevelSpecRow(int Number, int GoldTarget, int MaxMoves, string Map, CData.ChallengeMode Mode, string MapHash)
{
    public string Key => Mode == CData.ChallengeMode.None ? Number.ToString(System.Globalization.CultureInfo.InvariantCulture) : "c" + (int)Mode;
}
