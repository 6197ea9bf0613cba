using System.Text.Json.Serialization;

namespace NumberIsles;

/// <summary>The contract of the "ads" section's keys and identifiers, generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AdsSettings))]
internal sealed partial class AdsSettingsJson : JsonSerializerContext;
