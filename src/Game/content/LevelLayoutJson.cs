using System.Text.Json;
using System.Text.Json.Serialization;

namespace SlayerCamp.Game;

/// <summary>
/// The level file reader, generated at build time: no reflection when the game starts, and it works in a build
/// compiled ahead. A misspelt or doubled member is refused rather than dropped without a word.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    AllowDuplicateProperties = false)]
[JsonSerializable(typeof(LevelLayout))]
internal sealed partial class LevelLayoutJson : JsonSerializerContext;
