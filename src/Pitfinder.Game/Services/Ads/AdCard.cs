// The stand-in advert on screen: a card on a canvas above every popup that swallows every touch beneath.
// While it shows, game time stands still (a level's or a challenge's clock too), the music is paused and
// the back key reaches nothing underneath. It counts in real time, so it runs with game time frozen.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.Services.Ads;

public sealed class AdCard : Behaviour
{
    public const int SORTING_ORDER = 30000;
    public const string CARD_NAME = "AdStandInCard";

    private AdStandInService? mService;
    private float mSeconds;
    private float mElapsed;
    private bool mFinished;
    private bool mClosed;
    private float mSavedTimeScale = 1f;
    private bool mPausedMusic;
    private bool mSavedBackKey;

    public bool Rewarded { get; private set; }
    public bool Paid { get; private set; }

    public TextLabel? countdownText;
    public TextLabel? titleText;
    public Image? progressBar;
    public GameObject? closeButton;
    public GameObject? spinner;

    /// <summary>Seconds until a video pays, or until an interstitial can be closed.</summary>
    public float Remaining => Math.Max(0, mSeconds - mElapsed);

    /// <summary>Whether an advert card is on screen now (the back key waits for it to go).</summary>
    public static bool IsAnyShowing => World.Current.FindObjectOfType<AdCard>() is { mClosed: false };

    /// <summary>Whether the close control answers now (a video's at any time, an interstitial's after its wait).</summary>
    public bool CanClose => Rewarded || mElapsed >= mSeconds;

    internal static AdCard Open(bool rewarded, float seconds, AdStandInService service)
    {
        var root = AdCardTemplate.Build(rewarded);
        var card = root.GetComponent<AdCard>()!;
        card.mService = service;
        card.Rewarded = rewarded;
        card.mSeconds = seconds;
        card.Freeze();
        card.Redraw();
        return card;
    }

    private void Freeze()
    {
        mSavedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        var music = SoundPlayManager.Shared.BackgroundMusicPlayer;
        if (!music.Paused)
        {
            music.Pause();
            mPausedMusic = true;
        }
        mSavedBackKey = PopupService.BackKeyCloses;
        PopupService.BackKeyCloses = false;
    }

    private void Thaw()
    {
        Time.TimeScale = mSavedTimeScale;
        if (mPausedMusic) SoundPlayManager.Shared.BackgroundMusicPlayer.Resume();
        mPausedMusic = false;
        PopupService.BackKeyCloses = mSavedBackKey;
    }

    protected override void Update()
    {
        if (mClosed) return;
        mElapsed += Time.UnscaledDeltaTime;
        if (spinner is not null) spinner.LocalRotation = 12f * MathF.Sin(mElapsed * 3f);
        if (Rewarded && !mFinished && mElapsed >= mSeconds)
        {
            mFinished = true;
            Paid = true;
            mService?.CardRewarded();
            Close();
            return;
        }
        Redraw();
    }

    /// <summary>The close control: a video closed early pays nothing; an interstitial waits out its second.</summary>
    public void OnClose()
    {
        if (!CanClose) return;
        Close();
    }

    private void Close()
    {
        if (mClosed) return;
        mClosed = true;
        Thaw();
        GameObject.Destroy(gameObject);
        mService?.CardClosed(this);
    }

    // a scene change takes the card with it: put time, music and the back key back, and report it closed
    protected override void OnDestroy()
    {
        if (mClosed) return;
        mClosed = true;
        Thaw();
        mService?.CardClosed(this);
    }

    private void Redraw()
    {
        var left = (int)MathF.Ceiling(Remaining);
        if (countdownText is not null)
        {
            countdownText.Text = Rewarded
                ? HudText.Tr(AdCardTemplate.REWARD_IN) + " " + HudText.Number(left)
                : left > 0 ? HudText.Number(left) : "";
        }
        if (progressBar?.gameObject.GetComponent<RectTransform>() is { } bar)
            bar.SizeDelta = new Vector2(BAR_WIDTH * (mSeconds <= 0 ? 1 : Math.Clamp(mElapsed / mSeconds, 0, 1)), bar.SizeDelta.Y);
        if (closeButton is not null && closeButton.GetComponent<Image>() is { } img)
            img.Color = CanClose ? Color.White : Color.White.WithAlpha(0.3f);
    }

    internal static Vector2 CardSize => new(900, 1200);

    internal const float BAR_WIDTH = 720f;
}
