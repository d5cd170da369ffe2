// The stored bot figures' JSON shape, made at build time like the game's.
using System.Text.Json.Serialization;

namespace Pitfinder.Levels.Play;

[JsonSerializable(typeof(List<LevelFigures>))]
internal sealed partial class FiguresJson : JsonSerializerContext;
