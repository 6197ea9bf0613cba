using System.Text.Json.Serialization;

namespace NumberIsles.Sdk;

/// <summary>The services' own sections of services.json, their contracts generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(RemoteConfigSettings))]
[JsonSerializable(typeof(EventStreamSettings))]
[JsonSerializable(typeof(NotificationSettings))]
[JsonSerializable(typeof(Ads.HouseAdSettings))]
internal sealed partial class ServicesJson : JsonSerializerContext;
