// The level clear and level complete popups built in code.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Effects;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.InGame.Popups;

/// <summary>
/// Builds the two result popups and registers each builder under its manager's TEMPLATE name. A
/// builder makes the root and panel, adds the Popup and the manager, then hangs the parts on the
/// panel and stores in the manager's fields those it needs to reach. Positions, sizes and first
/// looks are set here, while texts made without a key get no words yet.
/// </summary>
public static class ResultPopupTemplates
{
    private static readonly Vector2 ClearSize = new(900, 1040);
    private static readonly Vector2 CompleteSize = new(920, 1160);

    /// <summary>How the star waits before it turns in: tilted two turns and small.</summary>
    public const float STAR_START_ROTATION = 720f + 35f;
    /// <summary>
    /// Taken of the star's 360 units, this makes it start about 108 wide.
    /// </summary>
    public const float STAR_START_SCALE = 0.3f;

    public static void Register()
    {
        Templates.Register(LevelClearPopupManager.TEMPLATE, BuildClear);
        Templates.Register(LevelCompletePopupManager.TEMPLATE, BuildComplete);
    }

    private static GameObject BuildClear()
    {
        var root = LevelPopupUi.Root(LevelClearPopupManager.TEMPLATE, ClearSize, out var panel);
        var popup = root.AddComponent<Popup>();
        // With overlay taps and the back key ignored, the continue button is the one way out built
        // here.
        popup.IgnoreOverlayTap = true;
        popup.IgnoreBackKey = true;
        var m = root.AddComponent<LevelClearPopupManager>();
        LevelPopupUi.Ribbon(panel, ClearSize, "Level Clear!");
        m.levelTitleText = LevelPopupUi.Text(panel, "levelTitleText", new Vector2(0, 330), new Vector2(800, 100), 64);

        var stage = HudUi.Rect(panel, "starStage", HudUi.Center, new Vector2(0, 20), new Vector2(600, 500));
        var glow = HudUi.Picture(stage, "glow", SpriteNames.Glow, HudUi.Center, Vector2.Zero, new Vector2(620, 620));
        glow.Color = Color.FromHex("#ffe27a").WithAlpha(0.7f);
        m.starSpreadEffect = HudUi.Rect(stage, "starSpreadEffect", HudUi.Center, Vector2.Zero, Vector2.Zero);
        SparkleParticles.Create(m.starSpreadEffect, 10, 260, 64);
        m.starParticleEffect = HudUi.Rect(stage, "starParticleEffect", HudUi.Center, Vector2.Zero, Vector2.Zero);
        SparkleParticles.Create(m.starParticleEffect, 6, 170, 56).SecondsPerTurn = 5f;
        // The picture is a child of this holder, so turning or scaling the holder carries the
        // picture along.
        var star = HudUi.Rect(stage, "starImage", HudUi.Center, Vector2.Zero, new Vector2(360, 360));
        HudUi.Picture(star, SpriteNames.IconStar);
        star.LocalRotation = STAR_START_ROTATION;
        star.LocalScale = new Vector3(STAR_START_SCALE, STAR_START_SCALE, 1);
        m.starImageTrm = star;
        // Hung on the star, so it turns and grows with it; the other two effects hang on the stage
        // and keep their own size and angle.
        m.starSparklingEffect = HudUi.Rect(star, "starSparklingEffect", HudUi.Center, Vector2.Zero, Vector2.Zero);
        SparkleParticles.Create(m.starSparklingEffect, 4, 120, 44);

        var next = LevelPopupUi.Action(panel, "continueButton", SpriteNames.ButtonGreen, new Vector2(0, -370), new Vector2(500, 160), "Continue", out _, 64);
        next.AddListener(m.ShowLevelCompletePopup);
        return root;
    }

    private static GameObject BuildComplete()
    {
        var root = LevelPopupUi.Root(LevelCompletePopupManager.TEMPLATE, CompleteSize, out var panel);
        var popup = root.AddComponent<Popup>();
        popup.IgnoreOverlayTap = true;
        popup.IgnoreBackKey = true;
        // The manager's fields are still null at this point; its Start fills the texts and
        // buttons, so the wiring below has to be complete before Start runs.
        var m = root.AddComponent<LevelCompletePopupManager>();
        LevelPopupUi.Ribbon(panel, CompleteSize, "Level Complete");
        m.levelTitleText = LevelPopupUi.Text(panel, "levelTitleText", new Vector2(0, 400), new Vector2(800, 90), 60);

        var gold = HudUi.Rect(panel, "goldFrame", HudUi.Center, new Vector2(0, 210), new Vector2(560, 230));
        gold.AddComponent(new Image(SpriteNames.PanelInner) { Type = ImageType.Sliced, RaycastTarget = false });
        var shine = HudUi.Picture(gold, "glow", SpriteNames.Glow, HudUi.Center, new Vector2(-120, 0), new Vector2(260, 260));
        shine.Color = Color.FromHex("#ffe27a").WithAlpha(0.6f);
        HudUi.Picture(gold, "goldIcon", SpriteNames.IconGold, HudUi.Center, new Vector2(-120, 0), new Vector2(160, 160));
        // The number's box runs from -40 to 220 (90 minus and plus 130), starting just where the
        // 160 wide icon centred on -120 ends.
        m.securedGoldText = LevelPopupUi.Text(gold, "securedGoldText", new Vector2(90, 0), new Vector2(260, 160), 110);
        m.descriptionText = LevelPopupUi.Text(panel, "descriptionText", new Vector2(0, 40), new Vector2(820, 90), 50);

        // GetAdButtonRect hands out the button's parent, so the button has to stay directly inside
        // this frame.
        var frame = HudUi.Rect(panel, "watchADButtonFrame", HudUi.Center, new Vector2(0, -130), new Vector2(600, 180));
        // Neither a key nor a listener is given: SetButtons writes the label and picks the ticket
        // or the video action, again at each refresh.
        m.watchADButton = LevelPopupUi.Action(frame, "watchADButton", SpriteNames.ButtonGreen, Vector2.Zero, new Vector2(580, 170), null, out var adLabel, 58);
        m.watchADImage = m.watchADButton.gameObject.GetComponent<Image>();
        // Moves the label's centre from 0 to 40, away from the icon at -200, and keeps the height
        // of 6 that Action gave it.
        adLabel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(40, 6);
        m.watchADButtonText = adLabel;
        m.adIconImage = HudUi.Picture(m.watchADButton.gameObject, "adIconImage", SpriteNames.IconVideo, HudUi.Center, new Vector2(-200, 4), new Vector2(100, 100));
        // Shares the video icon's spot, and SetButtons shows one of the two: this one is switched
        // as an object, the video icon by its alpha.
        m.adTicketIconImage = HudUi.Picture(m.watchADButton.gameObject, "adTicketIconImage", SpriteNames.IconAdTicket, HudUi.Center, new Vector2(-200, 4), new Vector2(110, 110)).gameObject;
        m.watchADDescriptionText = LevelPopupUi.Text(panel, "watchADDescriptionText", new Vector2(0, -260), new Vector2(820, 70), 40);

        m.claimGoldButton = LevelPopupUi.Action(panel, "claimGoldButton", SpriteNames.ButtonYellow, new Vector2(0, -420), new Vector2(480, 140), null, out var claimLabel, 52);
        m.claimButtonText = claimLabel;
        // Added once here, since SetButtons clears and sets listeners on the video button alone.
        m.claimGoldButton.AddListener(m.OnContinueLevel);
        return root;
    }
}
