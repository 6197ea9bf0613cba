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
    private readonly Task<List<ScheduledNotification>> _loading;
    // Null until first needed: the file is read on a worker, and a cancel never waits for it.
    private List<ScheduledNotification>? _loaded;
    private readonly Dictionary<string, NotificationChannel> _channels = new();
    private readonly List<uint> _shown = new();
    private bool _delivering;
    private bool _unreachable;

    /// <param name="notifier">Who shows them; null keeps them in the file only (notifications switched off).</param>
    public DesktopNotifications(PendingNotificationsFile file, IDesktopNotifier? notifier)
    {
        _file = file;
        _notifier = notifier;
        _loading = file.LoadInBackground();
        Application.quitting += () => Flush();
    }

    public static DesktopNotifications FromSettings(ServicesSettings settings)
    {
        var own = settings.Section<NotificationSettings>(NotificationSettings.SectionName);
        var file = new PendingNotificationsFile(Path.Combine(Application.persistentDataPath, PendingNotificationsFile.FileName));
        return new DesktopNotifications(file, own.enabled ? new DBusNotifier(null, Application.productName) : null);
    }

    public IReadOnlyList<ScheduledNotification> pending => Pending;

    private List<ScheduledNotification> Pending => _loaded ?? Loaded();

    /// <summary>Waits (a second at most) until notifications.json holds what is pending; quitting does it too.</summary>
    public bool Flush() => _file.Flush(TimeSpan.FromSeconds(1));

    private List<ScheduledNotification> Loaded()
    {
        _loaded = _loading.Result;
        _file.ReportErrors();
        return _loaded;
    }

    /// <summary>How many notifications this run has put on screen.</summary>
    public int shownCount => _shown.Count;

    public void CancelAllNotifications()
    {
        _loaded = new();
        _file.SaveInBackground(_loaded);
        if (_notifier == null || _unreachable) return;
        foreach (uint id in _shown) _ = _notifier.CloseAsync(id).ContinueWith(static t => _ = t.Exception, TaskScheduler.Default);
        _shown.Clear();
    }

    public void RegisterNotificationChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void SendNotification(ScheduledNotification notification)
    {
        Pending.Add(notification);
        _file.SaveInBackground(Pending);
    }

    public void DeliverDue(DateTime now)
    {
        if (_notifier == null || _delivering || _unreachable) return;
        int due = 0;
        while (due < Pending.Count && Pending[due].FireTime > now) due++;
        if (due == Pending.Count) return;
        Deliver(_notifier, Pending[due]);
    }

    // Apart from the check above, so the check (once a second) does not make the closure the delivery needs.
    private void Deliver(IDesktopNotifier notifier, ScheduledNotification notification)
    {
        var importance = _channels.TryGetValue(notification.ChannelId, out var channel) ? channel.Importance : NotificationImportance.Default;
        _delivering = true;
        // On a worker: the first show opens the connection to the bus.
        Task.Run(() => notifier.ShowAsync(notification.Title, notification.Text, importance))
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
        if (Pending.Remove(notification)) _file.SaveInBackground(Pending);
        Debug.Log("Notification shown: " + notification.Title);
    }
}
