/*
 * Keeps the game's title in one compile-time constant, shared by name.
 */
namespace Pitfinder.Game;
public static class GameInfo { public const string Title = "Delvora Pitfinder"; }
