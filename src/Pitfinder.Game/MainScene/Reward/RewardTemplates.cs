// The level-clear flights (star, coin, gain text), the sparkle burst and the reward popup, built in code:
// the flights and the burst are pooled, the popup is a template of the popup table.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Pooling;
using Pitfinder.Game.InGame.Effects;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.MainScene.Reward;

/// <summary>
/// Builds the object trees for the level-clear star, coin and gain text, the sparkle burst and the
/// reward popup, and ties each to the name it is asked for by. Register must run before
/// LevelClearDirections or RewardEffects takes one from the pool, since they ask by the same
/// CDefine names. It hands over a builder for each template, then a pool size for the four
/// short-lived ones; the popup gets no pool here. Star, gain text and popup receive their child
/// parts as fields of their manager, so a part added to a tree must also be assigned there.
/// </summary>
public static class RewardTemplates
{
    /// <summary>
    /// A finished star stays out of the pool for one more second while its outro plays, so a second
    /// one lets another star fly meanwhile.
    /// </summary>
    public const int STAR_POOL = 2;
    /// <summary>
    /// SplitGold never returns more worths than EARNING_GOLD_MAX, so one full shower needs exactly
    /// this many coins.
    /// </summary>
    public const int COIN_POOL = CDefine.EARNING_GOLD_MAX;
    public const int TEXT_POOL = 2;
    /// <summary>
    /// Burst keeps each object for BURST_SECONDS, one second, so six covers six landings within any
    /// second.
    /// </summary>
    public const int SPARKLE_POOL = 6;
    /// <summary>
    /// SparklingLightBurst spaces its children evenly by their count: 8 sparks stand 45° apart, and
    /// another number needs no change there.
    /// </summary>
    public const int SPARKS_PER_BURST = 8;

    public const float OVERLAY_ALPHA = 0.5f;

    private static readonly Color GoldText = Color.FromHex("#ffd23a");

    public static void Register()
    {
        Templates.Register(CDefine.LEVEL_CLEAR_STAR, BuildStar);
        Templates.Register(CDefine.EARNING_GOLD, BuildCoin);
        Templates.Register(CDefine.EARNING_GOLD_TEXT, BuildGainText);
        Templates.Register(CDefine.SPARKLING_LIGHT_FULL, () => BuildSparkles(CDefine.SPARKLING_LIGHT_FULL, loop: false));
        Templates.Register(GetRewardPopupManager.TEMPLATE, BuildRewardPopup);
        ObjectPoolingManager.AddPoolTemplate(CDefine.LEVEL_CLEAR_STAR, STAR_POOL);
        ObjectPoolingManager.AddPoolTemplate(CDefine.EARNING_GOLD, COIN_POOL);
        ObjectPoolingManager.AddPoolTemplate(CDefine.EARNING_GOLD_TEXT, TEXT_POOL);
        ObjectPoolingManager.AddPoolTemplate(CDefine.SPARKLING_LIGHT_FULL, SPARKLE_POOL);
    }

    private static GameObject BuildStar()
    {
        var root = new GameObject(CDefine.LEVEL_CLEAR_STAR);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(180, 180);
        // The trail hangs from the root, not from the star picture, so it follows the flight
        // without taking the picture's spin or shrinking.
        var trail = HudUi.Rect(root, "particle", HudUi.Center, Vector2.Zero, new Vector2(260, 260));
        trail.AddComponent(new Image(SpriteNames.Glow) { Color = Color.FromHex("#ffe27a").WithAlpha(0.8f), RaycastTarget = false });
        // A separate child because StartRotate turns and shrinks this picture alone, while the
        // path tween moves the root.
        var image = HudUi.Rect(root, "levelStartImage", HudUi.Center, Vector2.Zero, new Vector2(180, 180));
        HudUi.Picture(image, SpriteNames.IconStar);
        var outro = BuildSparkles("particleOutro", loop: false);
        outro.SetParent(root, false);
        // Kept off until a task star arrives; switching it on runs OnEnable, which starts the
        // burst from 0.
        outro.SetActive(false);
        root.AddComponent(new LevelClearStarDirectionManager { levelStartImageTrm = image, particleTrm = trail, particleOutro = outro });
        return root;
    }

    private static GameObject BuildCoin()
    {
        var root = new GameObject(CDefine.EARNING_GOLD);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(110, 110);
        var image = root.AddComponent(new Image(SpriteNames.CoinFrames[0]) { PreserveAspect = true, RaycastTarget = false });
        // Works on the Image component made just above, so the picture has to be added first.
        root.AddComponent(new RotateSprites { mImageRenderer = image, mDegreePerSecond = 540 });
        root.AddComponent<EarningGoldDirectionManager>();
        return root;
    }

    private static GameObject BuildGainText()
    {
        var root = new GameObject(CDefine.EARNING_GOLD_TEXT);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(700, 220);
        // The label sits on the root itself: the rise moves the root while the fade works on the
        // label, and both reach the same text.
        var label = root.AddComponent(new TextLabel("")
        {
            FontSize = 170,
            Color = GoldText,
            OutlineColor = Color.FromHex("#5a2a10"),
            OutlineWidth = 6,
            Alignment = TextAlign.MiddleCenter,
            WordWrap = false,
        });
        root.AddComponent(new EarningGoldTextManager { earningGoldTextValue = label });
        return root;
    }

