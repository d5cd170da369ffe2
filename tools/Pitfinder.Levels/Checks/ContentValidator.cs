// Checks the shipped content the way the game reads it: the level table and a map for each row, the challenge
// table and its text maps, the rules every board obeys, the gimmicks' first levels and the tutorial boards.
using System.Text.Json;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.Utility;
using Pitfinder.Levels.Design;
using Pitfinder.Levels.IO;

namespace Pitfinder.Levels.Checks;

public static class ContentValidator
{
    public sealed record Summary(int Levels, int Challenges);

    /// <summary>
    /// All checks write into the same fault list and none stops the next, so one run reports on
    /// campaign, challenges and chapters together. The summary counts table rows, including those
    /// with faults.
    /// </summary>
    public static Summary Check(ContentPaths paths, Faults faults, bool replayTutorials = true)
    {
        var levels = CheckCampaign(paths, faults);
        var challenges = CheckChallenges(paths, faults);
        ChapterTableCheck.Check(paths, faults);
        if (replayTutorials) faults.AddRange(TutorialReplay.Run(paths));
        return new Summary(levels, challenges);
    }

    /// <summary>
    /// Forward slashes make fault lines read the same on every platform.
    /// </summary>
    private static string Rel(ContentPaths paths, string file) => Path.GetRelativePath(paths.Root, file).Replace('\\', '/');

