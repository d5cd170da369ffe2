// The stand-in advert's card, built in code: a dark sheet over the whole screen, a panel with a label, a
// turning picture, the countdown, a bar and the close control.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.Services.Ads;

/// <summary>
/// Builds the object tree of the advert card and wires its moving parts into an AdCard on the root.
/// AdCard.Open calls Build, fetches that component from the root, then sets the service and
/// duration, freezes the game and draws the first state. From then on AdCard's Update drives the
/// countdown, bar, close control and spinner, so Build sets only their layout and starting look.
/// </summary>
public static class AdCardTemplate
{
    public const string ADVERTISEMENT = "Advertisement";
    public const string REWARD_IN = "Reward in";
    public const string VIDEO_NOTE = "Watch to the end to get your reward.";
    public const string INTERSTITIAL_NOTE = "Thanks for playing! This ad keeps the game free.";

    public static GameObject Build(bool rewarded)
    {
        var canvas = Canvas.Create(AdCard.CARD_NAME, AdCard.SORTING_ORDER);
        var root = canvas.gameObject;
        var sheet = HudUi.Full(root, "sheet");
        // Covers the screen and takes raycasts, so touches outside the panel stop here instead of
        // reaching the game.
        sheet.AddComponent(new Image(SpriteNames.Overlay) { Color = new Color(0.02f, 0.02f, 0.06f, 0.94f), RaycastTarget = true });

        var panel = HudUi.Rect(root, "Panel", HudUi.Center, Vector2.Zero, AdCard.CardSize);
        panel.AddComponent(new Image(SpriteNames.Panel) { Type = ImageType.Sliced });
        var title = HudText.Keyed(HudUi.Label(panel, "titleText", HudUi.Center, new Vector2(0, 500), new Vector2(700, 110), 64), ADVERTISEMENT);
        title.Color = Color.FromHex("#4a3050");
        title.OutlineWidth = 0;

        var screen = HudUi.Rect(panel, "screen", HudUi.Center, new Vector2(0, 90), new Vector2(760, 600));
        screen.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, Color = Color.FromHex("#2b2f55") });
        var glow = HudUi.Picture(screen, "glow", SpriteNames.Glow, HudUi.Center, Vector2.Zero, new Vector2(560, 560));
        glow.Color = Color.FromHex("#ffd86a").WithAlpha(0.55f);
        // AdCard swings this holder by up to 12 either way; the glow is its sibling, not its
        // child, and so stays still.
        var spinner = HudUi.Rect(screen, "spinner", HudUi.Center, Vector2.Zero, new Vector2(300, 300));
        HudUi.Picture(spinner, rewarded ? SpriteNames.IconVideo : SpriteNames.IconStar);
        var note = HudText.Keyed(HudUi.Label(panel, "noteText", HudUi.Center, new Vector2(0, -290), new Vector2(800, 120), 44),
            rewarded ? VIDEO_NOTE : INTERSTITIAL_NOTE);
        note.Color = Color.FromHex("#4a3050");
        note.OutlineWidth = 0;

        // The width must equal AdCard.BAR_WIDTH, which Redraw scales by elapsed time: 2 of 5
        // seconds gives 720 * 0.4 = 288. A different width here would leave the full bar short of
        // the track or past its end.
        var track = HudUi.Rect(panel, "barTrack", HudUi.Center, new Vector2(0, -390), new Vector2(720, 36));
        track.AddComponent(new Image(SpriteNames.Overlay) { Color = Color.FromHex("#3a2a40").WithAlpha(0.5f), RaycastTarget = false });
        // the bar grows from the left edge of its track
        var barObject = HudUi.Rect(track, "bar", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 36), new Vector2(0, 0.5f));
        var bar = barObject.AddComponent(new Image(SpriteNames.Overlay) { Color = Color.FromHex("#7ad15a"), RaycastTarget = false });
        var countdown = HudUi.Label(panel, "countdownText", HudUi.Center, new Vector2(0, -480), new Vector2(800, 100), 56);
        countdown.Color = Color.FromHex("#4a3050");
        countdown.OutlineWidth = 0;

        var close = HudUi.Rect(panel, "closeButton", HudUi.Center, new Vector2(380, 530), new Vector2(130, 130));
        // The image has to sit on the close object itself, because Redraw looks it up there to
        // fade it to 0.3 while closing is not yet allowed.
        close.AddComponent(new Image(SpriteNames.IconClose) { PreserveAspect = true });

        var card = root.AddComponent<AdCard>();
        // Taps are wired from the start; OnClose ignores them until CanClose holds, which for an
        // interstitial is after its wait and for a video at once.
        HudUi.Clickable(close, card.OnClose);
        card.countdownText = countdown;
        card.progressBar = bar;
        card.closeButton = close;
        card.spinner = spinner;
        // Looks the label up by the name given above; if the two names differ, titleText stays
        // null.
        card.titleText = panel.Find("titleText")?.GetComponent<TextLabel>();
        // Comes last so that the keyed title and note are already under the root. The countdown
        // has no key, since Redraw translates and writes it itself.
        HudText.TranslateUnder(root);
        return root;
    }
}
