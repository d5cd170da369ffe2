// The game's own leaderboard screen for the local boards: the top ten of one difficulty with the date of
// each, this player's best picked out.
using System.Globalization;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services.GameServices;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Challenge;

public sealed class LeaderboardPopupManager : CSingletonMono<LeaderboardPopupManager>
{
    public const string TEMPLATE = "LeaderboardPopup";
    public const int SHOWN_ROWS = 10;

    public static readonly Color BestTint = Color.FromHex("#ffe08a");

    /// <summary>The board the popup shows when it opens (set just before it is asked for).</summary>
    public string leaderboardID = "";

    public TextLabel? titleText;
    public TextLabel? emptyText;
    public readonly List<LeaderboardRow> rows = new();

    private sealed class Requested
    {
        public string Id = "";
        public bool Sample;
    }

    private static readonly HostSlot<Requested> sRequested = new(static () => new Requested());

    /// <summary>Open the screen of a board (what the local game services do for ShowLeaderboard).</summary>
    public static void Show(string leaderboardId)
    {
        sRequested.Value.Id = leaderboardId;
        MainUIManager.ShowPopupByName(TEMPLATE);
    }

    /// <summary>The screen opened alone for review lists sample rows while its board is empty.</summary>
    public static bool SampleWhenEmpty { get => sRequested.Value.Sample; set => sRequested.Value.Sample = value; }

    /// <summary>The board the next opening shows (what a review of the popup alone uses).</summary>
    public static void Request(CData.ChallengeMode mode)
    {
        if (LeaderboardIds.TryGet(mode, out var id)) sRequested.Value.Id = id;
    }

    protected override void Start()
    {
        leaderboardID = sRequested.Value.Id;
        HudText.TranslateUnder(gameObject);
        var mode = LeaderboardIds.ModeOf(leaderboardID);
        if (titleText is not null) titleText.Text = HudText.Tr(mode == CData.ChallengeMode.None ? "Leaderboard" : mode.ToString());
        var scores = LoadScores(leaderboardID);
        if (scores.Count == 0 && SampleWhenEmpty) scores = ChallengeReview.SampleScores(new DateTimeOffset(Device.Clock.Now));
        Fill(scores);
    }

    private static IReadOnlyList<LeaderboardScore> LoadScores(string id)
    {
        IReadOnlyList<LeaderboardScore> found = Array.Empty<LeaderboardScore>();
        Pitfinder.Engine.Platform.Device.GameServices.LoadScores(id, s => { if (s is not null) found = s; });
        return found;
    }

    /// <summary>One row per score of the first ten, the best (the first) picked out.</summary>
    public void Fill(IReadOnlyList<LeaderboardScore> scores)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var has = i < scores.Count;
            row.root.SetActive(has);
            if (!has) continue;
            row.rankText.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            row.scoreText.Text = scores[i].Score.ToString("n0", CultureInfo.InvariantCulture);
            row.dateText.Text = scores[i].Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            row.background.Color = i == 0 ? BestTint : Color.White;
            row.bestMark.SetActive(i == 0);
        }
        emptyText?.gameObject.SetActive(scores.Count == 0);
    }

    public void ClosePopup()
    {
        MainUi.Feedback();
        PopupService.Hide(gameObject);
    }

    public sealed class LeaderboardRow
    {
        public required GameObject root;
        public required Image background;
        public required TextLabel rankText, scoreText, dateText;
        public required GameObject bestMark;
    }
}
