// Plays one level many times in a session and gathers the figures.
using Pitfinder.Levels.Solver;

namespace Pitfinder.Levels.Play;

public static class LevelRunner
{
    /// <summary>The limit the bot plays under: out of reach, so the counter never pauses a play.</summary>
    public const int NO_LIMIT = 99_999;

    /// <summary>
    /// Names the build of the rules and the bot (the module ids of both assemblies, which change with
    /// their code): figures played by another build are played again.
    /// </summary>
    public static readonly string Build =
        typeof(Pitfinder.Game.InGame.Rules.LevelRules).Module.ModuleVersionId.ToString("N")[..12] + "-"
        + typeof(LevelRunner).Module.ModuleVersionId.ToString("N")[..12];

    /// <summary>
    /// Plays <paramref name="runs"/> times with seeds drawn from <paramref name="seed"/> and the
    /// level's key, so a level gives the same figures alone or inside any range.
    /// </summary>
    public static LevelFigures Run(GameSession session, LevelSpecRow row, int runs, ulong seed, int runOffset = 0, TextWriter? trace = null)
    {
        var figures = new LevelFigures
        {
            Key = row.Key, Number = row.Number, Map = row.Map, MapHash = row.MapHash, Build = Build,
            GoldTarget = row.GoldTarget, MaxMoves = row.MaxMoves,
        };
        var solver = new Solver.Solver();
        var view = new PlayerView(1, 1);
        for (var r = runOffset; r < runOffset + runs; r++)
        {
            var playSeed = SeedOf(seed, row.Key, r);
            if (!session.Start(row.Number, row.GoldTarget, NO_LIMIT, row.Map, row.Mode, playSeed))
                throw new InvalidOperationException($"level {row.Key} ({row.Map}) could not be started");
            if (figures.Blocks == 0)
            {
                figures.Width = session.Rules.Width;
                figures.Height = session.Rules.Height;
                figures.Blocks = session.CountValidBlocks;
            }
            var memory = new SolverMemory(playSeed ^ 0x5DEECE66DUL) { Trace = trace };
            trace?.WriteLine($"-- level {row.Key} play {r}");
            figures.Add(BotPlay.Play(session, solver, memory, view, 20 * figures.Blocks + 100));
        }
        return figures;
    }

    public static ulong SeedOf(ulong seed, string key, int run)
    {
        // FNV-1a over the key: stable across runs, unlike string hash codes
        var h = 14695981039346656037UL;
        foreach (var c in key) h = (h ^ c) * 1099511628211UL;
        var mix = new SplitMix(seed ^ h ^ ((ulong)run * 0x9E3779B97F4A7C15UL));
        return mix.NextULong();
    }
}
