// The fanfare over a finished chapter: two trumpets blow, a ribbon unrolls and confetti falls. Its events
// name the sounds they play.
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Audio;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.MainScene.Chapter;

/// <summary>
/// Builds the banner, trumpets and confetti of the chapter-complete fanfare and the two animations
/// that move them. Create makes one object per part and hands the skeleton the shared Data, which
/// Build fills on first use. Animation tracks find their parts by object name, so a name in Create
/// must match its key in Build. ChapterCompletePopupManager plays PLAY once, then queues IDLE as a
/// loop.
/// </summary>
public static class ChapterFanfare
{
    public const string PLAY = "fanfare";
    public const string IDLE = "fanfare_idle";
    /// <summary>
    /// Both Create and Build loop to this count, so every confetti object has its tracks.
    /// </summary>
    private const int CONFETTI = 14;

    private static readonly HostSlot<SkeletonData?> sDataSlot = new(static () => null);

    private static SkeletonData? _data { get => sDataSlot.Value; set => sDataSlot.Value = value; }
    public static SkeletonData Data => _data ??= Build();

    /// <summary>
    /// Resting places, used both to lay the trumpets out and as the end of their slide in, so the
    /// two can't drift apart.
    /// </summary>
    private static readonly Vector2 LeftTrumpet = new(-330, 40);
    private static readonly Vector2 RightTrumpet = new(330, 40);

    public static SkeletonAnimation Create(GameObject parent, Vector2 at)
    {
        var root = new GameObject("fanfareAnimation", parent);
        var c = new Vector2(0.5f, 0.5f);
        root.AddComponent<RectTransform>().Set(c, c, c, at, new Vector2(900, 500));
        for (var i = 0; i < CONFETTI; i++)
        {
            var bit = new GameObject("confetti_" + i, root);
            bit.AddComponent<RectTransform>().Set(c, c, c, ConfettiStart(i), new Vector2(28, 28));
            bit.LocalPosition = new Vector3(ConfettiStart(i), 0);
            // Starts transparent because both animations fade the confetti in from alpha 0;
            // pictures repeat once the array runs out.
            bit.AddComponent(new Image(GameSprites.FanfareConfetti[i % GameSprites.FanfareConfetti.Length]) { RaycastTarget = false, Color = new Color(1, 1, 1, 0) });
        }
        Part(root, "trumpetLeft", GameSprites.FanfareTrumpet, LeftTrumpet, new Vector2(220, 120), flip: true);
        Part(root, "trumpetRight", GameSprites.FanfareTrumpet, RightTrumpet, new Vector2(220, 120), flip: false);
        var banner = Part(root, "banner", GameSprites.FanfareBanner, new Vector2(0, 150), new Vector2(760, 200), flip: false);
        HudText.Keyed(HudUi.Label(banner, "titleText", HudUi.Center, new Vector2(0, 12), new Vector2(600, 110), 66), "Chapter Complete!");
        var skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.SetSkeletonData(Data);
        return skeleton;
    }

    private static GameObject Part(GameObject root, string name, string sprite, Vector2 at, Vector2 size, bool flip)
    {
        var go = new GameObject(name, root);
        var c = new Vector2(0.5f, 0.5f);
        go.AddComponent<RectTransform>().Set(c, c, c, at, size);
        go.LocalPosition = new Vector3(at, 0);
        if (flip) go.LocalScale = new Vector3(-1, 1, 1);
        go.AddComponent(new Image(sprite) { RaycastTarget = false });
        return go;
    }

    /// <summary>
    /// The remainder is taken after the product, which scatters heights between 260 and 319 without
    /// randomness: piece 0 starts at (-380, 260), piece 1 at (-322, 297), piece 13 at (374, 261).
    /// </summary>
    private static Vector2 ConfettiStart(int i) => new(-380 + i * 58, 260 + i * 37 % 60);

    private static SkeletonData Build()
    {
        var data = new SkeletonData("chapter_fanfare");
        var play = data.AddAnimation(PLAY, 1.6f);
        // Events carry sound names and are heard only through a listener, which the popup attaches
        // before it starts the animation.
        play.AddEvent(SfxNames.ChallengeSuccess, 0.05f).AddEvent(SfxNames.GetReward, 0.6f);
        play.Scale("banner", 0, new Vector2(0.1f, 1f), Ease.OutBack).Scale("banner", 0.45f, Vector2.One)
            .Alpha("banner", 0, 0).Alpha("banner", 0.15f, 1);
        foreach (var (name, at, dir) in new[] { ("trumpetLeft", LeftTrumpet, -1f), ("trumpetRight", RightTrumpet, 1f) })
        {
            // dir points outwards, so the left trumpet slides from (-530, -20) to (-330, 40) and
            // the right one mirrors it.
            play.Position(name, 0, at + new Vector2(dir * 200, -60), Ease.OutBack).Position(name, 0.35f, at)
                .Rotation(name, 0.35f, 0, Ease.InOutSine).Rotation(name, 0.5f, dir * 8, Ease.InOutSine).Rotation(name, 0.65f, 0)
                .Alpha(name, 0, 0).Alpha(name, 0.2f, 1);
        }
        var idle = data.AddAnimation(IDLE, 2f);
        for (var i = 0; i < CONFETTI; i++)
        {
            var name = "confetti_" + i;
            var from = ConfettiStart(i);
            // Staggers the fade-in over 0 to 0.32 s; the latest piece is opaque at 0.62 s, well
            // before the fade-out starts at 1.4 s.
            var delay = i % 5 * 0.08f;
            // Drifts by -60, 0 or 60 while falling 520 to 640: piece 7 goes straight down from
            // (26, 279) to (26, -361).
            var to = from + new Vector2((i % 3 - 1) * 60, -520 - i % 4 * 40);
            play.Alpha(name, 0, 0).Alpha(name, 0.3f + delay, 1).Alpha(name, 1.4f, 1).Alpha(name, 1.6f, 0)
                .Position(name, 0.3f + delay, from, Ease.InQuad).Position(name, 1.6f, to)
                .Rotation(name, 0.3f, 0).Rotation(name, 1.6f, (i % 2 == 0 ? 1 : -1) * 360);
            // The minus binds first and a C# remainder keeps its sign, so pieces start 0, 120 or
            // 240 lower; piece 5 gives -2 * 120 = -240.
            var f2 = from + new Vector2(0, -i % 3 * 120);
            // Alpha is 0 at both ends of the loop, which hides the jump back to the top.
            idle.Alpha(name, 0, 0).Alpha(name, 0.2f, 1).Alpha(name, 1.8f, 1).Alpha(name, 2f, 0)
                .Position(name, 0, f2, Ease.InQuad).Position(name, 2f, f2 + new Vector2((i % 3 - 1) * 50, -480))
                .Rotation(name, 0, 0).Rotation(name, 2f, (i % 2 == 0 ? 1 : -1) * 300);
        }
        idle.Scale("banner", 0, 1f, Ease.InOutSine).Scale("banner", 1f, 1.04f, Ease.InOutSine).Scale("banner", 2f, 1f);
        return data;
    }
}
