/*
 * String keys for music, plus a list built once at type initialisation; a constant added here must
 * also be added to that list.
 */
namespace Pitfinder.Game.Audio;

/// <summary>Names of the four looping music tracks.</summary>
public static class MusicTracks
{
    public const string CutScene = "BGM_CutScene";
    public const string Home = "BGM_Home";
    public const string InGame = "BGM_InGame";
    public const string Challenge = "BGM_Challenge";

    public static IReadOnlyList<string> All { get; } = new[] { CutScene, Home, InGame, Challenge };
}
