// Builds the challenge view into its menu page: the title, the gold counter (hidden), three difficulty
// cards with a ranking button each, and the lock over each card with its opening animation.
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.MainScene.Shop;
using static Pitfinder.Game.MainScene.MainUi;

namespace Pitfinder.Game.MainScene.Challenge;

/// <summary>
/// Lays out the challenge page and wires it to its ChallengeViewManager, which runs it afterwards.
/// Build adds the manager first, because GoldCounter, Card and Lock store their objects in its
/// fields and lists and point their buttons at its methods. Cards are made in the order of Modes,
/// so one index picks the same difficulty in the art arrays and in the manager's lists. Lock also
/// gives its overlay the clip from UnlockData, which the manager plays by name when the
/// difficulties open.
/// </summary>
public static class ChallengeViewBuilder
{
    /// <summary>
    /// Less than CARD_SPACING by 40, which is the gap left between two cards.
    /// </summary>
    public const float CARD_HEIGHT = 330f;
    public const float CARD_SPACING = 370f;

    /// <summary>The unlock animation: a shake, the shackle springs up, lock and plate fall away and fade (gone at 0.8 s).</summary>
    public const float UNLOCK_SECONDS = 2.3f;

    /// <summary>
    /// The position here is the index handed to ShowRankingLeaderboard, which adds 1 to get the
    /// mode, so Beginner, Intermediate and Expert must stay in the order of their values 1, 2 and
    /// 3.
    /// </summary>
    private static readonly CData.ChallengeMode[] Modes =
        { CData.ChallengeMode.Beginner, CData.ChallengeMode.Intermediate, CData.ChallengeMode.Expert };

    public static ChallengeViewManager Build(GameObject page)
    {
        var view = page.AddComponent<ChallengeViewManager>();
        ShopViewBuilder.PageTitle(page, "Challenge");
        Text(page, "hint", "No move limit: find the gold fast", new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(900, 80), 40);
        GoldCounter(page, view);
        // The index goes in as a parameter, so each card's click handlers capture their own copy
        // and not the shared loop variable.
        for (var i = 0; i < Modes.Length; i++) Card(page, view, i);
        return view;
    }

    private static void GoldCounter(GameObject page, ChallengeViewManager view)
    {
        var pill = Rect(page, "currentGold", new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(340, 100));
        view.currentGoldTransform = pill;
        // One group over the pill lets the manager fade the frame, icon and text with a single
        // alpha. Nothing is hidden here: the manager's Start sets the alpha to 0 and switches the
        // pill off.
        view.currentGoldGroup = pill.AddComponent<CanvasGroup>();
        pill.AddComponent(new Image(ChallengeSprites.GoldPill) { Type = ImageType.Sliced, RaycastTarget = false });
        // The manager reports this icon's position, not the pill's, through GetGoldImagePosition.
        view.currentGoldImageTransform = Picture(pill, "goldIcon", SpriteNames.IconGold, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(96, 96)).gameObject;
        view.currentGoldText = Value(pill, "goldText", Center, new Vector2(40, 0), new Vector2(220, 80), 48);
    }

    private static void Card(GameObject page, ChallengeViewManager view, int index)
    {
        var mode = Modes[index];
        // Centres run down the page at 300, -70 and -440 for indexes 0, 1 and 2.
        var y = 300 - index * CARD_SPACING;
        var card = Button(page, mode + "Button", ChallengeSprites.Card[index], Center, new Vector2(-70, y), new Vector2(760, CARD_HEIGHT),
            () => view.SetChallengeMode((int)mode));
        if (index == 0) view.buttonForBegginer = card.gameObject.GetComponent<RectTransform>();
        Picture(card.gameObject, "emblem", ChallengeSprites.Emblem[index], Center, new Vector2(0, 60), new Vector2(300, 150));
        var title = Text(card.gameObject, "title", mode.ToString(), Center, new Vector2(0, -80), new Vector2(640, 110), 72);
        title.OutlineWidth = 4;

        // The ranking button is a child of the page and stands beside the card, so the lock
        // overlay does not cover it and the board can be opened while the difficulty is locked.
        var rank = Button(page, mode + "RankButton", SpriteNames.ButtonRound, Center, new Vector2(400, y), new Vector2(150, 158),
            () => view.ShowRankingLeaderboard(index), sliced: false);
        view.rankIconList.Add(Picture(rank.gameObject, "rankIcon", ChallengeSprites.IconRank, Center, new Vector2(0, 8), new Vector2(100, 100)));
        Text(page, mode + "RankLabel", "Leaderboard", Center, new Vector2(400, y - 110), new Vector2(200, 60), 34);

        // Added after the emblem and title so that it lies over them.
        Lock(card.gameObject, view, index);
    }

