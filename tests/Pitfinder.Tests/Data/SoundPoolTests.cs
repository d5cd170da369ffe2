/*
 * Covers sound effects from request to voice, the background music and the general object pool.
 * PlaySFX only queues a clip name; the next host frame takes a voice from the pool and plays it,
 * so tests request, run a frame and then read what the host's audio recorded. Voices and fades run
 * on host time, which moves only when a test runs frames or seconds. SoundStub supplies short
 * silent clips, and its providers are static, hence the shared collection.
 */
using Pitfinder.Game.Data.Pooling;
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public class SoundPoolTests : IDisposable
{
    private const string Touch = "01_touch_sfx";
    private const string Boom = "06_ingame_bomb_explosion";

    private readonly SaveRig _rig = new();
    /// <summary>
    /// Two voices per clip, each one second long; the counts and waiting times below rest on these
    /// numbers.
    /// </summary>
    private readonly SoundStub _sound = new(new[] { (Touch, 2), (Boom, 2) }, seconds: 1f);

    public void Dispose()
    {
        _sound.Dispose();
        _rig.Dispose();
    }

    private List<string> Played => _rig.Host.Audio.Played;

    [Fact]
    public void OnePlayPerClipPerFrame()
    {
        SoundPlayManager.PlaySFX(Touch);
        SoundPlayManager.PlaySFX(Touch);
        SoundPlayManager.PlaySFX(Boom);
        SoundPlayManager.PlaySFX(Touch);
        _rig.Host.Frame();
        // Three requests for Touch in one frame give one play, and the clips keep the order of
        // their first request.
        Assert.Equal(new[] { Touch, Boom }, Played);
        SoundPlayManager.PlaySFX(Touch);
        _rig.Host.Frame();
        Assert.Equal(2, Played.Count(p => p == Touch));
    }

    [Fact]
    public void APoolGrowsWhenEveryVoiceIsBusyAndNeverShrinks()
    {
        var pool = SoundPlayManager.Shared.mSoundPool!;
        // Each round lasts one frame, far less than the one-second clip, so the third request
        // finds both voices busy and the pool grows from 2 to 3.
        for (var i = 0; i < 3; i++)
        {
            SoundPlayManager.PlaySFX(Touch);
            _rig.Host.Frame();
        }
        Assert.Equal(3, pool.CountOf(Touch));
        _rig.Host.Seconds(2f);
        Assert.Equal(3, pool.CountOf(Touch));
        // After two seconds all three voices are free again, so this fourth play reuses one and
        // the count stays at 3.
        SoundPlayManager.PlaySFX(Touch);
        _rig.Host.Frame();
        Assert.Equal(3, pool.CountOf(Touch));
        Assert.Equal(4, Played.Count);
    }

    [Fact]
    public void AVoiceReturnsToThePoolWhenItsClipEnds()
    {
        var pool = SoundPlayManager.Shared.mSoundPool!;
        SoundPlayManager.PlaySFX(Boom);
        _rig.Host.Frame();
        // The voice is picked out while it is still active, since afterwards nothing sets it apart
        // from the idle one.
        var busy = pool.soundPoolingObjectsList.Single(o => o.Name == Boom && o.ActiveSelf);
        // Just past the one-second clip, so the voice has been switched off and parked away from
        // the scene.
        _rig.Host.Seconds(1.1f);
        Assert.False(busy.ActiveSelf);
        Assert.Equal(new Vector3(-1000, -1000, 0), busy.Position);
    }

    [Fact]
    public void AnUnknownClipIsLoggedAndDroppedWithoutBlockingOthers()
    {
        // The unknown name goes first in the queue, so Touch would be lost if the error stopped
        // the rest.
        SoundPlayManager.PlaySFX("99_no_such_clip");
        SoundPlayManager.PlaySFX(Touch);
        _rig.Host.Frame();
        Assert.Equal(new[] { Touch }, Played);
        Assert.Contains("SoundPoolingManager Error : objName = 99_no_such_clip", string.Join("\n", _rig.Log.Lines));
        Assert.Null(SoundPlayManager.Shared.mSoundPool!.UseAPooledObject("99_no_such_clip", false));
    }

    [Fact]
    public void WithEffectsOffNothingIsTakenOrQueued()
    {
        SettingManager.SetSFXStatusValue(CData.OnOffValue.Off);
        SoundPlayManager.PlaySFX(Touch);
        // Checked before the frame runs, because the frame would empty the queue and hide a
        // request that should not have been accepted.
        Assert.Empty(SoundPlayManager.Shared.mPlaylist);
        _rig.Host.Frame();
        Assert.Empty(Played);
        Assert.DoesNotContain(SoundPlayManager.Shared.mSoundPool!.soundPoolingObjectsList, o => o.ActiveSelf);
    }

    [Fact]
    public void HomeMusicKeepsPlayingAndInGameMusicRestarts()
    {
        var audio = _rig.Host.Audio;
        SoundPlayManager.PlayBackgroundHome();
        // Long enough for the fade-in to reach its full 0.5. A restart would drop the volume, so
        // the unchanged value after the second call shows that the track went on.
        _rig.Host.Seconds(3.1f);
        Assert.Equal(0.5f, audio.MusicVolume, 3);
        SoundPlayManager.PlayBackgroundHome();
        Assert.Equal(0.5f, audio.MusicVolume, 3);

        SoundPlayManager.PlayBackgroundInGame();
        _rig.Host.Seconds(0.6f);
        Assert.Equal(0.35f, audio.MusicVolume, 3);
        // The same in-game track is asked for again, and the fall from 0.35 to 0 shows that it
        // starts over.
        SoundPlayManager.PlayBackgroundInGame();
        Assert.Equal(0f, audio.MusicVolume, 3);
        Assert.Equal(SoundPlayManager.Shared.BackgroundMusicInGame, audio.MusicClip);

        SoundPlayManager.StopBackground();
        // Stopping fades the music out first, so the clip is gone only after this wait.
        _rig.Host.Seconds(0.6f);
        Assert.Null(audio.MusicClip);
    }

    [Fact]
    public void ObjectPoolGrowsFromItsTemplate()
    {
        Templates.Register("TestSpark", () => new GameObject("TestSpark"));
        // Only one object is prepared, so the first take uses it and the second, made while it is
        // in use, has to build another from the template.
        ObjectPoolingManager.AddPoolTemplate("TestSpark", 1);
        var target = new GameObject("Target");
        var a = ObjectPoolingManager.UseAPooledObject("TestSpark", new Vector3(1, 2, 0), 0f, target)!;
        var b = ObjectPoolingManager.UseAPooledObject("TestSpark", Vector3.Zero)!;
        Assert.NotSame(a, b);
        Assert.Same(target, a.Parent);
        Assert.Equal(new Vector3(1, 2, 0), a.Position);
        Assert.Equal(2, ObjectPoolingManager.Shared.CountOf("TestSpark"));
        // The return is delayed by half a second. Afterwards the object is inactive and back under
        // the pool's own object, no longer under the target, and the next take hands out the same
        // one because b is still in use.
        ObjectPoolingManager.InactivateAnObjectInPool(a, 0.5f);
        _rig.Host.Seconds(0.6f);
        Assert.False(a.ActiveSelf);
        Assert.Same(ObjectPoolingManager.Shared.gameObject, a.Parent);
        Assert.Same(a, ObjectPoolingManager.UseAPooledObject("TestSpark", Vector3.Zero));
        Assert.Null(ObjectPoolingManager.UseAPooledObject("Nothing", Vector3.Zero));
        Assert.Contains(_rig.Log.Lines, l => l.Contains("ObjectPoolingManager Error : objName = Nothing"));
    }
}
