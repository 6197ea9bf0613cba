/*
 * Keeps calls in plain lists and a counter, with no worker or file, so a test sees the result as
 * soon as a call returns. Sent notifications wait in _pending until DeliverDue moves them to shown
 * or a cancel drops them.
 */
namespace NumberIsles.Sdk;

/// <summary>A notification service that keeps what it is told, for tests; due notifications move to <see cref="shown"/>.</summary>
public sealed class FakeNotifications : INotificationService
{
    private readonly List<ScheduledNotification> _pending = new();

    public int cancels;
    public readonly List<NotificationChannel> channels = new();
    public readonly List<ScheduledNotification> shown = new();

    public IReadOnlyList<ScheduledNotification> pending => _pending;

    public void CancelAllNotifications()
    {
        cancels++;
        _pending.Clear();
    }

    public void RegisterNotificationChannel(NotificationChannel channel) => channels.Add(channel);

    public void SendNotification(ScheduledNotification notification) => _pending.Add(notification);

    public void DeliverDue(DateTime now)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].FireTime > now) continue;
            shown.Add(_pending[i]);
            // Stepping back keeps the next entry from being skipped: after removing index 0, the
            // old index 1 sits at 0 and is checked next.
            _pending.RemoveAt(i--);
        }
    }
}
