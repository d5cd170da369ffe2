// The records page: what the player has done so far, read from the save (levels cleared, stars, tries
// and wins) and from the leaderboards (best challenge scores).
using System.Globalization;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Services.GameServices;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Records;

public sealed class RecordsViewManager : CSingletonMono<RecordsViewManager>
{
    public const float REFRESH_SECONDS = 0.5f;

    /// <summary>One line of the page: its English key and how its value is read.</summary>
    public sealed record Line(string Key, Func<long?> Read);

    /// <summary>What a line shows while it has no value (a difficulty never won).</summary>
    public const string NO_VALUE = "-";

    /*
     * The level button always plays the level after the last one cleared, so a won level is a newly
     * cleared one: the wins are the levels cleared.
     */
    public static readonly Line[] CampaignLines =
    {
        new("Levels cleared", () => UserPlayDataManager.GetLevelProgressValue()),
        new("Stars in hand", () => UserPlayDataManager.GetStar()),
        new("Levels played", () => UserPlayDataManager.GetLevelTryCount()),
        new("Levels won", () => UserPlayDataManager.GetLevelProgressValue()),
    };

    public static readonly Line[] ChallengeLines =
    {
        new("Beginner", () => LeaderboardManager.GetBestScore(CData.ChallengeMode.Beginner)),
        new("Intermediate", () => LeaderboardManager.GetBestScore(CData.ChallengeMode.Intermediate)),
        new("Expert", () => LeaderboardManager.GetBestScore(CData.ChallengeMode.Expert)),
    };

    public static readonly Line[] ChallengeTries =
    {
        new("Beginner", () => UserPlayDataManager.GetChellengeBeginTryCount()),
        new("Intermediate", () => UserPlayDataManager.GetChellengeInterTryCount()),
        new("Expert", () => UserPlayDataManager.GetChellengeExpertTryCount()),
    };

    public readonly List<(Line Line, TextLabel Value)> values = new();
    private readonly List<long?> _shown = new();
    private float _elapsed = REFRESH_SECONDS;

    protected override void Update()
    {
        if (PollEvery(ref _elapsed, REFRESH_SECONDS)) Refresh();
    }

    /// <summary>Show each value; a text changes only when its value did.</summary>
    public void Refresh()
    {
        while (_shown.Count < values.Count) _shown.Add(long.MinValue);
        for (var i = 0; i < values.Count; i++)
        {
            var v = values[i].Line.Read();
            if (v == _shown[i]) continue;
            _shown[i] = v;
            values[i].Value.Text = v is { } n ? n.ToString("n0", CultureInfo.InvariantCulture) : NO_VALUE;
        }
    }
}
