/*
 * Holds the sound library to the names the game asks for, to limits on level, length and looping,
 * and to its rules for making and keeping clips. The two name arrays feed the theories, so each
 * listed effect and track is rendered and measured with ClipStats. Those tests use
 * SoundLibrary.Shared, where a clip made once serves the later ones. Tests of generation,
 * readiness and forgetting build their own libraries, because the shared one may already hold
 * clips from another test.
 */
using Pitfinder.Game.Audio;

namespace Pitfinder.Tests.Audio;

public class SoundLibraryTests
{
    // Written out rather than taken from SfxNames, so a misspelt constant fails here.
    private static readonly string[] Effects =
    {
        "01_touch_sfx", "02_ingame_block_touch", "03_1_ingame_block_flag_touch", "04_ingame_number_touch",
        "05_ingame_block_destroy", "06_ingame_bomb_explosion", "07_1_ingame_boost_heartplus_appear",
        "07_2_ingame_boost_heartplus_flying", "08_1_ingame_boost_easystart_appear", "08_2_ingame_boost_easystart_flying",
        "09_1_ingame_boost_easypoint_appear", "09_2_ingame_boost_easypoint_flying", "10_ingame_heart_generation",
        "11_ingame_heart_breaking", "12_ingame_not_breaking_block_touch", "13_ingame_moving_block",
        "14_ingame_regeneraton_block_generation", "15_success_animation_6", "17_ingame_success_coin_flying_to_board",
        "18_ingame_success_coin_reaching_board", "19_ingame_success_board_breaking", "20_1_ingame_success_coin_reaching_target",
        "20_2_ingame_success_coin_after_reaching_target", "21_ingame_search_item_select", "22_ingame_search_item_using",
        "23_1_ingame_success_star_popup", "23_2_ingame_success_star_after_turning", "24_homeview_coin_generation",
        "25_1_homeview_star_generation", "25_2_homeview_star_flying", "26_1_homeview_star_flying",
        "26_1_homeview_star_reaching_target", "28_homeview_event_sliding", "29_3_homeview_event_complete_box_open",
        "35_counting", "36_challenge_success", "37_levelFailed", "42_get_reward", "43_open_lock",
        "44_slime_moving", "45_slime_popup", "46_slime_touch",
    };

    /// <summary>
    /// The order counts here: the tracks are compared unsorted with the library's list, unlike the
    /// effects.
    /// </summary>
    private static readonly string[] Music = { "BGM_CutScene", "BGM_Home", "BGM_InGame", "BGM_Challenge" };

    public static TheoryData<string> EffectNames => new(Effects);

    public static TheoryData<string> MusicNames => new(Music);

    private static SoundLibrary Library => SoundLibrary.Shared;

    [Fact]
    public void TheLibraryListsExactlyTheGamesNames()
    {
        // Sorted on both sides, so order is free, but a missing, extra or doubled name fails.
        Assert.Equal(Effects.Order(StringComparer.Ordinal), Library.ClipNames.Order(StringComparer.Ordinal));
        Assert.Equal(Music, Library.MusicNames);
        Assert.Equal(MusicTracks.All, Library.MusicNames);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EffectIsAShortAudibleUnclippedMonoClip(string name)
    {
        Assert.True(Library.TryGetClip(name, out var clip));
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(SoundLibrary.EffectSampleRate, clip.SampleRate);
        Assert.False(clip.Loops);
        Assert.InRange(clip.Length, 0.03f, 3.5f);

        int peak = ClipStats.Peak(clip);
        Assert.InRange(peak, (int)(32767 * 0.3), (int)(32767 * 0.9)); // between about -10 and -1 dBFS
        // The peak alone would accept one loud spike in an otherwise empty clip; the RMS looks at
        // the whole length.
        Assert.True(ClipStats.Rms(clip) > 0.01, $"{name} is nearly silent");

        // Both ends sit at (almost) zero, so starting or cutting the clip does not click.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 330);
        // 330 is about 1 % of full scale.
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 330);
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void MusicIsALongSeamlessStereoLoop(string name)
    {
        var clip = Library.GetClip(name);
        Assert.Equal(name, clip.Name);
        Assert.True(clip.Loops);
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 20f, 40f);
        // The floor is higher than for effects: half of full scale, 16383, against 9830.
        Assert.InRange(ClipStats.Peak(clip), (int)(32767 * 0.5), (int)(32767 * 0.9));

        // No silence padding at either end, or the loop would breathe audibly.
        int second = clip.SampleRate;
        // Samples hold left and right in turn, so two make a frame, and Rms takes its range in
        // frames.
        int frames = clip.Samples.Length / 2;
        Assert.True(ClipStats.Rms(clip, 0, second) > 0.01, "first second is silent");
        Assert.True(ClipStats.Rms(clip, frames - second, second) > 0.01, "last second is silent");

        // The wrap from the last frame to the first is no bigger a step than the music makes anyway.
        Assert.True(ClipStats.SeamStep(clip) <= ClipStats.StepQuantile(clip, 0.99),
            $"seam step {ClipStats.SeamStep(clip)} above the p99 step {ClipStats.StepQuantile(clip, 0.99)}");
    }

