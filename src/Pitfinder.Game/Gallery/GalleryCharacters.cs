// The gallery's first section: the wizard and the tool switch animating, and every in-game effect on a loop.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Characters;
using Pitfinder.Game.InGame.Effects;

namespace Pitfinder.Game.Gallery;

/// <summary>
/// Lays out the characters section row by row and hands the moving pieces to a GalleryEffectsDemo,
/// whose Update then drives them. Build adds that component first and fills its fields as each card
/// is made; the demo checks them before use, so a piece left out simply does not play. GalleryUi
/// calls measure y downwards from the parent's top-left, while LocalPosition has y upwards, hence
/// the negative values there.
/// </summary>
public static class GalleryCharacters
{
    private const float Width = 1080f;
    private const float Margin = 40f;
    private static readonly Color Dim = Color.FromHex("#aab4d4");
    private static readonly Color CardColor = Color.FromHex("#2a3350");

    /// <summary>
    /// Returns the y for the next section by adding a fixed step after each row: from y = 30 the
    /// heading brings it to 110, the wizards to 650, the switch row to 890, the effect cards to
    /// 1240 and the guide to 1610. A taller card needs a larger step after it, or the rows overlap.
    /// </summary>
    public static float Build(GameObject parent, GameObject overlay, float y)
    {
        var demo = parent.AddComponent<GalleryEffectsDemo>();
        demo.FlightLayer = overlay;
        y = GalleryScene.Section(parent, "Characters", y);

        // two wizards: one idling through its three idles, one running through the faces
        var half = (Width - 2 * Margin - 20) / 2;
        // half is (1080 - 80 - 20) / 2 = 490, so the cards start at x = 40 and 550 and the second
        // ends at 1040, on the right margin.
        for (var i = 0; i < 2; i++)
        {
            var box = Card(parent, i == 0 ? "WizardIdle" : "WizardFaces", Margin + i * (half + 20), y, half, 520);
            var wizard = WizardCharacter.Create(box.gameObject);
            wizard.gameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 20);
            var label = GalleryUi.Label(box.gameObject, "Name", "", 0, 470, half, 44, 28, TextAlign.MiddleCenter, Dim);
            if (i == 0) { demo.IdleWizard = wizard; demo.IdleLabel = label; }
            else { demo.FaceWizard = wizard; demo.FaceLabel = label; }
        }
        y += 540;

        // the tool switch on its track, then the flip-books
        var row = Card(parent, "SwitchRow", Margin, y, Width - 2 * Margin, 220);
        var track = GalleryUi.Picture(row.gameObject, "toggleBg", SpriteNames.ToolSwitchTrack, 20, 24, 330, 136, Color.FromHex("#ffd66b"));
        demo.Switch = ToolSwitchSkeleton.Create(track.gameObject);
        demo.SwitchTrack = track;
        demo.SwitchLabel = GalleryUi.Label(row.gameObject, "SwitchName", "", 20, 166, 330, 40, 26, TextAlign.MiddleCenter, Dim);
        var coin = FlipBook(row.gameObject, "Coin", 380, SpriteNames.CoinFrames[0], "RotateSprites coin");
        var rotate = coin.AddComponent<RotateSprites>();
        var flash = new GameObject("flash", coin);
        // Starts fully transparent; the coin's RotateSprites holds this renderer, and the demo
        // sets off the whitening through SetWhiteToNormal.
        rotate.mFlashRenderer = flash.AddComponent(new SpriteRenderer(SpriteNames.Glow) { Color = Color.White.WithAlpha(0) });
        flash.LocalScale = new Vector3(1.6f, 1.6f, 1);
        demo.Coin = rotate;
        var star = FlipBook(row.gameObject, "Star", 580, SpriteNames.StarFrames[0], "RotateSprites star");
        var starRotate = star.AddComponent<RotateSprites>();
        starRotate.mCoinImages = SpriteNames.StarFrames;
        starRotate.SetDegreeFromTo(90, 720, 3f);
        demo.Star = starRotate;
        var jelly = FlipBook(row.gameObject, "Jelly", 790, SpriteNames.JellyIdle[0], "AnimateSprites jelly");
        jelly.AddComponent<AnimateSprites>().mSpeed = 1.2f;
        y += 240;

        // warning flash, camera shake (on a little board) and boost flights
        var third = (Width - 2 * Margin - 40) / 3;
        // third is (1080 - 80 - 40) / 3 = 320, so the three cards start at x = 40, 380 and 720.
        var warn = Card(parent, "WarningCard", Margin, y, third, 330);
        MiniBoard(warn.gameObject, "board", third);
        // Shares the mini board's centre, (160, -150) in the card, and starts with zero alpha so
        // the board is visible between warnings.
        var vignette = new GameObject("warning", warn.gameObject) { LocalPosition = new Vector3(third / 2, -150, 0), LocalScale = new Vector3(third / 270f, 300f / 480f, 1) };
        vignette.AddComponent(new SpriteRenderer(SpriteNames.WarningVignette) { Color = Color.White.WithAlpha(0) });
        demo.Warning = vignette.AddComponent<WarningEffectManager>();
        GalleryUi.Label(warn.gameObject, "Caption", "Warning", 0, 286, third, 40, 26, TextAlign.MiddleCenter, Dim);

