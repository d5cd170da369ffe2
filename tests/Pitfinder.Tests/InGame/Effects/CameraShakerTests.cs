/*
 * Checks the camera shake on a bare camera and then through a bomb tapped on a full board. The
 * small tests build a headless host, ask for a shake through the static ShakeCamera, step frames
 * by hand and compare the camera's local position with the place it started from. The shaker is
 * reached through static members, so each test disposes its host, or the rig that holds one, when
 * it ends.
 */
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Effects;
using Pitfinder.Tests.InGame.Scene;

namespace Pitfinder.Tests.InGame.Effects;

public class CameraShakerTests
{
    /// <summary>
    /// No coordinate is zero, so a shaker that put the camera back at the origin would fail.
    /// </summary>
    private static readonly Vector3 Place = new(1.5f, -2f, -10f);

    private static (HeadlessHost host, GameObject cam) Rig()
    {
        var host = new HeadlessHost();
        var cam = new GameObject("Main Camera") { LocalPosition = Place };
        cam.AddComponent<Camera2D>();
        cam.AddComponent<CameraShaker>();
        host.Frame();
        return (host, cam);
    }

    [Fact]
    public void ABombShakeStaysWithinItsDampedMagnitudeAndLeavesTheCameraWhereItWas()
    {
        var (host, cam) = Rig();
        using var _ = host;
        // At the default 1/60 s step, 0.1 s is six frames, so the loop below covers the whole
        // shake and its last frame must already be the restored place.
        CameraShaker.ShakeCamera(0.1f, 0.05f);
        var most = 0f;
        var moved = false;
        for (var i = 0; i < 6; i++)
        {
            host.Frame();
            var d = cam.LocalPosition - Place;
            // The bound holds for each axis, not for the length of the offset: 0.04 on both axes
            // would be about 0.057 long.
            most = MathF.Max(most, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
            moved |= d != Vector3.Zero;
            Assert.Equal(Place.Z, cam.LocalPosition.Z);
        }
        Assert.True(moved);
        Assert.InRange(most, 0f, 0.04f + 1e-6f);
        Assert.Equal(Place, cam.LocalPosition);
        Assert.False(CameraShaker.Instance!.IsShaking);
    }

    [Theory]
    [InlineData("a second shake during the first", false)]
    [InlineData("the camera moved by a fit during the shake", true)]
    public void TheShakeEndsOnTheCamerasOwnPlace(string _, bool movedMeanwhile)
    {
        var (host, cam) = Rig();
        using var __ = host;
        CameraShaker.ShakeCamera(0.5f, 1f);
        host.Frames(3);
        var expected = Place;
        if (movedMeanwhile)
        {
            expected = new Vector3(4f, 4f, Place.Z);
            cam.LocalPosition = expected;
        }
        else CameraShaker.ShakeCamera(0.5f, 1f); // asked while the camera is off its place
        // A second shake asked at frame 3 ends near 0.55 s, inside this second. Had it taken the
        // shaken position as home, the camera would end off its place.
        host.Seconds(1f);
        Assert.Equal(expected, cam.LocalPosition);
    }

    [Fact]
    public void WithoutAShakerAskingForAShakeDoesNothing()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("cam") { LocalPosition = Place };
        CameraShaker.ShakeCamera(0.1f, 0.05f);
        host.Frames(3);
        Assert.Equal(Place, cam.LocalPosition);
        Assert.False(CameraShaker.Exists);
    }

    // a bomb on the board: the board camera shakes and comes back, the red flash shows and goes away
    [Fact]
    public void ABombOnTheBoardShakesTheBoardCameraAndFlashesRed()
    {
        using var rig = new InGameSceneRig(5);
        var camera = rig.Cam.gameObject;
        var bomb = rig.Blocks().First(b => b.IsBomb);
        var at = rig.ScreenOf(bomb);
        var before = camera.LocalPosition;
        rig.Touch(TouchPhase.Began, at);
        rig.Touch(TouchPhase.Ended, at);
        var shook = false;
        WarningEffectManager? warning = null;
        for (var i = 0; i < 30; i++)
        {
            rig.Host.Frame();
            shook |= camera.LocalPosition != before;
            // The position is sampled on every frame because the camera is back by the last one.
            // The warning is searched for on each pass until the bomb's effect has appeared.
            warning ??= rig.Host.World.FindObjectOfType<WarningEffectManager>();
        }
        Assert.True(shook);
        Assert.Equal(before, camera.LocalPosition);
        Assert.NotNull(warning);
        var vignette = warning!.mySpriteRendererArray.Single();
        Assert.InRange(vignette.Color.A, 0.01f, 0.6f);
        rig.Host.Seconds(2f);
        Assert.True(warning.gameObject.IsDestroyed || !warning.gameObject.ActiveInHierarchy);
    }
}
