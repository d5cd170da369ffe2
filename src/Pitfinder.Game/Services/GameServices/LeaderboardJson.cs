// A local leaderboard file's JSON shape, made at build time.
using System.Text.Json.Serialization;

namespace Pitfinder.Game.Services.GameServices;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(LocalLeaderboardBoard.FileRecord))]
internal sealed partial class LeaderboardJson : JsonSerializerContext;