    /// <summary>
    /// Makes both kinds of sparkle: the one-shot burst for the pool and the star's outro, and the
    /// looping one behind the reward. The sparks need no positions here, as SparklingLightBurst
    /// sets place, scale and alpha from the elapsed time.
    /// </summary>
    private static GameObject BuildSparkles(string name, bool loop)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        for (var i = 0; i < SPARKS_PER_BURST; i++)
        {
            var s = HudUi.Rect(root, "spark" + i, HudUi.Center, Vector2.Zero, new Vector2(90, 90));
            s.AddComponent(new Image(SpriteNames.RewardSparkle) { PreserveAspect = true, RaycastTarget = false });
        }
        // A one-shot burst fades to nothing in 0.8 s, inside the second before Burst's pool
        // return; a longer duration than BURST_SECONDS would be cut off. Looping sparks stand at
        // 0.6, 0.8 or 1 times the radius, so at 156, 208 or 260.
        root.AddComponent(new SparklingLightBurst { loop = loop, duration = loop ? 1.6f : 0.8f, radius = loop ? 260f : 170f });
        return root;
    }

    private static GameObject BuildRewardPopup()
    {
        var root = new GameObject(GetRewardPopupManager.TEMPLATE);
        root.AddComponent<RectTransform>();
        var popup = root.AddComponent<Popup>();
        // the overlay takes the closing tap itself, and only when the reward is ready for it
        popup.IgnoreBackKey = true;
        popup.IgnoreOverlayTap = true;
        // Created before the tree so that the overlay's click can bind to this instance, and
        // attached to the root only at the end, when its fields are filled.
        var m = new GetRewardPopupManager();

        var container = HudUi.Full(root, "container");
        popup.Panel = container;
        m.container = container;
        // First child of the container, so the ribbon, rays and reward added later draw above the
        // dimming. The ribbon and rays have RaycastTarget off and leave their taps to it.
        var overlay = HudUi.Full(container, "overlayButton");
        overlay.AddComponent(new Image(SpriteNames.Overlay) { Color = Color.Black.WithAlpha(OVERLAY_ALPHA) });
        m.overlayButton = HudUi.Clickable(overlay, m.GetRewardAndClosePopup);

        var ribbon = HudUi.Rect(container, "titleRibbon", HudUi.Center, new Vector2(0, 640), new Vector2(760, 170));
        ribbon.AddComponent(new Image(SpriteNames.Banner) { Type = ImageType.Sliced, RaycastTarget = false });
        m.titleText = HudText.Keyed(HudUi.Label(ribbon, "titleText", HudUi.Center, new Vector2(0, 4), new Vector2(600, 120), 80), "Reward");

        // Two rays at different speeds: 12° a second is a full turn in 30 s, 60° a second one in 6
        // s.
        m.SpreadRayEffect = Effect(container, "SpreadRayEffect", SpriteNames.SpreadRay, 1100, 12f);
        m.LightRayEffect = Effect(container, "LightRayEffect", SpriteNames.LightRay, 700, 60f);
        var spread = BuildSparkles("SpreadEffect", loop: true);
        spread.SetParent(container, false);
        spread.SetActive(false);
        m.SpreadEffect = spread;

        m.rewardSubObjGroup = HudUi.Rect(container, "rewardSubObjGroup", HudUi.Center, new Vector2(0, -60), new Vector2(10, 10));

        var main = HudUi.Rect(container, "rewardMainObj", HudUi.Center, new Vector2(0, -700), new Vector2(150, 150));
        m.rewardMainObj = main;
        // The light is added before the closed and open pictures so that it shines from behind
        // them. The sprites given to the three are only starting pictures.
        m.rewardMainObjOpenLight = HudUi.Picture(HudUi.Rect(main, "rewardMainObjOpenLight", HudUi.Center, new Vector2(0, 20), new Vector2(250, 250)),
            SpriteNames.RewardBoxLight);
        m.rewardMainObjClosed = HudUi.Picture(HudUi.Rect(main, "rewardMainObjClosed", HudUi.Center, Vector2.Zero, new Vector2(150, 150)), SpriteNames.IconGift);
        m.rewardMainObjOpen = HudUi.Picture(HudUi.Rect(main, "rewardMainObjOpen", HudUi.Center, Vector2.Zero, new Vector2(150, 150)), SpriteNames.RewardBoxOpened[0]);
        var count = HudUi.Label(main, "rewardMainTextObj", HudUi.Center, new Vector2(0, -95), new Vector2(260, 60), 42);
        count.WordWrap = false;
        m.rewardMainTextObj = count;

        // authored at twice its size: the guide pulses around half scale
        var guide = HudUi.Label(container, "touchGuideText", HudUi.Center, new Vector2(0, -620), new Vector2(1500, 200), 110);
        guide.gameObject.LocalScale = new Vector3(0.5f);
        m.touchGuideText = HudText.Keyed(guide, "Tap to continue");

        root.AddComponent(m);
        return root;
    }

    /// <summary>
    /// A turning ray picture, built hidden at the centre. RewardEffects.Place is what switches such
    /// an effect on and gives it its position and scale, so the size here is the size at scale 1.
    /// </summary>
    private static GameObject Effect(GameObject parent, string name, string sprite, float size, float spin)
    {
        var go = HudUi.Rect(parent, name, HudUi.Center, Vector2.Zero, new Vector2(size, size));
        go.AddComponent(new Image(sprite) { RaycastTarget = false, PreserveAspect = true });
        go.AddComponent(new SpinImage { degreesPerSecond = spin });
        go.SetActive(false);
        return go;
    }
}
