namespace NumberIsles.Sdk;

/// <summary>Local notifications: cancel, register a channel, schedule, and show the ones whose time has come.</summary>
public interface INotificationService
{
    /// <summary>Drops every scheduled notification of the game and closes the ones it showed.</summary>
    void CancelAllNotifications();

    void RegisterNotificationChannel(NotificationChannel channel);

    /// <summary>Schedules <paramref name="notification"/> on its channel; a fire time already past shows at the next look.</summary>
    void SendNotification(ScheduledNotification notification);

    /// <summary>The notifications still waiting, in the order they were sent.</summary>
    IReadOnlyList<ScheduledNotification> pending { get; }

    /// <summary>Shows the notifications due at <paramref name="now"/>; called from the frame loop, never waits.</summary>
    void DeliverDue(DateTime now);
}