    [Fact]
    public void NoTwoClipsAreTheSame()
    {
        // The fingerprint covers format and samples but not the name, so two names with the same
        // sound fall into one group. Joining the names makes a failure say which clips are twins.
        var prints = Library.ClipNames.Concat(Library.MusicNames)
            .GroupBy(n => ClipStats.Fingerprint(Library.GetClip(n)))
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g))
            .ToList();
        Assert.Empty(prints);
    }

    [Theory]
    [InlineData("06_ingame_bomb_explosion")]
    [InlineData("19_ingame_success_board_breaking")]
    [InlineData("BGM_Challenge")]
    public void GenerationIsDeterministic(string name)
    {
        // Two separate libraries are needed: one alone would return its kept clip, and the
        // comparison would be of a clip with itself.
        var first = new SoundLibrary().GetClip(name);
        var second = new SoundLibrary().GetClip(name);
        Assert.Equal(first.Samples, second.Samples);
    }

    [Fact]
    public void ClipsAreMadeOnFirstRequestAndKept()
    {
        var lib = new SoundLibrary();
        // Listing the names and asking IsReady must not make anything, or the check after the
        // first request would prove nothing.
        Assert.All(lib.ClipNames.Concat(lib.MusicNames), n => Assert.False(lib.IsReady(n)));

        var clip = lib.GetClip("35_counting");

        Assert.True(lib.IsReady("35_counting"));
        // Asking for one clip leaves the others unmade.
        Assert.False(lib.IsReady("BGM_Home"));
        Assert.Same(clip, lib.GetClip("35_counting"));
    }

    [Fact]
    public void AForgottenTrackIsLetGoOfAndMadeAgainWhenAskedFor()
    {
        var lib = new SoundLibrary();
        // Nothing has been made yet, so there is nothing to hand back, and null says so without an
        // exception.
        Assert.Null(lib.Forget(MusicTracks.CutScene));
        Assert.Null(lib.Forget("35_counting"));

        var story = lib.GetClip(MusicTracks.CutScene);
        // The caller receives the very clip that was dropped, and the library no longer counts it
        // as ready.
        Assert.Same(story, lib.Forget(MusicTracks.CutScene));
        Assert.False(lib.IsReady(MusicTracks.CutScene));
        var again = lib.GetClip(MusicTracks.CutScene);
        Assert.NotSame(story, again);
        // The new clip is another object with the same sound. The old one must still have its
        // samples here, so Forget itself may not release them.
        Assert.Equal(story.Samples, again.Samples);
    }

    [Fact]
    public void UnknownNameGivesShortSilenceInsteadOfThrowing()
    {
        Assert.False(Library.TryGetClip("99_no_such_sound", out _));
        Assert.False(Library.Contains("99_no_such_sound"));

        // TryGetClip and Contains report the missing name, while GetClip answers with a silent
        // clip that carries it, so a caller can play the result without checking.
        var clip = Library.GetClip("99_no_such_sound");

        Assert.Equal("99_no_such_sound", clip.Name);
        Assert.All(clip.Samples, s => Assert.Equal(0, s));
        Assert.True(clip.Length < 0.1f);
    }
}
