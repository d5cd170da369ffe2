// The shipped level tables' JSON shapes, made at build time so the first read at start-up runs precompiled code.
using System.Text.Json;
using System.Text.Json.Serialization;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.InGame.Map;

namespace Pitfinder.Game.Data;

// tables are edited by hand: comments, trailing commas and any case of a key are all accepted
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(LevelSpecTable))]
[JsonSerializable(typeof(LevelMapTable))]
public sealed partial class TableJson : JsonSerializerContext;
