// One challenge leaderboard kept on this machine: the best scores of the local player with their dates,
// in a small JSON file of the data folder.
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services.GameServices;

/*
 * A post lands in memory and on disk together or not at all: when the write fails the score is taken out
 * again and the post reports failure, so the caller keeps it and posts it again later, and a score is
 * never counted twice. A file that cannot be read is kept beside the board under ".broken-<time>" and the
 * board starts empty; one that cannot be kept aside is never written over.
 */
public sealed class LocalLeaderboardBoard
{
    /// <summary>Scores kept in the file; the list screen shows the first ten.</summary>
    public const int MAX_KEPT = 100;

    /// <summary>A board of a hundred scores is a few kilobytes; anything far larger is not one of ours.</summary>
    public const int MAX_FILE_BYTES = 256 * 1024;

    private readonly IFileSystem mFiles;
    private readonly Func<DateTimeOffset> mNow;
    private readonly List<LeaderboardScore> mScores = new();
    private bool mBadFileInPlace;

    public string Id { get; }
    public string FilePath { get; }

    public LocalLeaderboardBoard(string id, string filePath, IFileSystem files, Func<DateTimeOffset> now)
    {
        Id = id;
        FilePath = filePath;
        mFiles = files;
        mNow = now;
        Load();
    }

    /// <summary>Best first; among equal scores the earlier post first.</summary>
    public IReadOnlyList<LeaderboardScore> Scores => mScores;

    public LeaderboardScore? Best => mScores.Count > 0 ? mScores[0] : null;

    /// <summary>Adds a score and writes the board; false (and the board as it was) when it cannot be written.</summary>
    public bool Post(long score)
    {
        var entry = new LeaderboardScore(score, mNow());
        var at = InsertIndex(score);
        mScores.Insert(at, entry);
        var dropped = mScores.Count > MAX_KEPT ? mScores[^1] : (LeaderboardScore?)null;
        if (dropped is not null) mScores.RemoveAt(mScores.Count - 1);
        if (Write()) return true;
        // undo in memory: the caller posts it again, and it must not count twice
        if (at < mScores.Count && mScores[at] == entry) mScores.RemoveAt(at);
        if (dropped is { } d) mScores.Add(d);
        return false;
    }

    // after every score that is at least as high: a tie goes below the earlier post
    private int InsertIndex(long score)
    {
        var i = 0;
        while (i < mScores.Count && mScores[i].Score >= score) i++;
        return i;
    }

    private bool Write()
    {
        if (mBadFileInPlace)
        {
            if (mFiles.KindOf(FilePath) == FileEntryKind.File && MoveAside() is null)
            {
                LOG.warn("leaderboard " + Id + " : the unreadable board file could not be kept aside; not written over");
                return false;
            }
            mBadFileInPlace = false;
        }
        try
        {
            AtomicFile.WriteAllBytes(mFiles, FilePath, Encode(mScores));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LOG.warn("leaderboard " + Id + " : cannot write " + FilePath + " : " + e.Message);
            return false;
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            switch (mFiles.KindOf(FilePath))
            {
                case FileEntryKind.None:
                    return;
                case FileEntryKind.Directory:
                case FileEntryKind.Other:
                    // not ours to move: posts fail to write, and each failed post is kept and tried again
                    LOG.warn("leaderboard " + Id + " : " + FilePath + " is not a file; the board starts empty");
                    return;
            }
            bytes = mFiles.ReadAllBytes(FilePath, MAX_FILE_BYTES);
        }
        catch (FileTooLargeException e)
        {
            StartFresh("too large (" + e.Message + ")");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LOG.warn("leaderboard " + Id + " : cannot read " + FilePath + " (" + e.Message + "); the board starts empty");
            mBadFileInPlace = true;
            return;
        }
        var scores = Decode(bytes, out var reason);
        if (scores is null)
        {
            StartFresh(reason);
            return;
        }
        mScores.AddRange(scores);
    }

    private void StartFresh(string reason)
    {
        var aside = MoveAside();
        LOG.warn("leaderboard " + Id + " : unreadable board file (" + reason + "), kept as " + (aside ?? "<could not move>") + "; starting fresh");
        mBadFileInPlace = aside is null;
    }

    // "leaderboard_x.json" -> "leaderboard_x.json.broken-20260101-120000" (a counter when the name is taken)
    private string? MoveAside()
    {
        var stamp = mNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FilePath + ".broken-" + stamp;
        for (var n = 2; mFiles.KindOf(target) != FileEntryKind.None; n++) target = FilePath + ".broken-" + stamp + "-" + n;
        try
        {
            mFiles.Move(FilePath, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LOG.warn("leaderboard " + Id + " : cannot keep the unreadable board aside: " + e.Message);
            return null;
        }
    }

    internal sealed class FileRecord
    {
        public int version { get; set; } = 1;
        public List<FileEntry>? scores { get; set; }
    }

    internal sealed class FileEntry
    {
        public long score { get; set; }
        public string? date { get; set; }
    }

    public static byte[] Encode(IReadOnlyList<LeaderboardScore> scores)
    {
        var record = new FileRecord { scores = new List<FileEntry>(scores.Count) };
        foreach (var s in scores)
            record.scores.Add(new FileEntry { score = s.Score, date = s.Date.ToString("o", CultureInfo.InvariantCulture) });
        return JsonSerializer.SerializeToUtf8Bytes(record, LeaderboardJson.Default.FileRecord);
    }

    /// <summary>The scores of a board file, best first, or null with the reason when the bytes are not one.</summary>
    public static List<LeaderboardScore>? Decode(byte[] bytes, out string reason)
    {
        FileRecord? record;
        try
        {
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            record = JsonSerializer.Deserialize(text, LeaderboardJson.Default.FileRecord);
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or NotSupportedException or ArgumentException)
        {
            reason = e.GetType().Name + ": " + e.Message;
            return null;
        }
        if (record?.scores is null) { reason = "no scores"; return null; }
        var list = new List<LeaderboardScore>(record.scores.Count);
        foreach (var e in record.scores)
        {
            if (e is null || !DateTimeOffset.TryParse(e.date, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
            {
                reason = "an entry without a date";
                return null;
            }
            list.Add(new LeaderboardScore(e.score, date));
        }
        // a file edited by hand may be out of order: best first, ties by date
        list.Sort(static (a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Date.CompareTo(b.Date));
        if (list.Count > MAX_KEPT) list.RemoveRange(MAX_KEPT, list.Count - MAX_KEPT);
        reason = "";
        return list;
    }
}
