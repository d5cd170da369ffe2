/*
 * Checks that the turning coin and the idling jelly advance by elapsed time and not by frames
 * drawn. Each test makes a component on a host with a chosen step, sets its speed, runs a known
 * number of frames and reads the angle, the frame index or the picture shown. Most first run one
 * frame before setting the speed or resetting the cycle, so the measured run starts after the
 * component's first update.
 */
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Effects;

namespace Pitfinder.Tests.InGame.Effects;

public class FlipBookTests
{
    // counts how often the shown picture changes over a run of frames
    private static int FrameChanges(HeadlessHost host, SpriteRenderer sr, int frames)
    {
        var changes = 0;
        var last = sr.Sprite;
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            if (sr.Sprite != last) changes++;
            // Only neighbouring frames are compared, so a picture skipped within one host frame
            // would go uncounted. At 30 frames a second the coin turns 12 degrees a frame, less
            // than the 30 degrees of one picture, so none is skipped.
            last = sr.Sprite;
        }
        return changes;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(500)]
    public void ACoinTurnsAtTheSameSpeedAtAnyFrameRate(int fps)
    {
        using var host = new HeadlessHost(step: 1f / fps);
        var go = new GameObject("coin");
        var sr = go.AddComponent(new SpriteRenderer(SpriteNames.CoinFrames[0]));
        var coin = go.AddComponent<RotateSprites>();
        host.Frame();
        coin.SetDegreePerSecond(360);
        // two turns in two seconds: 12 frames a turn
        var changes = FrameChanges(host, sr, 2 * fps);
        // Two turns pass 24 picture borders, but float sums may leave the angle just short of the
        // last one, hence 23. At 500 frames a second a step is only 0.72 degrees; rounding each
        // step to a whole degree would give 1000 degrees and about 33 changes.
        Assert.InRange(changes, 23, 24);
        Assert.True(coin.mDegree is <= 2 or >= 358, $"angle {coin.mDegree} after two full turns");
    }

    [Fact]
    public void At60FramesACoinAdvancesSixDegreesAFrameAndChangesPictureEveryFifthFrame()
    {
        using var host = new HeadlessHost(step: 1f / 60f);
        var go = new GameObject("coin");
        go.AddComponent(new SpriteRenderer(SpriteNames.CoinFrames[0]));
        var coin = go.AddComponent<RotateSprites>();
        host.Frame();
        coin.SetDegreePerSecond(360);
        host.Frames(4);
        // Four frames make 24 degrees, still inside the first picture's 30; the fifth reaches 30
        // and shows the next.
        Assert.Equal(24, coin.mDegree);
        Assert.Equal(0, coin.FrameIndex);
        host.Frame();
        Assert.Equal(1, coin.FrameIndex);
    }

    [Fact]
    public void ASpeedChangeBlendsAndEndsOnItsTarget()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var coin = new GameObject("coin").AddComponent<RotateSprites>();
        coin.SetDegreeFromTo(100, 300, 1f);
        host.Frames(5);
        // Halfway from 100 to 300 is 200; the range below it leaves room for a time sum or a
        // rounding that falls slightly short.
        Assert.InRange(coin.mDegreePerSecond, 190, 200);
        host.Frames(6);
        Assert.Equal(300, coin.mDegreePerSecond);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(60)]
    [InlineData(240)]
    public void AJellyCycleLastsItsSpeedAtAnyFrameRate(int fps)
    {
        using var host = new HeadlessHost(step: 1f / fps);
        var go = new GameObject("jelly");
        var sr = go.AddComponent(new SpriteRenderer(SpriteNames.JellyIdle[0]));
        var jelly = go.AddComponent<AnimateSprites>();
        jelly.mSpeed = 1f;
        host.Frame();
        jelly.ResetAnim();
        // eight cycles in eight seconds (and a frame), whatever the frame rate
        var wraps = 0;
        var last = jelly.FrameIndex;
        for (var i = 0; i < 8 * fps + 1; i++)
        {
            host.Frame();
            // The index only drops when the cycle starts over, which holds as long as a host frame
            // is shorter than a cycle; the slowest case here is 1/7 s against 1 s.
            if (jelly.FrameIndex < last) wraps++;
            last = jelly.FrameIndex;
        }
        Assert.Equal(8, wraps);
        // back at a cycle's start (on either side of it, as float time sums land)
        Assert.InRange(MathF.Min(jelly.mCurrentTime, 1f - jelly.mCurrentTime), 0f, 1f / fps + 1e-3f);
        Assert.Equal(SpriteNames.JellyIdle[jelly.FrameIndex], sr.Sprite);
    }

    [Fact]
    public void WithoutASpriteRendererTheImageShowsTheFrameAndBadSettingsDoNotThrow()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("jelly");
        var img = go.AddComponent(new Pitfinder.Engine.UI.Image(SpriteNames.JellyIdle[0]));
        var jelly = go.AddComponent<AnimateSprites>();
        jelly.mSpeed = 0f;
        host.Frames(3);
        Assert.Equal(SpriteNames.JellyIdle[0], img.Sprite);
        // With 0.4 s for four pictures each one lasts 0.1 s, so 0.117 s after the reset falls in
        // the second.
        jelly.mSpeed = 0.4f;
        jelly.mImages = Array.Empty<string>();
        host.Frames(3);
        jelly.mImages = SpriteNames.JellyIdle;
        jelly.ResetAnim();
        host.Frames(7); // 0.117 s: the second of four frames
        Assert.Equal(SpriteNames.JellyIdle[1], img.Sprite);
    }
}
