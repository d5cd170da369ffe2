// The first launch's picture story, without words: three comic panels one after another, the full panel,
// three bombs rising and shaking until each turns to gold, and a fade to black before the main scene.
// No input reaches it and nothing is saved here.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.MainScene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Boot;

public sealed class IntroCutSceneManager : Behaviour
{
    public const string SceneName = "3_IntroScene";
    public const string BOMB_APPEAR_SFX = "08_1_ingame_boost_easystart_appear";
    public const string GOLD_SFX = "19_ingame_success_board_breaking";

    /// <summary>One world unit of the story's moves, in canvas pixels.</summary>
    public const float UNIT = 128f;

    private static readonly Color Black = new(0, 0, 0, 1);
    private static readonly Color Clear = new(0, 0, 0, 0);
    private static readonly Color White = new(1, 1, 1, 1);

    public readonly List<Image> cutSceneImageList = new();
    public readonly List<Image> bombCutSceneImageList = new();
    public readonly List<Image> goldCutSceneImageList = new();

    /// <summary>Where the bursts go (the particle template of the scene).</summary>
    public GameObject? goldChangeParticleObj;

    /// <summary>Golds shown so far (the story's end is checked against it).</summary>
    public int GoldsShown { get; private set; }

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        BootSceneKit.Camera(Black);
        var (root, _) = BootSceneKit.Canvas("IntroCanvas");
        root.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        var m = root.AddComponent<IntroCutSceneManager>();
        // three panels in a comic page (two on top, one wide below), then the full panel over them
        m.cutSceneImageList.Add(BootSceneKit.Picture(root, "cutScene0", SpriteNames.IntroPanels[0], new Vector2(-255, 430), new Vector2(480, 560)));
        m.cutSceneImageList.Add(BootSceneKit.Picture(root, "cutScene1", SpriteNames.IntroPanels[1], new Vector2(255, 430), new Vector2(480, 560)));
        m.cutSceneImageList.Add(BootSceneKit.Picture(root, "cutScene2", SpriteNames.IntroPanels[2], new Vector2(0, -190), new Vector2(990, 560)));
        m.cutSceneImageList.Add(BootSceneKit.Picture(root, "cutScene3", SpriteNames.IntroPanels[3], new Vector2(0, 0), new Vector2(1000, 1240)));
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * 300, -200 + (i == 1 ? 0 : 60));
            m.bombCutSceneImageList.Add(BootSceneKit.Picture(root, "bomb" + i, SpriteNames.Bomb, at, new Vector2(220, 220)));
            m.goldCutSceneImageList.Add(BootSceneKit.Picture(root, "gold" + i, SpriteNames.IconGold, at, new Vector2(220, 220)));
        }
        m.goldChangeParticleObj = root;
        m.Hide(m.cutSceneImageList);
        m.Hide(m.bombCutSceneImageList);
        m.Hide(m.goldCutSceneImageList);
    }

    protected override void Start()
    {
        SoundPlayManager.PlayBackgroundCutScene();
        Hide(cutSceneImageList);
        Hide(bombCutSceneImageList);
        Hide(goldCutSceneImageList);
        StartRoutine(CoStory(), nameof(CoStory));
    }

    private void Hide(List<Image> images)
    {
        foreach (var image in images)
        {
            image.Color = Black;
            image.Color = Clear;
        }
    }

    private IEnumerator CoStory()
    {
        for (var i = 0; i < 3; i++)
        {
            yield return Wait.Seconds(0.75f);
            Tween.Color(cutSceneImageList[i], White, 0.25f);
            yield return Wait.Seconds(0.25f + (i + 1) * 0.3f);
        }
        yield return Wait.Seconds(0.1f);
        for (var i = 0; i < 3; i++) cutSceneImageList[i].Color = Clear;
        Tween.Color(cutSceneImageList[3], White, 0.25f);
        yield return Wait.Seconds(0.25f);
        yield return Wait.Frame;

        // bomb i starts at start[i], rises by lift[i] over move[i] seconds and shakes for shake[i]
        float[] start = { 0f, 0.1f, 0.1f };
        float[] move = { 0.5f, 0.75f, 1f };
        float[] shake = { 0.2f, 0.3f, 0.4f };
        Vector2[] lift = { new(0, 0.25f), new(0.25f, 0.25f), new(-0.25f, 0.25f) };
        for (var i = 0; i < 3; i++)
        {
            var k = i;
            StartRoutine(CoBomb(k, start[k], move[k], lift[k] * UNIT, shake[k]));
        }
        yield return Wait.Seconds(start[2] + move[2]);

        SoundPlayManager.StopBackground();
        yield return Wait.Seconds(1f);
        Tween.Color(cutSceneImageList[3], Black, 0.5f);
        foreach (var gold in goldCutSceneImageList) Tween.Color(gold, gold.Color.A > 0 ? Black : Clear, 0.5f);
        yield return Wait.Seconds(0.5f + 0.25f);
        LOG.debug("DLV - intro done");
        SceneManager.LoadScene(MainSceneBuilder.SceneName);
    }

    private IEnumerator CoBomb(int i, float delay, float seconds, Vector2 lift, float shakeSeconds)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        var bomb = bombCutSceneImageList[i];
        var rect = bomb.gameObject.GetComponent<RectTransform>()!;
        bomb.Color = White with { A = 0 };
        Tween.Fade(bomb, 1f, 0.1f);
        SoundPlayManager.PlaySFX(BOMB_APPEAR_SFX);
        var from = rect.AnchoredPosition;
        var to = from + lift;
        Tween.Value(from, to, seconds, v => rect.AnchoredPosition = v).SetEase(Ease.OutQuad);
        yield return Wait.Seconds(seconds);

        // shake: strength 10, fading out; the random source keeps a seeded run the same
        var random = Device.Random;
        Tween.Value(1f, 0f, shakeSeconds, k =>
        {
            var angle = random.Value * MathF.PI * 2;
            rect.AnchoredPosition = to + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 10f * k;
        });
        yield return Wait.Seconds(shakeSeconds);
        rect.AnchoredPosition = to;

        var gold = goldCutSceneImageList[i];
        gold.gameObject.GetComponent<RectTransform>()!.AnchoredPosition = to;
        bomb.Color = Clear;
        SoundPlayManager.PlaySFX(GOLD_SFX);
        Burst(to);
        Tween.Color(gold, White, 0.1f);
        GoldsShown++;
    }

    /// <summary>A ring of sparks flying out of where a bomb turned to gold.</summary>
    private void Burst(Vector2 at)
    {
        if (goldChangeParticleObj is null) return;
        for (var s = 0; s < 8; s++)
        {
            var angle = s * MathF.PI / 4;
            var spark = BootSceneKit.Picture(goldChangeParticleObj, "spark", SpriteNames.IntroSpark, at, new Vector2(70, 70));
            var rect = spark.gameObject.GetComponent<RectTransform>()!;
            var end = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 170f;
            var go = spark.gameObject;
            Tween.Value(at, end, 0.45f, v => rect.AnchoredPosition = v).SetEase(Ease.OutQuad);
            Tween.Fade(spark, 0f, 0.45f).OnComplete(() => GameObject.Destroy(go));
        }
    }
}
