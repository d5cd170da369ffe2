// `fuzz [--inputs N] [--seed S] [--timeout-ms T]`: feeds generated and mutated input to the game's readers of outside data
// (CSV tables, text maps, map tables, the save file, the settings file); an exception that escapes, or an input that
// runs longer than the time limit, is a fault (exit 1) and is written to out/ for a look.
using System.Diagnostics;
using System.Text;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.Utility;
using Pitfinder.Levels.IO;
using Pitfinder.Levels.Robustness;

namespace Pitfinder.Levels.Commands;

/// <summary>
/// Run feeds inputs to the targets in turn on a worker thread, while the calling thread watches a
/// progress counter and can report a reader that never returns. The two share that counter, the
/// name and bytes of the current input, and the fault list. Targets builds each reader's valid
/// seeds, which FuzzInputs turns into inputs, and Keep stores the bytes behind a fault. Game
/// logging is off while the readers run.
/// </summary>
public static class FuzzCommand
{
    public const string HELP = "feed generated and mutated input to the CSV, map, save and settings readers; exit 1 if one throws or hangs";

    /// <summary>
    /// Only an exception escaping Feed counts as a fault; a reader that turns its input down by
    /// returning null passes.
    /// </summary>
    private sealed record Target(string Name, byte[][] Seeds, string Alphabet, Action<byte[]> Feed);

    public static int Run(string[] args)
    {
        var inputs = CommandArgs.Int(args, "--inputs", 100_000);
        var seed = CommandArgs.Int(args, "--seed", 1);
        var timeoutMs = CommandArgs.Int(args, "--timeout-ms", 5_000);
        var paths = ContentPaths.Find(args);
        var outDir = Path.Combine(paths.Root, "out");
        var targets = Targets(paths);

        var simple = LOG.EventLogSimple;
        var debug = LOG.DebugEnabled;
        LOG.EventLogSimple = null;
        LOG.DebugEnabled = false;
        var faults = new List<string>();
        var counts = new int[targets.Length];
        var done = 0;
        string current = "";
        byte[] currentInput = [];
        var watch = Stopwatch.StartNew();
        var worker = new Thread(() =>
        {
            // All makers draw from this one generator in a fixed rotation, so adding, removing or
            // reordering targets changes the inputs a given seed yields.
            var random = new Random(seed);
            var makers = targets.Select(t => new FuzzInputs(random, t.Seeds, t.Alphabet)).ToArray();
            for (var i = 0; i < inputs; i++)
            {
                // With five targets, i = 7 goes to index 2, "tablemap".
                var k = i % targets.Length;
                var input = makers[k].Next();
                // Set before Feed runs, because after a hang the watching thread has only these
                // two to name and store the input.
                current = targets[k].Name;
                currentInput = input;
                try { targets[k].Feed(input); }
                catch (Exception e)
                {
                    lock (faults)
                    {
                        // Feed has already run, and the save target scrambles text input in place,
                        // so the stored bytes are those the decoder was given.
                        var file = Keep(outDir, $"fuzz-fault-{faults.Count + 1}-{targets[k].Name}.bin", input);
                        faults.Add($"{targets[k].Name}: {e.GetType().Name}: {e.Message} (input {file})");
                    }
                }
                counts[k]++;
                // Reached after a caught exception too, so an input that throws still counts as
                // progress and is not taken for a hang.
                Volatile.Write(ref done, i + 1);
            }
        }) { IsBackground = true, Name = "fuzz" };
        // As a background thread, a stuck worker does not keep the process alive once Run has
        // returned 1.
        worker.Start();

        var lastDone = -1;
        var lastMove = Stopwatch.StartNew();
        while (!worker.Join(100))
        {
            var now = Volatile.Read(ref done);
            // Time is measured from the last change seen in the counter, polled about every 100
            // ms. Starting lastDone at -1 makes the first poll count as a change.
            if (now != lastDone) { lastDone = now; lastMove.Restart(); continue; }
            if (lastMove.ElapsedMilliseconds < timeoutMs) continue;
            LOG.EventLogSimple = simple;
            var file = Keep(outDir, "fuzz-hang-" + current + ".bin", currentInput);
            // The counter holds finished inputs, so at 41 the one still running is number 42.
            Console.Error.WriteLine($"FAULT {current}: input {now + 1} ran longer than {timeoutMs} ms (input {file})");
            return 1;
        }
        LOG.EventLogSimple = simple;
        LOG.DebugEnabled = debug;

        var spread = string.Join(", ", targets.Select((t, i) => $"{t.Name} {counts[i]}"));
        foreach (var f in faults.Take(20)) Console.Error.WriteLine("FAULT " + f);
        Console.WriteLine(faults.Count == 0
            ? $"fuzz: {inputs} inputs ({spread}) in {watch.Elapsed.TotalSeconds:0.0} s; no exception escaped, none ran past {timeoutMs} ms"
            : $"fuzz: {faults.Count} of {inputs} inputs threw ({spread})");
        return faults.Count == 0 ? 0 : 1;
    }

