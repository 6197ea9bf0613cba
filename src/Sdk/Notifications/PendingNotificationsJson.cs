using System.Text.Json;
using System.Text.Json.Serialization;

namespace NumberIsles.Sdk;

/// <summary>notifications.json's shape, generated at build time: camel-case names, indented.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(List<ScheduledNotification>))]
[JsonSerializable(typeof(IReadOnlyList<ScheduledNotification>))]
internal sealed partial class PendingNotificationsJson : JsonSerializerContext;
