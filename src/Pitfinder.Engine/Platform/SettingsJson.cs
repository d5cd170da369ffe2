// The stored settings file's JSON shapes, made at build time: the file is read at start-up, before anything is warm.
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pitfinder.Engine.Platform;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(string))]
internal sealed partial class SettingsJson : JsonSerializerContext;
