// The chapter scenes' pictures: sky, ground, every piece kind in every chapter's colours with its glow and
// turning part, the task pictures ("taskImages"), the chapter previews ("Chapter_preview"), the lock and
// the chapter-complete fanfare. All drawn on first use.
using System.Globalization;
using System.Numerics;
using Pitfinder.Engine.Imaging;
using Pitfinder.Game.Art.Chapters;
using static Pitfinder.Game.Art.ArtKit;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>
    /// These strings are the keys RegisterChapters adds pictures under, so a key changed here must
    /// stay in step with whatever asks for the picture by its text.
    /// </summary>
    public const string ChapterLockBody = "chapter_lock_body";
    public const string ChapterLockShackle = "chapter_lock_shackle";
    public const string ChapterPlot = "chapter_plot";
    public const string ChapterBarTrack = "chapter_bar_track";
    public const string ChapterBarFill = "chapter_bar_fill";
    public const string ChapterRow = "chapter_row";
    public const string FanfareTrumpet = "chapter_fanfare_trumpet";
    public const string FanfareBanner = "chapter_fanfare_banner";
    /// <summary>
    /// The position in this array picks the colour and shape of a slip in RegisterChapters. The
    /// colour table there has four entries, so a fifth name here would index past its end and throw
    /// during registration.
    /// </summary>
    public static readonly string[] FanfareConfetti = { "chapter_confetti_0", "chapter_confetti_1", "chapter_confetti_2", "chapter_confetti_3" };

    /// <summary>
    /// Pads to two digits whatever the machine's culture: 3 gives "03", 12 gives "12", and 100
    /// would simply grow to "100". The sprite names and the task picture names are both built on
    /// it, so a new format changes both together.
    /// </summary>
    private static string Two(int c) => c.ToString("00", CultureInfo.InvariantCulture);

    public static string ChapterBackdrop(int c) => "chapter_backdrop/" + Two(c);
    public static string ChapterGround(int c) => "chapter_ground/" + Two(c);
    public static string ChapterPiece(int c, string kind) => "chapter_piece/" + Two(c) + "/" + kind;
    /// <summary>
    /// A glow or spin name has a picture behind it only if the kind's Glow or Spin flag is set,
    /// because RegisterChapters skips the others. Check the flag on the kind before asking for
    /// either.
    /// </summary>
    public static string ChapterPieceGlow(int c, string kind) => "chapter_piece_glow/" + Two(c) + "/" + kind;
    public static string ChapterPieceSpin(int c, string kind) => "chapter_piece_spin/" + Two(c) + "/" + kind;

    /// <summary>The picture name a task row names for a piece of a chapter ("tent_03").</summary>
    public static string TaskImageName(int c, string kind) => kind + "_" + Two(c);

    public static string TaskImageSprite(string taskImageName) => "taskImages/" + taskImageName;

    /// <summary>
    /// The map is built on the first read of TaskImages, not when the class is loaded, and Lazy's
    /// default mode lets one thread build it while others wait.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> _taskImages = new(BuildTaskImageMap);

    /// <summary>Every task picture: its name in the task table -> its sprite name.</summary>
    public static IReadOnlyDictionary<string, string> TaskImages => _taskImages.Value;

    /// <summary>The piece kinds a chapter's scene needs: those its tasks name (and a crate for an unknown name).</summary>
    private static IEnumerable<PieceKind> KindsUsedBy(int c)
    {
        // Distinct compares the raw names before the lookup, so two different unknown names both
        // come out as Crate. The names are produced lazily, and the plan is read again on each
        // enumeration.
        foreach (var name in ChapterScenePlan.KindsOf(c).Distinct())
            yield return PieceKind.Find(name) ?? PieceKind.Crate;
    }

    private static Dictionary<string, string> BuildTaskImageMap()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var c = 0; c < ChapterTheme.Count; c++)
            foreach (var kind in KindsUsedBy(c))
            {
                var name = TaskImageName(c, kind.Name);
                // The indexer is used rather than Add, so a kind that turns up twice in a chapter
                // just writes the same pair again. Dictionary.Add would throw there.
                map[name] = TaskImageSprite(name);
            }
        return map;
    }

    private static void RegisterChapters(SpriteLibrary lib)
    {
        Add(lib, ChapterPlot, 1000, 320, Scenery.Plot);
        for (var c = 0; c < ChapterTheme.Count; c++)
        {
            // The lambdas below run when a picture is first drawn, after this loop has ended. They
            // would all see the loop variable c at ChapterTheme.Count, so they capture this
            // per-pass copy; t is declared inside the body and is fresh in each pass anyway.
            var chapter = c;
            var t = ChapterTheme.Of(c);
            // a soft sky: drawn at half size, shown at full
            Add(lib, ChapterBackdrop(c), 500, 380, p => { p.Scale(0.5); Scenery.Backdrop(p, t, chapter); });
            Add(lib, ChapterGround(c), 1000, 320, p => Scenery.Ground(p, t));
            foreach (var kind in KindsUsedBy(c))
            {
                var k = kind;
                // Ground is already registered as the chapter's wide ground strip. As a task
                // picture it gets its own badge, and the continue keeps it from getting a body,
                // glow or spin sprite.
                if (k.Name == "ground")
                {
                    Add(lib, TaskImageSprite(TaskImageName(c, k.Name)), 160, 160, p => GroundBadge(p, t));
                    continue;
                }
                // The point (0.5, 1) goes with the way pieces stand on their bottom centre:
                // Preview likewise puts the bottom middle of the drawing on the slot's Bottom. The
                // glow uses the same size and point, so it lies exactly over the body.
                Add(lib, ChapterPiece(c, k.Name), PieceKind.Size, PieceKind.Size, p => Pieces.Body(k.Name, p, t), new Vector2(0.5f, 1f));
                if (k.Glow) Add(lib, ChapterPieceGlow(c, k.Name), PieceKind.Size, PieceKind.Size, p => Pieces.Glow(k.Name, p, t), new Vector2(0.5f, 1f));
                // The turning part has its own 260 x 260 canvas with its centre at (130, 130).
                // TaskBadge and Preview subtract that 130 when they place it, so a change of size
                // here has to reach both.
                if (k.Spin) Add(lib, ChapterPieceSpin(c, k.Name), 260, 260, p => Pieces.Spin(k.Name, p, t));
                Add(lib, TaskImageSprite(TaskImageName(c, k.Name)), 160, 160, p => TaskBadge(p, k, t));
            }
            Add(lib, Data.Chapters.ChapterInfoManager.PreviewSpriteName(c), 480, 360, p => Preview(p, chapter, t));
        }
        // The side borders of 24 hold the round ends, since the outline starts at 2 and has a
        // radius of 22. That leaves 48 of the 96 pixels in the middle to stretch, and the caps
        // keep their shape at any bar length.
        AddUi(lib, ChapterBarTrack, 96, 48, p =>
        {
            p.FillRoundedRect(2, 2, 92, 44, 22, Palette.Ink);
            p.FillRoundedRect(7, 7, 82, 34, 17, Vertical(7, 41, Rgba.Hex("#3a2a3e"), Rgba.Hex("#5a4660")));
        }, new SliceBorders(24, 20, 24, 20));
        // The gold uses the same rectangle and radius as the track's inner groove (7, 7, 82 x 34,
        // radius 17) on a canvas of the same size. Laid over the track at equal size it fills the
        // groove and leaves the dark rim showing.
        AddUi(lib, ChapterBarFill, 96, 48, p =>
        {
            p.FillRoundedRect(7, 7, 82, 34, 17, Vertical(7, 41, S(0, Palette.GoldLight), S(0.5f, Palette.Gold), S(1, Palette.GoldDark)));
            p.FillRoundedRect(14, 11, 68, 9, 4.5f, Rgba.White.WithAlpha(0.45f));
        }, new SliceBorders(24, 20, 24, 20));
        // Borders of 40 clear the corners, which end at 4 + 28 = 32, and leave a 40 pixel middle
        // to stretch. The shadow is the same shape moved 4 down, so it shows below the row only.
        AddUi(lib, ChapterRow, 120, 120, p =>
        {
            p.FillRoundedRect(4, 8, 112, 108, 28, Palette.Ink.WithAlpha(0.35f));
            p.FillRoundedRect(4, 4, 112, 108, 28, Palette.Ink);
            p.FillRoundedRect(10, 10, 100, 96, 22, Vertical(10, 106, Rgba.Hex("#fff6e3"), Rgba.Hex("#f0dcb8")));
        }, new SliceBorders(40, 40, 40, 40));
        Add(lib, ChapterLockBody, 160, 150, LockBody);
        Add(lib, ChapterLockShackle, 120, 110, LockShackle);
        Add(lib, FanfareTrumpet, 220, 120, Trumpet);
        Add(lib, FanfareBanner, 760, 200, Banner);
        var confetti = new[] { Palette.Red, Palette.Gold, Palette.Blue, Palette.Green };
        for (var i = 0; i < FanfareConfetti.Length; i++)
        {
            var col = confetti[i];
            // Even entries are round and odd ones are oblong slips: red and blue become discs,
            // gold and green become slips. Both locals belong to this pass, so the lambda does not
            // depend on i.
            var round = i % 2 == 0;
            Add(lib, FanfareConfetti[i], 28, 28, p =>
            {
                if (round) p.FillCircle(14, 14, 10, col);
                else p.FillRoundedRect(4, 8, 20, 12, 3, col);
            });
        }
    }

    private static void TaskBadge(Painter p, PieceKind k, ChapterTheme t)
    {
        BadgeBack(p, t);
        p.Save();
        p.Translate(80, 80);
        // Transforms apply to a drawn point in reverse order, so the piece's point (200, 230)
        // lands on the badge centre (80, 80). At 0.34 the x range 0 to 400 becomes 12 to 148, the
        // width of the badge's inner disc.
        p.Scale(0.34);
        p.Translate(-200, -230);
        Pieces.Body(k.Name, p, t);
        if (k.Glow) Pieces.Glow(k.Name, p, t);
        p.Restore();
        if (k.Spin)
        {
            p.Save();
            // SpinX and SpinY are given in the body's coordinates, so they go through the same
            // mapping as the body. A hub at (200, 130) lands at (80, 80 - 100 * 0.34) = (80, 46).
            // Changing 0.34 or 230 in one place alone would pull the turning part off its piece.
            p.Translate(80 + (k.SpinX - 200) * 0.34, 80 + (k.SpinY - 230) * 0.34);
            p.Scale(0.34);
            p.Translate(-130, -130);
            Pieces.Spin(k.Name, p, t);
            p.Restore();
        }
    }

    private static void GroundBadge(Painter p, ChapterTheme t)
    {
        BadgeBack(p, t);
        p.Save();
        p.Translate(80, 92);
        // The ground drawing is 1000 x 320 with its middle at (500, 160). At 0.13 it becomes 130 x
        // about 42, from x 15 to 145, a little below the badge centre.
        p.Scale(0.13);
        p.Translate(-500, -160);
        Scenery.Ground(p, t);
        p.Restore();
        // a little shovel stuck in the ground
        p.StrokeLine(104, 40, 88, 96, 10, Palette.Ink);
        // The same line again at half the width leaves 2.5 pixels of ink on either side as an
        // outline. The blade below gets its outline the same way, from a smaller steel shape over
        // an ink one.
        p.StrokeLine(104, 40, 88, 96, 5, Palette.Wood);
        p.FillPolygon(Palette.Ink, V(78, 88), V(100, 96), V(92, 122), V(72, 112));
        p.FillPolygon(Palette.Steel, V(80, 92), V(97, 98), V(91, 117), V(75, 110));
    }

    private static void BadgeBack(Painter p, ChapterTheme t)
    {
        p.FillCircle(80, 82, 74, Palette.Ink.WithAlpha(0.35f));
        p.FillCircle(80, 80, 74, Palette.Ink);
        // The gradient runs from 12 to 148, the top and bottom of the 68 radius disc. The low sky
        // colour is at the top here, the reverse of the order Preview uses.
        p.FillCircle(80, 80, 68, Vertical(12, 148, t.SkyLow, t.SkyTop));
        p.StrokeArc(80, 80, 60, MathF.PI * 1.1f, MathF.PI * 1.5f, 6, Rgba.White.WithAlpha(0.5f));
    }

    /// <summary>The whole finished scene of a chapter, small, in a rounded frame (480 x 360).</summary>
    private static void Preview(Painter p, int chapter, ChapterTheme t)
    {
        const float w = 480, h = 360, s = 0.46f;
        // One path serves as sky fill, as mask for the layer and as border, so the three cannot
        // drift apart.
        var frame = p.NewPath().RoundedRect(6, 6, w - 12, h - 12, 36);
        p.Layer(l =>
        {
            // The plain sky is needed under the backdrop, which shrinks to 460 x about 350 and is
            // centred at (240, 200). It covers x 10 to 470 and starts near y 25, while the frame
            // begins at 6, so strips at the sides and top show this gradient.
            l.Fill(frame, Vertical(0, h, t.SkyTop, t.SkyLow));
            l.Save();
            // stage coordinates (y up, centre origin) into the frame
            l.Translate(w / 2, h / 2 + 20);
            l.Scale(s);
            l.Save();
            l.Translate(-500, -380);
            Scenery.Backdrop(l, t, chapter);
            l.Restore();
            l.Save();
            // Stage y points up and picture y points down, so y is negated. The 500 and 160 are
            // half the ground drawing's size and put its middle on GroundCentre.
            l.Translate(SceneLayout.GroundCentre.X - 500, -SceneLayout.GroundCentre.Y - 160);
            Scenery.Ground(l, t);
            l.Restore();
            // Entry 0 of the plan gets no slot here; placing starts at index 1, so five kinds give
            // 1 to 4. Math.Max covers an empty list, for which Range would be handed -1 and throw.
            var kinds = Chapters.ChapterScenePlan.KindsOf(chapter);
            var order = Enumerable.Range(1, Math.Max(0, kinds.Count - 1))
                .OrderBy(k => SceneLayout.SlotOf(k, kinds.Count).DrawOrder).ToList();
            foreach (var k in order)
            {
                // Find can give null for an unknown name. The property patterns below are false
                // for null, so such a piece gets no glow or turning part, while Body still
                // receives the raw name.
                var kind = PieceKind.Find(kinds[k]);
                var slot = SceneLayout.SlotOf(k, kinds.Count);
                var scale = slot.Size / PieceKind.Size;
                l.Save();
                l.Translate(slot.Bottom.X, -slot.Bottom.Y);
                l.Scale(scale);
                // Puts the drawing's bottom middle, (200, 400), on the slot's Bottom point, so
                // pieces of different scale stand on their own slots.
                l.Translate(-200, -400);
                Pieces.Body(kinds[k], l, t);
                if (kind is { Glow: true }) Pieces.Glow(kinds[k], l, t);
                l.Restore();
                if (kind is { Spin: true })
                {
                    l.Save();
                    // Same mapping as the body, measured from the bottom middle. With a scale of
                    // 0.5, a hub at (200, 100) sits (100 - 400) * 0.5 = 150 above the slot's
                    // Bottom.
                    l.Translate(slot.Bottom.X + (kind.SpinX - 200) * scale, -slot.Bottom.Y + (kind.SpinY - 400) * scale);
                    l.Scale(scale);
                    l.Translate(-130, -130);
                    Pieces.Spin(kind.Name, l, t);
                    l.Restore();
                }
            }
            l.Restore();
        }, 1f, m => m.Fill(frame, Rgba.White));
        // Drawn after the masked layer, so the mask does not cut the outer half of this line and
        // the line covers the edge of the cut.
        p.Stroke(frame, 8, Palette.Ink);
        p.StrokeRoundedRect(14, 14, w - 28, h - 28, 30, 3, Rgba.White.WithAlpha(0.5f));
    }

    private static void LockBody(Painter p)
    {
        var body = p.NewPath().RoundedRect(14, 40, 132, 100, 22);
        SoftShadow(p, s => s.Fill(body, Rgba.White), 5, 4, 0.4f);
        // Stroked before the fill, which then covers the inner half of the line and leaves 4
        // pixels of outline outside the body.
        p.Stroke(body, 8, Palette.Ink);
        p.Fill(body, Vertical(40, 140, Palette.GoldLight, Palette.GoldDark));
        p.FillRoundedRect(26, 48, 108, 18, 9, Rgba.White.WithAlpha(0.35f));
        p.FillCircle(80, 84, 14, Palette.Ink);
        p.FillPolygon(Palette.Ink, V(72, 88), V(88, 88), V(92, 118), V(68, 118));
    }

    private static void LockShackle(Painter p)
    {
        // The arc has its centre at (60, 60) and a radius of 38, so it starts at x 22 and ends at
        // x 98, right above the two legs. The legs run to 110, the bottom of the canvas.
        var arc = p.NewPath().MoveTo(22, 110).LineTo(22, 60).ArcTo(60, 60, 38, 38, MathF.PI, MathF.PI * 2).LineTo(98, 110);
        p.Stroke(arc, 26, Palette.Ink);
        p.Stroke(arc, 14, Vertical(20, 110, Rgba.Hex("#e8ecf4"), Palette.Steel));
    }

    private static void Trumpet(Painter p)
    {
        var tube = p.NewPath().MoveTo(10, 54).LineTo(150, 50).LineTo(210, 14).LineTo(210, 106).LineTo(150, 70).LineTo(10, 66).Close();
        p.Stroke(tube, 8, Palette.Ink);
        p.Fill(tube, Vertical(14, 106, Palette.GoldLight, Palette.GoldDark));
        // The mouth spans y 14 to 106, the same as the open end of the tube, and its right side
        // touches the canvas edge at 220.
        p.FillEllipse(210, 60, 10, 46, Palette.GoldDark.Darken(0.3f));
        foreach (var x in new[] { 70f, 96f, 122f }) { p.FillRoundedRect(x - 5, 34, 10, 18, 3, Palette.Ink); p.FillRoundedRect(x - 3, 36, 6, 14, 2, Palette.GoldLight); }
        p.FillRoundedRect(60, 66, 80, 30, 6, Palette.Ink);
        p.FillRoundedRect(64, 70, 72, 22, 4, Palette.Red);
    }

    private static void Banner(Painter p)
    {
        var ribbon = p.NewPath().MoveTo(60, 60).QuadTo(380, 20, 700, 60).LineTo(700, 150).QuadTo(380, 110, 60, 150).Close();
        // The tails come before the ribbon, so its shadow and outline lie over their inner ends.
        // dir mirrors one shape: the tips reach x 4 on the left and 756 on the right, just inside
        // the 760 canvas.
        foreach (var (x, dir) in new[] { (60f, -1f), (700f, 1f) })
        {
            var tail = p.NewPath().MoveTo(x, 80).LineTo(x + dir * 56, 90).LineTo(x + dir * 36, 130).LineTo(x + dir * 56, 176).LineTo(x, 166).Close();
            p.Stroke(tail, 7, Palette.Ink);
            p.Fill(tail, Palette.RedDark);
        }
        SoftShadow(p, s => s.Fill(ribbon, Rgba.White), 6, 5, 0.35f);
        p.Stroke(ribbon, 8, Palette.Ink);
        p.Fill(ribbon, Vertical(30, 150, Rgba.Hex("#ff7a6a"), Palette.RedDark));
        p.Stroke(p.NewPath().MoveTo(80, 70).QuadTo(380, 34, 680, 70), 4, Rgba.White.WithAlpha(0.4f));
    }
}