    /// <summary>
    /// Returns the number of rows, or 0 when the table is missing, is not valid JSON or has no
    /// rows. A fault in one row skips at most the rest of that row.
    /// </summary>
    private static int CheckCampaign(ContentPaths paths, Faults faults)
    {
        var specFile = Rel(paths, paths.SpecTable);
        if (!File.Exists(paths.SpecTable)) { faults.Add(specFile, "table", "missing"); return 0; }
        LevelSpecTable? table;
        try { table = JsonSerializer.Deserialize(File.ReadAllText(paths.SpecTable), TableJson.Default.LevelSpecTable); }
        catch (JsonException e) { faults.Add(specFile, $"line {e.LineNumber + 1}", "not a level table: " + e.Message); return 0; }
        // The pattern covers a null table, a null list and an empty one in a single test.
        if (table?.Table is not { Count: > 0 } rows) { faults.Add(specFile, "table", "no rows"); return 0; }
        if (rows.Count != ChapterPlan.TotalLevels)
            faults.Add(specFile, "table", $"{rows.Count} rows, the chapter plan holds {ChapterPlan.TotalLevels} levels");

        // Compared with exact case. A repeated name is reported, but its map is still checked,
        // since the later row brings its own level number and gold target.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var where = $"row {i} (level {i + 1})";
            if (row.Number != i + 1) faults.Add(specFile, where, $"Number is {row.Number}, expected {i + 1}");
            if (row.MaxMoves <= 0) faults.Add(specFile, where, $"MaxMoves {row.MaxMoves} must be positive");
            if (string.IsNullOrEmpty(row.MapFilename)) { faults.Add(specFile, where, "no MapFilename"); continue; }
            if (!names.Add(row.MapFilename)) faults.Add(specFile, where, $"MapFilename {row.MapFilename} is used by an earlier row");
            var mapFile = paths.StageFile(row.MapFilename);
            var rel = Rel(paths, mapFile);
            if (!File.Exists(mapFile)) { faults.Add(rel, $"level {i + 1}", "map table missing"); continue; }
            var grid = ReadTable(mapFile, rel, $"level {i + 1}", faults);
            // ReadTable has already reported why there is no grid.
            if (grid is null) continue;
            foreach (var f in MapRules.Check(grid)) faults.Add(rel, $"level {i + 1}", f);
            // Hand-made tutorial levels must have all their bombs placed by the map.
            CheckTarget(grid, row.GoldTargetCount, rel, $"level {i + 1}", faults, allFromMap: Tutorials.IsHandMade(i + 1));
            CheckGimmickEntry(grid, i + 1, rel, faults);
        }
        return rows.Count;
    }

    /// <summary>
    /// Gives null after adding exactly one fault, so callers need only skip the map.
    /// </summary>
    private static FileBlockInfo[,]? ReadTable(string file, string rel, string where, Faults faults)
    {
        LevelMapTable? table;
        try { table = JsonSerializer.Deserialize(File.ReadAllText(file), TableJson.Default.LevelMapTable); }
        catch (JsonException e) { faults.Add(rel, $"{where}, line {e.LineNumber + 1}", "not a map table: " + e.Message); return null; }
        if (table is null) { faults.Add(rel, where, "empty map table"); return null; }
        // Missing block records count as zero and fail the size test below.
        var count = table.Blocks?.Length ?? 0;
        // Convert is reached only when the records fill the grid exactly: 7 x 9 needs 63 of them.
        if (table.mCountX <= 0 || table.mCountY <= 0 || count != table.mCountX * table.mCountY)
        {
            faults.Add(rel, where, $"mCountX {table.mCountX} x mCountY {table.mCountY} does not match {count} block records");
            return null;
        }
        return CSVMapGridReader.Convert(table);
    }

    // the level start fills the target from the map's bombs and the free candidates; both must leave it whole
    private static void CheckTarget(FileBlockInfo[,] grid, int target, string rel, string where, Faults faults, bool allFromMap = false)
    {
        // Example: 10 closed breakable blocks, 3 with a map bomb and 1 marked PreventBomb, give 3
        // map bombs, 6 candidates and 10 breakable. A target of 9 passes, while 10 exceeds the 9
        // positions.
        int mapBombs = 0, candidates = 0, breakable = 0;
        foreach (var c in grid)
        {
            if (!c.IsActivated) continue;
            // Counted before the skip below, so open blocks and those closed to bombs are still
            // part of the breakable total.
            if (c.BlcokType != FileBlcokType.UnBreakable) breakable++;
            if (c.IsBroken || c.PreventBomb) continue;
            if (c.IsHavingBomb) mapBombs++;
            else candidates++;
        }
        // Only the first of these three faults is reported; the two map bomb tests that follow run
        // regardless.
        if (target <= 0) faults.Add(rel, where, $"gold target {target} must be positive");
        else if (target > mapBombs + candidates) faults.Add(rel, where, $"gold target {target} exceeds the {mapBombs + candidates} positions a bomb may take");
        else if (target >= breakable) faults.Add(rel, where, $"gold target {target} leaves no safe block among {breakable}");
        if (mapBombs > target) faults.Add(rel, where, $"the map places {mapBombs} bombs, more than the gold target {target}");
        // a tutorial's taps rely on where the bombs are, so none may be left to chance
        if (allFromMap && mapBombs != target) faults.Add(rel, where, $"a tutorial board must place all {target} bombs itself, it places {mapBombs}");
    }

    /// <summary>
    /// Reports each block whose gimmick appears on a level before GimmickPlan makes it available.
    /// </summary>
    private static void CheckGimmickEntry(FileBlockInfo[,] grid, int level, string rel, Faults faults)
    {
        for (var y = 0; y < grid.GetLength(0); y++)
            for (var x = 0; x < grid.GetLength(1); x++)
            {
                var c = grid[y, x];
                if (!c.IsActivated) continue;
                // Jelly is tested first, so a jelly on a belt frame is judged as Jelly alone.
                // Block kinds not listed count as None and are allowed on any level.
                var kind = c.IsJelly ? Gimmick.Jelly : c.BlcokType switch
                {
                    FileBlcokType.UnBreakable => Gimmick.Unbreakable,
                    FileBlcokType.Movable => Gimmick.Belt,
                    FileBlcokType.Returnable => Gimmick.Returnable,
                    _ => Gimmick.None,
                };
                if (kind == Gimmick.None || GimmickPlan.Available(level).HasFlag(kind)) continue;
                // First throws when nothing matches, so each gimmick named in the switch above
                // needs an entry in GimmickPlan.Intro.
                var from = GimmickPlan.Intro.First(g => g.Kind == kind).From;
                faults.Add(rel, $"level {level} at ({x},{y})", $"{kind} before its tutorial level {from}");
            }
    }

    private static int CheckChallenges(ContentPaths paths, Faults faults)
    {
        var rel = Rel(paths, paths.ChallengeTable);
        if (!File.Exists(paths.ChallengeTable)) { faults.Add(rel, "table", "missing"); return 0; }
        var rows = CSVReader.ReadText(File.ReadAllText(paths.ChallengeTable));
        // Too few rows is a fault but not a stop; the rows that exist are still checked.
        if (rows.Count < 4) faults.Add(rel, "table", $"{rows.Count} rows; rows 0 (None) to 3 (Expert) are needed");
        // Row 0 is the None entry and has no map, so checking starts at 1.
        for (var r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            var where = $"row {r}";
            // Must come before the lookups below, since indexing a row by a missing key would
            // throw.
            var missing = new[] { "stageNo", "targetGold", "stageTargetTurn", "dlvStageFileName" }.Where(k => !row.ContainsKey(k)).ToList();
            if (missing.Count > 0) { faults.Add(rel, where, "no column " + string.Join(", ", missing)); continue; }
            // A value that is not a whole number becomes -1, which CheckTarget then reports as a
            // target that is not positive.
            var gold = row["targetGold"] is int g ? g : -1;
            if (row["stageNo"] is not int) faults.Add(rel, where, "stageNo is not a number");
            if (row["stageTargetTurn"] is not int turns || turns <= 0) faults.Add(rel, where, "stageTargetTurn must be a positive number");
            // The table reader can deliver a cell as a number, so a file name made of digits is
            // turned back into text, independent of the machine's culture.
            var name = Convert.ToString(row["dlvStageFileName"], System.Globalization.CultureInfo.InvariantCulture) ?? "";
            var file = paths.ChallengeFile(name);
            var mapRel = Rel(paths, file);
            if (name.Length == 0 || !File.Exists(file)) { faults.Add(mapRel, where, "text map missing"); continue; }
            var text = File.ReadAllText(file);
            // Grammar faults do not stop the reading, so the same map can also show board and
            // target faults.
            foreach (var f in TextMapGrammar.Check(text)) faults.Add(mapRel, where, f);
            var grid = CSVMapGridReader.ReadMapText(text, name);
            if (grid is null) { faults.Add(mapRel, where, "no board in the text map"); continue; }
            foreach (var f in MapRules.Check(grid)) faults.Add(mapRel, where, f);
            CheckTarget(grid, gold, mapRel, where, faults);
        }
        // Leaves out the None row; the lower bound keeps an empty table at 0 instead of -1.
        return Math.Max(0, rows.Count - 1);
    }
}
