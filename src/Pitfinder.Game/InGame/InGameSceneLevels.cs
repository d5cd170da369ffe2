// Targets and move limits the in-game scene uses when it opens a level on its own (from the command line).
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame;

/// <summary>
/// Fixture rows for the shipped maps, so one level can be opened without the catalogue and save data.
/// Targets keep about one bomb in six or seven closed blocks; each map's own bombs count towards them.
/// </summary>
public static class InGameSceneLevels
{
    //                                     level:  1   2   3   4   5   6   7   8   9   10
    private static readonly int[] GoldTargets = { 3, 5, 5, 7, 7, 9, 9, 9, 12, 130 };
    private static readonly int[] MaxMoves = { 20, 25, 25, 30, 30, 35, 40, 40, 45, 220 };

    public static string MapFilename(int level) => $"stage_{level:0000}";

    public static string ChallengeFilename(CData.ChallengeMode mode) => mode switch
    {
        CData.ChallengeMode.Intermediate => "challenge_intermediate",
        CData.ChallengeMode.Expert => "challenge_expert",
        _ => "challenge_beginner",
    };

    /// <summary>A record for campaign level <paramref name="level"/> (1-based); levels past the table reuse its last row.</summary>
    public static LevelRecord Level(int level)
    {
        var i = Math.Clamp(level, 1, GoldTargets.Length) - 1;
        return new LevelRecord
        {
            i_levelNo = level,
            i_levelGoldTargetCount = GoldTargets[i],
            i_levelMoves = MaxMoves[i],
            myGameMode = CData.GameMode.Level,
        };
    }

    public static LevelRecord Challenge(CData.ChallengeMode mode) => new()
    {
        i_levelNo = (int)mode,
        i_levelGoldTargetCount = mode switch
        {
            CData.ChallengeMode.Intermediate => 26,
            CData.ChallengeMode.Expert => 50,
            _ => 10,
        },
        // challenges have no move limit; the counter only counts
        i_levelMoves = 999,
        dlvStageFileName = ChallengeFilename(mode),
        myGameMode = CData.GameMode.Challenge,
    };
}
