// The options play, tune and report share: which levels, how many plays, where the figures are kept.
namespace Pitfinder.Levels.Play;

public sealed record FigureRequest(string Content, List<LevelSpecRow> Rows, int Runs, ulong Seed, int Jobs, string Results, bool Fresh, bool Quiet)
{
    /// <summary>Flags every figure command takes besides its own.</summary>
    public static readonly string[] Flags = { "fresh", "quiet" };

    /// <summary>Reads --content, --levels, --runs, --seed, --jobs, --results, --fresh and --quiet; null with the fault.</summary>
    public static FigureRequest? Read(Options o, int defaultRuns, bool campaignOnly, out string? error, string? defaultLevels = null)
    {
        var content = o.Content();
        var runs = o.Int("runs", defaultRuns, 1);
        var seed = (ulong)o.Int("seed", 1, 0);
        var jobs = o.Int("jobs", PlayCommand.DefaultJobs(), 1);
        var results = o.Text("results", PlayResults.DEFAULT_PATH);
        var levels = o.Text("levels") ?? defaultLevels;
        error = o.Error;
        if (error is not null) return null;
        var campaign = Catalogue.Campaign(content, out error);
        if (error is not null) return null;
        var rows = Catalogue.Select(levels, campaign, Catalogue.Challenges(content), out error);
        if (error is not null) return null;
        if (campaignOnly) rows = rows.Where(r => r.Mode == Game.Data.CData.ChallengeMode.None).ToList();
        return new FigureRequest(content, rows, runs, seed, jobs, results, o.Flag("fresh"), o.Flag("quiet"));
    }

    public List<LevelFigures> Gather() => FigureSource.Gather(Content, Rows, Runs, Seed, Jobs, Results, Fresh, Quiet);
}
