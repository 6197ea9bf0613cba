using NumberIsles.TestSupport;

namespace NumberIsles.Sdk.Tests;

public class NotificationDeliveryTests
{
    private static readonly DateTime Now = new(2026, 5, 11, 19, 30, 0);

    private static ScheduledNotification At(DateTime fire, string title) => new("channel_open_app", title, "Come back", "icon_small", "icon_large", fire);

    private static DesktopNotifications Service(TempFolder t, IDesktopNotifier? notifier)
        => new(new PendingNotificationsFile(t.File(PendingNotificationsFile.FileName)), notifier);

    // The file is written on a worker. The service's own flush gives it a second, as a quitting game can spare, which
    // a busy machine can outlast: the writes are waited for first, then the flush must find them done.
    private static bool Flushed(DesktopNotifications service) => PendingNotificationsFile.WaitForAll(TimeSpan.FromSeconds(60)) && service.Flush();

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
        Assert.True(Flushed(service));
        Assert.Equal(new[] { "Tomorrow" }, Service(t, null).pending.Select(n => n.Title));
        Assert.True(t.log.Contains("Notification shown: Due"));

        service.CancelAllNotifications();
        Assert.True(SpinWait.SpinUntil(() => receiver.closed.Contains(shown.id), TimeSpan.FromSeconds(60)), "the shown notification was not closed");
        Assert.True(Flushed(service));
        Assert.Empty(Service(t, null).pending);
    }

    private static readonly DateTime TenFifteen = new(2026, 5, 11, 10, 15, 0);

    // What the game's notification manager does at each start: cancel everything, register its channel and
    // schedule today at 10:00 (with the current second), already due at 10:15.
    private static void Init(DesktopNotifications service, DateTime now, params string[] titles)
    {
        service.CancelAllNotifications();
        service.RegisterNotificationChannel(new NotificationChannel("channel_open_app", "Open App Channel", "Open App notifications"));
        foreach (var title in titles) service.SendNotification(At(now.Date.AddHours(10).AddSeconds(now.Second), title));
    }

    // Steps frames of 1/60 s, looking for due notifications at each, until done holds (false after 30 real seconds).
    private static bool DeliverUntil(DesktopNotifications service, DateTime now, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > 30) return false;
            service.DeliverDue(now);
            Runtime.Step(1 / 60f);
            Thread.Sleep(1);
        }
        return true;
    }

    private static void DeliverFor(DesktopNotifications service, DateTime now, float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f)
        {
            service.DeliverDue(now);
            Runtime.Step(1 / 60f);
        }
    }

    private static bool Eventually(Func<bool> done) => SpinWait.SpinUntil(done, TimeSpan.FromSeconds(30));

    // The desktop holds its answer to the first show while the game starts its notifications again: the one on
    // its way reaches the desktop once, is closed as soon as its id comes back, and is not sent again.
    [SkippableTheory]
    [InlineData(0)] // the reschedule sends the very same notification
    [InlineData(1)] // the clock stepped between the due check and the record: the same reminder, a second on
    public async Task A_due_notification_reaches_the_desktop_once_when_the_game_reschedules_while_it_is_on_its_way(int clockStep)
    {
        using var bus = PrivateSessionBus.TryStart(out string why);
        Skip.If(bus == null, why);
        using var receiver = await NotificationReceiver.Start(bus!.address, held: 1);
        using var t = new TempFolder();
        using var notifier = new DBusNotifier(bus.address, "Number Isles");
        var service = new DesktopNotifications(new PendingNotificationsFile(t.File(PendingNotificationsFile.FileName)), notifier, TimeSpan.FromHours(1));
        var now = TenFifteen;
        Init(service, now, "Back");
        service.DeliverDue(now);
        Assert.True(Eventually(() => receiver.shown.Count == 1), "the show never reached the desktop");

        now = now.AddSeconds(clockStep);
        Init(service, now, "Back");
        DeliverFor(service, now, 0.1f);
        receiver.Release();
        Assert.True(DeliverUntil(service, now, () => service.shownCount == 1));

        // One due later: shows go out one at a time in order, so once it is there nothing earlier is still coming.
        service.SendNotification(At(now.AddMinutes(1), "Later"));
        Assert.True(DeliverUntil(service, now.AddMinutes(2), () => receiver.shown.Any(s => s.summary == "Later")));
        Assert.Equal(new[] { "Back", "Later" }, receiver.shown.Select(s => s.summary));
        uint first = receiver.shown.First().id;
        Assert.True(Eventually(() => receiver.closed.Contains(first)), "the notification cancelled on its way stayed on the desktop");
        Assert.True(DeliverUntil(service, now.AddMinutes(2), () => service.shownCount == 2));

        // The next start closes every notification this run showed.
        Init(service, now.AddMinutes(2));
        Assert.True(Eventually(() => receiver.closed.Distinct().Count() == 2));
        Assert.Equal(receiver.shown.Select(s => s.id).Order(), receiver.closed.Distinct().Order());
        Assert.Empty(service.pending);
    }

    // A desktop that never answers a call: it is given up on after the timeout (frame-loop time), said once, and
    // the next notification is tried.
    [SkippableFact]
    public async Task A_call_that_never_returns_times_out_once_logged_and_the_next_is_tried()
    {
        using var bus = PrivateSessionBus.TryStart(out string why);
        Skip.If(bus == null, why);
        using var receiver = await NotificationReceiver.Start(bus!.address, held: [1, 2]);
        using var t = new TempFolder();
        using var notifier = new DBusNotifier(bus.address, "Number Isles");
        var service = new DesktopNotifications(new PendingNotificationsFile(t.File(PendingNotificationsFile.FileName)), notifier, TimeSpan.FromSeconds(10));
        Init(service, TenFifteen, "First", "Second", "Third");

        service.DeliverDue(TenFifteen);
        Assert.True(Eventually(() => receiver.shown.Count == 1));
        DeliverFor(service, TenFifteen, 9.5f);
        Assert.Single(receiver.shown);
        DeliverFor(service, TenFifteen, 1f);
        Assert.True(Eventually(() => receiver.shown.Count == 2));
        DeliverFor(service, TenFifteen, 10.5f);
        Assert.True(DeliverUntil(service, TenFifteen, () => service.shownCount == 1));

        Assert.Equal(new[] { "First", "Second", "Third" }, receiver.shown.Select(s => s.summary));
        Assert.Contains("did not answer for 'First' within 10 s", Assert.Single(t.log.Of(LogType.Warning)));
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

        var line = Assert.Single(t.log.lines).message;
        Assert.Contains("cannot be shown", line);
        Assert.True(line.Contains($"there is no session bus at '{t.File("no-bus")}': no such socket"), line);
        Assert.True(Flushed(service));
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
        Assert.True(Flushed(service));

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
