namespace NumberIsles.Sdk;

/// <summary>One notification waiting for its fire time (local time), as kept in notifications.json.</summary>
public sealed record ScheduledNotification(string ChannelId, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
