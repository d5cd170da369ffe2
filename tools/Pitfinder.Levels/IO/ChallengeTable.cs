// The challenge table ("stage_target_challenge"): row r serves challenge mode r, row 0 fills the index of None.
using System.Text;
using Pitfinder.Levels.Design;

namespace Pitfinder.Levels.IO;

public static class ChallengeTable
{
    public const string Header = "stageNo,targetGold,stageTargetTurn,dlvStageFileName";

    public static string Write(IEnumerable<ChallengeDef> rows)
    {
        var sb = new StringBuilder(Header).Append('\n');
        foreach (var r in rows) sb.Append($"{r.StageNo},{r.GoldTarget},{r.Turns},{r.FileName}\n");
        return sb.ToString();
    }
}