    private static Target[] Targets(ContentPaths paths)
    {
        var table = File.ReadAllLines(Path.Combine(paths.Content, "tables", "language_table.csv")).Take(12);
        // Sorting first makes the seed file independent of the order the file system lists names
        // in; First throws if the folder has no match.
        var challenge = Directory.GetFiles(paths.ChallengeFolder, "*.csv").Order().First();
        var stage = Directory.GetFiles(paths.StageFolder, "stage_*.json").Order().First();
        var record = new UserPlayData { Gold = 120, Star = 7, levelProgressValue = 6, UserID = "player" };
        record.taskDataByChapter[0].completeTaskIndices.Add(1);
        record.taskDataByChapter[0].completeAnimNames.Add("anim");
        var save = UserPlayDataManager.Encode(record);
        // Unscramble works in place, so without the copy both save seeds would be the same plain
        // text.
        var plainSave = (byte[])save.Clone();
        SaveScrambler.Unscramble(plainSave);
        return
        [
            new("csv", [Encoding.UTF8.GetBytes(string.Join("\n", table)), File.ReadAllBytes(paths.ChallengeTable)],
                "\",\n\r abc0123456789.-", b => CSVReader.ReadText(Text(b))),
            new("textmap", [File.ReadAllBytes(challenge)], ",\n\r\":nbmusrlt_graybluepd01",
                b => CSVMapGridReader.ReadMapText(Text(b), "fuzz", CSVMapGridReader.MAX_MAP_SIDE)),
            new("tablemap", [File.ReadAllBytes(stage)], "{}[]\":, 0123456789-truefalsenullmCountXYBlocks",
                b => { if (LevelMapManager.ParseTable(Text(b), "fuzz") is { } t) CSVMapGridReader.Convert(t, 0, CSVMapGridReader.MAX_MAP_SIDE); }),
            // half the save inputs are mutated as text and scrambled, so broken JSON (not only noise) reaches the parser
            new("save", [save, plainSave], "{}[]\":, 0123456789-truefalsenull",
                b =>
                {
                    if (b.Length > 0 && b[0] == (byte)'{') SaveScrambler.Scramble(b);
                    UserPlayDataManager.Decode(b, out _)?.Normalize();
                }),
            new("settings", ["{\"VIBRATION_STATUS_KEY\": 1, \"SFX_STATUS_KEY\": 0, \"BGM_STATUS_KEY\": 1, \"name\": \"x\"}"u8.ToArray()],
                "{}[]\":, 0123456789-truefalsenull", b => FileStoredSettings.Parse(b, out _)),
        ];
    }

    /// <summary>
    /// Invalid UTF-8 becomes replacement characters instead of an exception, so mutated bytes still
    /// reach the reader.
    /// </summary>
    private static string Text(byte[] b) => Encoding.UTF8.GetString(b);

    /// <summary>
    /// An I/O or access failure comes back as text in place of the path, so a fault is still
    /// reported when its input cannot be stored.
    /// </summary>
    private static string Keep(string dir, string name, byte[] input)
    {
        try
        {
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, name);
            File.WriteAllBytes(path, input);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "<not kept: " + e.Message + ">";
        }
    }
}
