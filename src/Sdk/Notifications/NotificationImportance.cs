namespace NumberIsles.Sdk;

/// <summary>How insistently a channel's notifications are shown.</summary>
public enum NotificationImportance
{
    Low,
    /// <summary>The platform's default: above low, below high.</summary>
    Default,
    High,
}
