using System.Text.Json;
using System.Text.Json.Serialization;

namespace NumberIsles;

/// <summary>The game's own section of services.json, generated at build time with the services' options (names in any case, comments and trailing commas allowed).</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(AdsSettings))]
internal sealed partial class AdsSettingsJson : JsonSerializerContext;