        var shakeCard = Card(parent, "ShakeCard", Margin + third + 20, y, third, 330);
        var board = MiniBoard(shakeCard.gameObject, "board", third);
        demo.Shaker = board.AddComponent<CameraShaker>();
        GalleryUi.Label(shakeCard.gameObject, "Caption", "Camera shake", 0, 286, third, 40, 26, TextAlign.MiddleCenter, Dim);

        var boostCard = Card(parent, "BoostCard", Margin + 2 * (third + 20), y, third, 330);
        string[] boosts = { SpriteNames.BoostHeartPlus, SpriteNames.BoostEasyPoint, SpriteNames.BoostEasyStart };
        // Filled in the order of boosts. The demo passes the same index to InGameBoostEffect.Init,
        // so reordering the names changes which index each picture launches with.
        demo.BoostSpots = new GameObject[boosts.Length];
        for (var i = 0; i < boosts.Length; i++)
        {
            // Each slot is (320 - 40) / 3 = 93.3 wide with 10 of it left free, so the pictures
            // start near x = 20, 113 and 207.
            var spot = GalleryUi.Picture(boostCard.gameObject, "spot" + i, boosts[i], 20 + i * (third - 40) / 3, 100, (third - 40) / 3 - 10, 110, Color.White.WithAlpha(0.35f));
            spot.Type = ImageType.Simple;
            spot.PreserveAspect = true;
            demo.BoostSpots[i] = spot.gameObject;
        }
        GalleryUi.Label(boostCard.gameObject, "Caption", "Boost flights", 0, 286, third, 40, 26, TextAlign.MiddleCenter, Dim);
        y += 350;

        // the search item's guide card
        var guideRow = Card(parent, "GuideRow", Margin, y, Width - 2 * Margin, 340);
        var guide = ItemGuideManager.Create(guideRow.gameObject);
        guide.SetItemImage(SpriteNames.IconSearch);
        guide.SetTitleText("Search");
        guide.SetDescriptionText("Search shows you what's inside a block.");
        guide.PlayParticle();
        return y + 370;
    }

    private static RectTransform Card(GameObject parent, string name, float x, float y, float w, float h)
    {
        var img = GalleryUi.Picture(parent, name, GallerySprites.Cell, x, y, w, h, CardColor);
        img.RaycastTarget = false;
        return img.gameObject.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// The holder is 160 by 150 and placed by its top-left, so (80, -75) is its centre. The caption
    /// belongs to the row: 220 wide from x - 30, its middle is also at x + 80. Returns the sprite's
    /// object, so the caller can add the animating component beside the renderer.
    /// </summary>
    private static GameObject FlipBook(GameObject row, string name, float x, string first, string caption)
    {
        var holder = GalleryUi.Box(row, name, x, 20, 160, 150).gameObject;
        var pic = new GameObject("flipbook", holder) { LocalPosition = new Vector3(80, -75, 0) };
        pic.AddComponent(new SpriteRenderer(first));
        GalleryUi.Label(row, name + " caption", caption, x - 30, 166, 220, 40, 22, TextAlign.MiddleCenter, Dim);
        return pic;
    }

    // a 3 × 3 patch of blocks, a few open, drawn at 80 units a block
    private static GameObject MiniBoard(GameObject card, string name, float cardWidth)
    {
        var board = new GameObject(name, card) { LocalPosition = new Vector3(cardWidth / 2, -150, 0) };
        string[] faces = { SpriteNames.BlockFaces[1], SpriteNames.BlockOpen, SpriteNames.BlockFaces[2], SpriteNames.BlockOpen,
            SpriteNames.Numbers[1], SpriteNames.BlockFaces[3], SpriteNames.BlockFaces[4], SpriteNames.BlockOpen, SpriteNames.BlockFaces[1] };
        for (var i = 0; i < 9; i++)
        {
            // Column is i % 3 and row is i / 3, top row first: i = 0 lands at (-84, 84), i = 4 in
            // the centre and i = 8 at (84, -84).
            var b = new GameObject("b" + i, board) { LocalPosition = new Vector3((i % 3 - 1) * 84, (1 - i / 3) * 84, 0), LocalScale = new Vector3(0.64f, 0.64f, 1) };
            // The number is drawn over an open block, so that renderer goes on first; here this is
            // the centre block, i = 4.
            if (faces[i] == SpriteNames.Numbers[1]) b.AddComponent(new SpriteRenderer(SpriteNames.BlockOpen));
            b.AddComponent(new SpriteRenderer(faces[i]));
        }
        return board;
    }
}
