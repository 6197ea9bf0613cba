namespace NumberIsles.Sdk;

/// <summary>
/// The desktop's local notifications: pending ones live in notifications.json of the data folder and are
/// shown, once due and while the game runs, through the desktop's notification service. When that cannot be
/// reached the run logs it once and the notifications stay in the file.
/// </summary>
public sealed class DesktopNotifications : INotificationService
{
    private readonly PendingNotificationsFile _file;
    private readonly IDesktopNotifier? _notifier;
    private readonly List<ScheduledNotification> _pending;
    private readonly Dictionary<string, NotificationChannel> _channels = new();
    private readonly List<uint> _shown = new();
    private bool _delivering;
    private bool _unreachable;

    /// <param name="notifier">Who shows them; null keeps them in the file only (notifications switched off).</param>
    public DesktopNotifications(PendingNotificationsFile file, IDesktopNotifier? notifier)
    {
        _file = file;
        _notifier = notifier;
        _pending = file.Load();
    }

    public static DesktopNotifications FromSettings(ServicesSettings settings)
    {
        var own = settings.Section<NotificationSettings>(NotificationSettings.SectionName);
        var file = new PendingNotificationsFile(Path.Combine(Application.persistentDataPath, PendingNotificationsFile.FileName));
        return new DesktopNotifications(file, own.enabled ? new DBusNotifier(null, Application.productName) : null);
    }

    public IReadOnlyList<ScheduledNotification> pending => _pending;

    /// <summary>How many notifications this run has put on screen.</summary>
    public int shownCount => _shown.Count;

    public void CancelAllNotifications()
    {
        _pending.Clear();
        _file.Save(_pending);
        if (_notifier == null || _unreachable) return;
        foreach (uint id in _shown) _ = _notifier.CloseAsync(id).ContinueWith(static t => _ = t.Exception, TaskScheduler.Default);
        _shown.Clear();
    }

    public void RegisterNotificationChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void SendNotification(ScheduledNotification notification)
    {
        _pending.Add(notification);
        _file.Save(_pending);
    }

    public void DeliverDue(DateTime now)
    {
        if (_notifier == null || _delivering || _unreachable) return;
        int due = 0;
        while (due < _pending.Count && _pending[due].FireTime > now) due++;
        if (due == _pending.Count) return;
        Deliver(_notifier, _pending[due]);
    }

    // Apart from the check above, so the check (once a second) does not make the closure the delivery needs.
    private void Deliver(IDesktopNotifier notifier, ScheduledNotification notification)
    {
        var importance = _channels.TryGetValue(notification.ChannelId, out var channel) ? channel.Importance : NotificationImportance.Default;
        _delivering = true;
        notifier.ShowAsync(notification.Title, notification.Text, importance)
            .ContinueWith(t => MainThread.Post(() => Delivered(notification, t)), TaskScheduler.Default);
    }

    private void Delivered(ScheduledNotification notification, Task<uint> shown)
    {
        _delivering = false;
        if (!shown.IsCompletedSuccessfully)
        {
            _unreachable = true;
            var why = shown.Exception?.GetBaseException().Message ?? "no answer";
            Debug.LogWarning($"Notifications cannot be shown on this desktop ({why}); they stay in {_file.path}.");
            return;
        }
        _shown.Add(shown.Result);
        // Cancelled while it was on its way: it showed, but there is nothing left to remove.
        if (_pending.Remove(notification)) _file.Save(_pending);
        Debug.Log("Notification shown: " + notification.Title);
    }
}
