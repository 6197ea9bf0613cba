using NumberIsles.TestSupport;

namespace NumberIsles.Sdk.Tests;

public class NotificationDeliveryTests
{
    private static readonly DateTime Now = new(2026, 5, 11, 19, 30, 0);

    private static ScheduledNotification At(DateTime fire, string title) => new("channel_open_app", title, "Come back", "icon_small", "icon_large", fire);

    private static DesktopNotifications Service(TempFolder t, IDesktopNotifier? notifier)
        => new(new PendingNotificationsFile(t.File(PendingNotificationsFile.FileName)), notifier);

    [SkippableFact]
    public async Task A_due_notification_is_shown_on_the_session_bus_and_leaves_the_file_while_a_later_one_waits()
    {
        using var bus = PrivateSessionBus.TryStart(out string why);
        Skip.If(bus == null, why);
        using var receiver = await NotificationReceiver.Start(bus!.address);
        using var t = new TempFolder();
        using var notifier = new DBusNotifier(bus.address, "Number Isles");
        var service = Service(t, notifier);
        service.RegisterNotificationChannel(new NotificationChannel("channel_open_app", "Open App Channel", "Open App notifications"));
        service.SendNotification(At(Now.AddDays(1), "Tomorrow"));
        service.SendNotification(At(Now.AddMinutes(-1), "Due"));

        service.DeliverDue(Now);
        Assert.True(FrameLoop.StepUntil(() => service.shownCount == 1), string.Join(" / ", t.log.lines));

        var shown = Assert.Single(receiver.shown);
        Assert.Equal(("Number Isles", "Due", "Come back", (byte)1), (shown.appName, shown.summary, shown.body, shown.urgency));
        Assert.Equal(new[] { "Tomorrow" }, service.pending.Select(n => n.Title));
        Assert.True(service.Flush());
        Assert.Equal(new[] { "Tomorrow" }, Service(t, null).pending.Select(n => n.Title));
        Assert.True(t.log.Contains("Notification shown: Due"));

        service.CancelAllNotifications();
        Assert.True(SpinWait.SpinUntil(() => receiver.closed.Contains(shown.id), TimeSpan.FromSeconds(10)), "the shown notification was not closed");
        Assert.True(service.Flush());
        Assert.Empty(Service(t, null).pending);
    }

    [Fact]
    public void Without_a_session_bus_one_line_is_logged_and_the_notifications_stay_in_the_file()
    {
        using var t = new TempFolder();
        using var notifier = new DBusNotifier("unix:path=" + t.File("no-bus"), "Number Isles");
        var service = Service(t, notifier);
        service.SendNotification(At(Now.AddHours(-2), "Missed"));

        service.DeliverDue(Now);
        Assert.True(FrameLoop.StepUntil(() => t.log.lines.Count > 0));
        for (int i = 0; i < 3; i++) service.DeliverDue(Now.AddMinutes(i));
        Runtime.RunFor(0.5f);

        Assert.Contains("cannot be shown", Assert.Single(t.log.lines).message);
        Assert.True(service.Flush());
        Assert.Equal(new[] { "Missed" }, Service(t, null).pending.Select(n => n.Title));
    }

    [Fact]
    public void Pending_notifications_outlive_the_run_and_a_damaged_file_is_kept_aside()
    {
        using var t = new TempFolder();
        var first = Service(t, null);
        first.SendNotification(At(Now, "One"));
        first.SendNotification(At(Now.AddDays(3), "Two"));
        Application.NotifyQuitting();
        Assert.Equal(first.pending, Service(t, null).pending);

        File.WriteAllText(t.File(PendingNotificationsFile.FileName), "{ not json");
        Assert.Empty(Service(t, null).pending);
        Assert.Single(Directory.GetFiles(t.dir, PendingNotificationsFile.FileName + ".damaged-*"));
        Assert.Single(t.log.Of(LogType.Error));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_even_when_the_run_cancels_before_it_was_read()
    {
        using var t = new TempFolder();
        File.WriteAllText(t.File(PendingNotificationsFile.FileName), "{ not json");
        var service = Service(t, null);
        service.CancelAllNotifications();
        service.SendNotification(At(Now.AddDays(1), "Fresh"));
        Assert.True(service.Flush());

        Assert.Equal("{ not json", File.ReadAllText(Assert.Single(Directory.GetFiles(t.dir, PendingNotificationsFile.FileName + ".damaged-*"))));
        Assert.Equal(new[] { "Fresh" }, Service(t, null).pending.Select(n => n.Title));
    }

    [Fact]
    public void Switched_off_the_notifications_are_kept_but_never_shown()
    {
        using var t = new TempFolder();
        ServicesSettings.Use(ServicesSettings.FromJson("""{ "notifications": { "enabled": false } }"""));
        var service = NotificationServices.Current;
        service.SendNotification(At(Now.AddDays(-1), "Old"));
        service.DeliverDue(Now);
        Runtime.RunFor(0.2f);
        Assert.Single(service.pending);
        Assert.Empty(t.log.lines);
    }
}
