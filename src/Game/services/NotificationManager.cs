using NumberIsles.Sdk;

namespace NumberIsles;

/// <summary>
/// Brings players back: a few seconds after it starts it replaces every pending notification with one per
/// entry of <see cref="infors"/>, and while the game runs it has the due ones shown.
/// </summary>
public class NotificationManager : Behaviour
{
    public const string CHANNEL_OPEN_APP = "channel_open_app";
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";

    // Due notifications are looked for this often (real seconds); a minute's precision is all they need.
    private const float DeliveryCheckEvery = 1f;

    public List<NotificationInfor> infors = new();
    public NotificationChannel? openAppChanel;

    private float _nextCheck;
    // What an earlier run left pending came due while nobody played; this run's own set replaces it unseen.
    private bool _scheduled;

    private static INotificationService Notifications => NotificationServices.Current;

    protected override void Start()
    {
        // Made now, while the boot is still hidden behind the opening window; its file is read on a worker.
        _ = Notifications;
        Invoke(Init, 3f);
    }

    /// <summary>Cancels all, registers the channel, then schedules each entry in list order.</summary>
    public void Init()
    {
        Notifications.CancelAllNotifications();
        _scheduled = true;
        InitNotiChanel();
        foreach (var infor in infors)
        {
            var now = Clock.Now;
            DateTime fireTime;
            try { fireTime = new DateTime(now.Year, now.Month, now.Day, infor.Hour, infor.Minutes, now.Second, now.Kind).AddDays(infor.Day); }
            catch (ArgumentOutOfRangeException)
            {
                Debug.LogError($"Notification '{infor.Title}' has no valid time ({infor.Hour}:{infor.Minutes}, day {infor.Day}); it and the ones after it are not scheduled.");
                return;
            }
            Notifications.SendNotification(new ScheduledNotification(CHANNEL_OPEN_APP, infor.Title, infor.Content, SmallIcon, LargeIcon, fireTime));
        }
    }

    /// <summary>Describes the game's one channel, keeps it in <see cref="openAppChanel"/> and registers it.</summary>
    public void InitNotiChanel()
    {
        openAppChanel = new NotificationChannel(CHANNEL_OPEN_APP, "Open App Channel", "Open App notifications", NotificationImportance.Default);
        Notifications.RegisterNotificationChannel(openAppChanel);
    }

    protected override void Update()
    {
        if (!_scheduled || Time.unscaledTime < _nextCheck) return;
        _nextCheck = Time.unscaledTime + DeliveryCheckEvery;
        Notifications.DeliverDue(Clock.Now);
    }
}
