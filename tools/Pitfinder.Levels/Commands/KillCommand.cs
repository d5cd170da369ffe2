// `kill [--runs N] [--seed S] [--keep]`: runs the real game on one data folder winning level after level, kills it at a
// random moment, and checks the save it left is the record before the win in flight or the one after it; N times,
// each run going on from what the last one left. Exit 1 on a torn or half-won save.
using System.Diagnostics;
using System.Reflection;
using Pitfinder.Game.Data.Save;
using Pitfinder.Levels.Robustness;

namespace Pitfinder.Levels.Commands;

public static class KillCommand
{
    public const string HELP = "win levels in the real game and kill it at random moments; exit 1 if a save is ever torn or half a win";

    private readonly record struct Record(int Gold, int Star, int Progress)
    {
        public override string ToString() => $"gold {Gold}, stars {Star}, progress {Progress}";
    }

    public static int Run(string[] args)
    {
        var child = Array.IndexOf(args, "--child");
        if (child >= 0 && child + 1 < args.Length) return KillChild.Run(args[child + 1], (ulong)CommandArgs.Int(args, "--seed", 1));

        var runs = CommandArgs.Int(args, "--runs", 20);
        var random = new Random(CommandArgs.Int(args, "--seed", 1));
        var dir = Directory.CreateTempSubdirectory("pitfinder-kill-").FullName;
        var faults = 0;
        var wins = 0;
        Record? onDisk = null;
        try
        {
            for (var run = 1; run <= runs; run++)
            {
                var (lines, log, exited) = RunAndKill(dir, random.Next(1, 1_000_000), TimeSpan.FromMilliseconds(random.Next(300, 2500)));
                var problem = Check(dir, lines, ref onDisk, ref wins) ?? (exited is { } code ? "the game stopped by itself (exit code " + code + ")" : null);
                Console.WriteLine($"run {run}: {problem ?? "ok"} ({onDisk?.ToString() ?? "no save yet"})");
                if (problem is null) continue;
                faults++;
                if (log.Length > 0) Console.Error.WriteLine(log);
            }
        }
        finally
        {
            if (!args.Contains("--keep")) Directory.Delete(dir, true);
            else Console.WriteLine("data folder kept: " + dir);
        }
        Console.WriteLine(faults == 0
            ? $"kill: {runs} kills, {wins} wins written; every save was the record before or after the win in flight"
            : $"kill: {faults} of {runs} kills left a save that is neither");
        return faults == 0 && wins > 0 ? 0 : 1;
    }

    // the whole lines the game said before it died, what it wrote to its error stream, and its exit code if it was not killed
    private static (List<string> Lines, string Log, int? Exited) RunAndKill(string dir, int seed, TimeSpan after)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") psi.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        foreach (var a in new[] { "kill", "--child", dir, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        int? exited = null;
        if (!p.WaitForExit(after)) p.Kill(entireProcessTree: true);
        else exited = p.ExitCode;
        p.WaitForExit();
        var text = output.Result;
        var whole = text.EndsWith('\n') ? text : text[..(text.LastIndexOf('\n') + 1)];
        return (whole.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList(), err.Result, exited);
    }

    private static string? Check(string dir, List<string> lines, ref Record? onDisk, ref int wins)
    {
        var path = Path.Combine(dir, "UPD.dat");
        Record? found = null;
        if (File.Exists(path))
        {
            var data = UserPlayDataManager.Decode(File.ReadAllBytes(path), out var reason);
            if (data is null) return "torn save: " + reason;
            found = new Record(data.Gold, data.Star, data.levelProgressValue);
        }
        if (Directory.GetFiles(dir, "UPD.dat.broken-*").Length > 0) return "the game found its own save unreadable and kept it aside";

        // walk what the game said: the last record it confirmed, and the win it had begun since
        var confirmed = onDisk;
        int? pending = null;
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            switch (parts[0])
            {
                case "start" or "won":
                    var said = new Record(int.Parse(parts[1]), int.Parse(parts[2]), int.Parse(parts[3]));
                    if (parts[0] == "start" && confirmed is { } before && before != said) return $"the game loaded {said}, but the last save was {before}";
                    if (parts[0] == "won") wins++;
                    confirmed = said;
                    pending = null;
                    break;
                case "win":
                    pending = int.Parse(parts[1]);
                    break;
            }
        }
        onDisk = found;
        if (confirmed is null) return found is null || lines.Count == 0 ? null : "a save appeared before the game said anything";
        var old = confirmed.Value;
        if (found == old) return null;
        if (pending is { } advance && found is { } f && f.Star == old.Star + 1 && f.Progress == old.Progress + advance && f.Gold >= old.Gold) return null;
        return $"the save holds {found?.ToString() ?? "nothing"}; before the win it was {old}" + (pending is null ? "" : " and no other record could follow");
    }
}
