// What the bot's plays of one level came to: the figures play prints and tune and report read.
namespace Pitfinder.Levels.Play;

/// <summary>
/// The bot plays without a move limit and notes the moves each won play used: the bot never
/// looks at the moves left, so a play with a limit of L is the same play, won exactly when it
/// was won in L moves or fewer. One set of plays therefore answers the win rate for any limit.
/// </summary>
public sealed class LevelFigures
{
    public string Key { get; set; } = "";
    public int Number { get; set; }
    public string Map { get; set; } = "";
    public string MapHash { get; set; } = "";
    /// <summary>The build of the rules and the bot that played (<see cref="LevelRunner.Build"/>).</summary>
    public string Build { get; set; } = "";
    public int GoldTarget { get; set; }
    /// <summary>The limit in the table when the level was played; 0 without one.</summary>
    public int MaxMoves { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
    public int Blocks { get; set; }
    public int Runs { get; set; }
    public int Wins { get; set; }
    public int Stuck { get; set; }
    public long HeartsLost { get; set; }
    public long Guesses { get; set; }
    /// <summary>Moves of each won play, ascending.</summary>
    public List<int> WonMoves { get; set; } = new();

    public void Add(in Solver.PlayResult r)
    {
        Runs++;
        HeartsLost += r.HeartsLost;
        Guesses += r.Guesses;
        if (r.Stuck) Stuck++;
        if (!r.Won) return;
        Wins++;
        var at = WonMoves.BinarySearch(r.MovesUsed);
        WonMoves.Insert(at < 0 ? ~at : at, r.MovesUsed);
    }

    /// <summary>Share of plays won with no move limit.</summary>
    public double WinRate => Runs == 0 ? 0 : (double)Wins / Runs;

    /// <summary>Share of plays won within <paramref name="limit"/> moves (no limit when 0 or less).</summary>
    public double WinRateAt(int limit)
    {
        if (Runs == 0) return 0;
        if (limit <= 0) return WinRate;
        return (double)CountWithin(limit) / Runs;
    }

    /// <summary>Won plays that used at most <paramref name="limit"/> moves.</summary>
    public int CountWithin(int limit)
    {
        int lo = 0, hi = WonMoves.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (WonMoves[mid] <= limit) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>The q-quantile of the won plays' moves (nearest rank), 0 when none was won.</summary>
    public int MovesQuantile(double q)
    {
        if (WonMoves.Count == 0) return 0;
        var rank = (int)Math.Ceiling(q * WonMoves.Count) - 1;
        return WonMoves[Math.Clamp(rank, 0, WonMoves.Count - 1)];
    }

    /// <summary>
    /// The smallest limit at which the win rate reaches <paramref name="rate"/>; -1 when even no
    /// limit does not.
    /// </summary>
    public int LimitFor(double rate)
    {
        var need = (int)Math.Ceiling(rate * Runs - 1e-9);
        if (need <= 0) return WonMoves.Count > 0 ? WonMoves[0] : 1;
        return need > WonMoves.Count ? -1 : WonMoves[need - 1];
    }

    public double HeartsPerGame => Runs == 0 ? 0 : (double)HeartsLost / Runs;
    public double GuessesPerGame => Runs == 0 ? 0 : (double)Guesses / Runs;

    /// <summary>Adds another set of plays of the same level (a parallel job's share).</summary>
    public void Merge(LevelFigures other)
    {
        Runs += other.Runs;
        Wins += other.Wins;
        Stuck += other.Stuck;
        HeartsLost += other.HeartsLost;
        Guesses += other.Guesses;
        WonMoves.AddRange(other.WonMoves);
        WonMoves.Sort();
    }
}
