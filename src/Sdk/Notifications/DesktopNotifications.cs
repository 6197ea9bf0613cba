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
    private readonly TimeSpan _callTimeout;
    // Ids of what this run put on screen and has not closed yet.
    private readonly List<uint> _shown = new();
    // What this run has handed to the desktop (marked before the call goes out): shown once per run, however
    // often a cancel and reschedule sends the same reminder again.
    private readonly HashSet<Reminder> _handedOut = new();
    // Calls that have not answered yet; the newest may still be awaited, older ones timed out.
    private readonly List<Delivery> _unanswered = new();
    private Delivery? _inFlight;
    private int _shownCount;
    private bool _unreachable;
    private bool _timeoutLogged;

    private readonly record struct Reminder(string ChannelId, string Title, string Text, DateTime FireMinute);

    private sealed class Delivery(ScheduledNotification notification, float startedAt)
    {
        public readonly ScheduledNotification notification = notification;
        public readonly float startedAt = startedAt;
        // Cancelled while on its way: once it shows it is closed at once.
        public bool cancelled;
        public bool timedOut;
    }

    /// <param name="notifier">Who shows them; null keeps them in the file only (notifications switched off).</param>
    /// <param name="callTimeout">How long (frame-loop time) a call to the desktop may take before the next notification is tried.</param>
    public DesktopNotifications(PendingNotificationsFile file, IDesktopNotifier? notifier, TimeSpan? callTimeout = null)
    {
        _file = file;
        _notifier = notifier;
        _callTimeout = callTimeout ?? TimeSpan.FromSeconds(10);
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
    public int shownCount => _shownCount;

    public void CancelAllNotifications()
    {
        _loaded = new();
        _file.SaveInBackground(_loaded);
        // A delivery on its way is not waited for: what it shows is closed as soon as its id arrives.
        foreach (var d in _unanswered) d.cancelled = true;
        if (_notifier == null || _unreachable) return;
        foreach (uint id in _shown) Close(_notifier, id);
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
        if (_notifier == null || _unreachable) return;
        if (_inFlight != null)
        {
            if (Time.unscaledTime - _inFlight.startedAt < _callTimeout.TotalSeconds) return;
            GaveUpOn(_inFlight);
        }
        var pending = Pending;
        bool dropped = false;
        for (int i = 0; i < pending.Count; i++)
        {
            var n = pending[i];
            if (n.FireTime > now) continue;
            // Already handed to the desktop this run: it counts as delivered.
            if (_handedOut.Contains(ReminderOf(n))) { pending.RemoveAt(i--); dropped = true; continue; }
            if (dropped) _file.SaveInBackground(pending);
            Deliver(_notifier, n);
            return;
        }
        if (dropped) _file.SaveInBackground(pending);
    }

    private static Reminder ReminderOf(ScheduledNotification n)
        => new(n.ChannelId, n.Title, n.Text, new DateTime(n.FireTime.Ticks - n.FireTime.Ticks % TimeSpan.TicksPerMinute, n.FireTime.Kind));

    // Apart from the check above, so the check (once a second) does not make the closure the delivery needs.
    private void Deliver(IDesktopNotifier notifier, ScheduledNotification notification)
    {
        var importance = _channels.TryGetValue(notification.ChannelId, out var channel) ? channel.Importance : NotificationImportance.Default;
        var delivery = new Delivery(notification, Time.unscaledTime);
        _handedOut.Add(ReminderOf(notification));
        _inFlight = delivery;
        _unanswered.Add(delivery);
        // On a worker: the first show opens the connection to the bus.
        Task.Run(() => notifier.ShowAsync(notification.Title, notification.Text, importance))
            .ContinueWith(t => MainThread.Post(() => Delivered(delivery, t)), TaskScheduler.Default);
    }

    private void GaveUpOn(Delivery delivery)
    {
        delivery.timedOut = true;
        _inFlight = null;
        if (_timeoutLogged) return;
        _timeoutLogged = true;
        Debug.LogWarning(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Notifications: the desktop did not answer for '{LogText.Cut(delivery.notification.Title)}' within {_callTimeout.TotalSeconds:0.#} s; the next ones are still tried."));
    }

    private void Delivered(Delivery delivery, Task<uint> shown)
    {
        _unanswered.Remove(delivery);
        if (_inFlight == delivery) _inFlight = null;
        if (!shown.IsCompletedSuccessfully)
        {
            // A call given up on already said so; it is not tried again this run.
            if (delivery.timedOut) return;
            _handedOut.Remove(ReminderOf(delivery.notification));
            _unreachable = true;
            var why = shown.Exception?.GetBaseException() is { } failure ? LogText.Message(failure) : "no answer";
            Debug.LogWarning($"Notifications cannot be shown on this desktop ({why}); they stay in {_file.path}.");
            return;
        }
        _shownCount++;
        if (delivery.cancelled) Close(_notifier!, shown.Result);
        else _shown.Add(shown.Result);
        // This very notification, not one equal to it that a reschedule sent since.
        var pending = Pending;
        int at = pending.FindIndex(n => ReferenceEquals(n, delivery.notification));
        if (at >= 0)
        {
            pending.RemoveAt(at);
            _file.SaveInBackground(pending);
        }
        Debug.Log("Notification shown: " + LogText.Cut(delivery.notification.Title));
    }

    private static void Close(IDesktopNotifier notifier, uint id)
        => Task.Run(() => notifier.CloseAsync(id)).ContinueWith(static t => _ = t.Exception, TaskScheduler.Default);
}