    private static void Lock(GameObject card, ChallengeViewManager view, int index)
    {
        // The child names below are the paths that UnlockData animates; rename one and its tracks
        // must follow.
        var overlay = Full(card, "lockOverlay");
        var plate = Full(overlay, "plate");
        plate.AddComponent(new Image(ChallengeSprites.LockPlate) { Type = ImageType.Sliced });
        // The plate fills the card and takes the tap in place of the card button beneath. The
        // padlock pictures turn RaycastTarget off so that a tap on them reaches the plate too.
        var tap = plate.AddComponent<Button>();
        tap.AddListener(view.OnLockTapped);
        // The rest height of 30 is also the first position key of the fall in UnlockData, so the
        // padlock drops without a jump.
        var padlock = Rect(overlay, "padlock", Center, new Vector2(0, 30), new Vector2(200, 200));
        var shackle = Rect(padlock, "shackle", Center, Vector2.Zero, new Vector2(200, 200));
        shackle.AddComponent(new Image(ChallengeSprites.LockShackle) { PreserveAspect = true, RaycastTarget = false });
        var body = Rect(padlock, "body", Center, Vector2.Zero, new Vector2(200, 200));
        body.AddComponent(new Image(ChallengeSprites.LockBody) { PreserveAspect = true, RaycastTarget = false });
        var hint = Text(overlay, "lockText", "Opens in chapter 3", Center, new Vector2(0, -110), new Vector2(640, 70), 42);
        hint.OutlineWidth = 3;
        view.unlockGroupTransfrom.Add(overlay);

        // Sits on the overlay because the clip's paths start from there. Overlays and animations
        // are each added once per card, which keeps the two lists paired by index for
        // CoUnlockChallengeMode.
        var skeleton = overlay.AddComponent<SkeletonAnimation>();
        skeleton.SetSkeletonData(UnlockData());
        view.lockAnimations.Add(skeleton);
    }

    private static SkeletonData UnlockData()
    {
        var data = new SkeletonData("challenge_lock");
        // The padlock shakes until 0.3 s, the shackle rises 50 and tilts by 0.6 s, and the padlock
        // falls from 30 to -160 between 0.45 and 0.8 s. The fade is keyed on shackle and body
        // because the padlock object has no picture of its own. The clip runs on to 2.3 s with no
        // more keys: the manager waits its length less 1.5 s, so the next lock starts at 0.8 s,
        // just as this one is gone.
        data.AddAnimation(ChallengeViewManager.UNLOCK_ANIMATION, UNLOCK_SECONDS)
            .Rotation("padlock", 0f, 0).Rotation("padlock", 0.08f, 12).Rotation("padlock", 0.16f, -12).Rotation("padlock", 0.24f, 8)
            .Rotation("padlock", 0.3f, 0)
            .Position("padlock/shackle", 0.3f, new Vector2(0, 0)).Position("padlock/shackle", 0.45f, new Vector2(0, 50), Ease.OutQuad)
            .Rotation("padlock/shackle", 0.45f, 0).Rotation("padlock/shackle", 0.6f, 25)
            .Position("padlock", 0.45f, new Vector2(0, 30)).Position("padlock", 0.8f, new Vector2(0, -160), Ease.InQuad)
            .Alpha("padlock/shackle", 0.5f, 1).Alpha("padlock/shackle", 0.8f, 0)
            .Alpha("padlock/body", 0.5f, 1).Alpha("padlock/body", 0.8f, 0)
            .Alpha("plate", 0.4f, 1).Alpha("plate", 0.8f, 0)
            .Alpha("lockText", 0.3f, 1).Alpha("lockText", 0.5f, 0);
        return data;
    }
}
