// The save record's JSON shape, made at build time: the save is read at start-up, before anything is warm.
using System.Text.Json.Serialization;

namespace Pitfinder.Game.Data.Save;

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(UserPlayData))]
internal sealed partial class SaveJson : JsonSerializerContext;
