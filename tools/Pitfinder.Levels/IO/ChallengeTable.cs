// The challenge table ("stage_target_challenge"): row r serves challenge mode r, row 0 fills the index of None.
using System.Text;
using Pitfinder.Levels.Model;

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

    /// <summary>Data rows as the table reader keeps them (lines with an empty first cell are skipped by it).</summary>
    public static List<string[]> Read(string text, out string[] header)
    {
        var lines = text.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        header = lines.Count > 0 ? lines[0].Split(',') : Array.Empty<string>();
        return lines.Skip(1).Where(l => l.Replace(" ", "").Length >= 2 && !l.StartsWith("//", StringComparison.Ordinal))
            .Select(l => l.Split(',')).Where(f => f.Length > 0 && f[0] != "").ToList();
    }
}
