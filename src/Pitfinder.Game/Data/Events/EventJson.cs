// The event and bonus table rows' JSON shapes, made at build time like the level tables'.
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pitfinder.Game.Data.Events;

// as the level tables, and enumerations are written by name ("break_red_blocks"); numbers are read too
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(EventTypeStaticData))]
[JsonSerializable(typeof(EventTutorialStaticData))]
[JsonSerializable(typeof(BonusStaticData))]
public sealed partial class EventJson : JsonSerializerContext;
