using System.Text.Json;
using System.Text.Json.Serialization;
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Sdk;

/// <summary>
/// How the services' own sections of services.json map onto their settings, generated at build time: public
/// fields and properties, names in any case, comments and trailing commas allowed. A section of the game's reads
/// through a context of the game's with the same options (see <see cref="ServicesSettings.Section{T}(string, System.Text.Json.Serialization.Metadata.JsonTypeInfo{T})"/>).
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(RemoteConfigSettings))]
[JsonSerializable(typeof(EventStreamSettings))]
[JsonSerializable(typeof(NotificationSettings))]
[JsonSerializable(typeof(HouseAdSettings))]
public sealed partial class ServicesSettingsJson : JsonSerializerContext;
