/*
 * Checks when NotificationManager schedules its entries and what the notification service then
 * holds or shows. Schedule puts a FakeNotifications service and a fixed clock in place, creates
 * the manager and runs the game just past three seconds, the moment at which old notifications are
 * cancelled and new ones sent. Service and clock are global, so they must be set before the
 * manager runs, and each test that replaces the clock restores it in a finally block.
 */
using NumberIsles.Sdk;

namespace NumberIsles.Game.Tests;

public class NotificationScheduleTests
{
    /// <summary>
    /// The 42 seconds are there to be recognised in the expected fire times, which keep the current
    /// second.
    /// </summary>
    private static readonly DateTime Started = new(2026, 5, 11, 10, 15, 42);

    private static (FakeNotifications service, NotificationManager manager) Schedule(ServicesFixture f, params NotificationInfor[] infors)
    {
        var service = new FakeNotifications();
        NotificationServices.Use(service);
        Clock.Set(() => Started);
        var manager = new GameObject("NotificationManager").AddComponent<NotificationManager>();
        manager.infors = infors.ToList();
        // Stops just short of three seconds to show that nothing has been cancelled yet; the next
        // 0.2 s cross the mark.
        Runtime.RunFor(2.9f);
        Assert.Equal(0, service.cancels);
        Runtime.RunFor(0.2f);
        return (service, manager);
    }

    [Theory]
    [InlineData(1, 19, 30, "2026-05-12 19:30:42")]
    [InlineData(0, 8, 0, "2026-05-11 08:00:42")] // already past: sent unchanged
    [InlineData(0, 23, 59, "2026-05-11 23:59:42")]
    [InlineData(30, 0, 0, "2026-06-10 00:00:42")]
    public void Three_seconds_after_start_each_entry_fires_at_its_hour_and_minute_with_the_current_second_days_later(int day, int hour, int minutes, string fires)
    {
        using var f = new ServicesFixture();
        try
        {
            var (service, manager) = Schedule(f, new NotificationInfor(day, hour, minutes, "Back", "Come back"));
            // One already past is shown at the next look, as the desktop would.
            var sent = Assert.Single(service.pending.Concat(service.shown));
            // The date moves on by the entry's days, its hour and minutes replace the clock's, and
            // the seconds stay: started at 10:15:42, day 1 at 19:30 gives 19:30:42 on the next
            // day.
            Assert.Equal(fires, sent.FireTime.ToString("yyyy-MM-dd HH:mm:ss"));
            // The fire time is copied from the sent notification because the line above has
            // checked it; this compares the remaining values.
            Assert.Equal(new ScheduledNotification("channel_open_app", "Back", "Come back", "icon_small", "icon_large", sent.FireTime), sent);
            Assert.Equal(1, service.cancels);
            Assert.Equal(new NotificationChannel("channel_open_app", "Open App Channel", "Open App notifications", NotificationImportance.Default),
                Assert.Single(service.channels));
            Assert.Same(service.channels[0], manager.openAppChanel);
        }
        finally { Clock.UseSystem(); }
    }

    [Fact]
    public void An_empty_list_cancels_and_registers_the_channel_and_schedules_nothing_while_two_equal_entries_schedule_two()
    {
        using var f = new ServicesFixture();
        try
        {
            var (empty, _) = Schedule(f);
            Assert.Equal((1, 1, 0), (empty.cancels, empty.channels.Count, empty.pending.Count));

            // A fresh service is put in use for the second run, so its counts start from zero.
            // Equal entries must not be merged.
            var (twice, _) = Schedule(f, new NotificationInfor(2, 9, 0, "A", "a"), new NotificationInfor(2, 9, 0, "A", "a"));
            Assert.Equal(2, twice.pending.Count);
            Assert.Equal(twice.pending[0], twice.pending[1]);
        }
        finally { Clock.UseSystem(); }
    }

    [Theory]
    [InlineData(24, 0)]
    [InlineData(-1, 0)]
    [InlineData(12, 60)]
    public void An_entry_with_no_valid_time_stops_the_run_there_and_the_entries_before_it_stay(int hour, int minutes)
    {
        using var f = new ServicesFixture();
        try
        {
            // The bad values lie just outside 0 to 23 hours and 0 to 59 minutes. The third entry
            // is valid, so its absence shows that the run stopped rather than skipped one.
            var (service, _) = Schedule(f, new NotificationInfor(1, 10, 0, "First", "1"), new NotificationInfor(1, hour, minutes, "Bad", "2"),
                new NotificationInfor(1, 11, 0, "Third", "3"));
            Assert.Equal(new[] { "First" }, service.pending.Select(n => n.Title));
            Assert.Contains("'Bad'", Assert.Single(f.log.Of(LogType.Error)));
        }
        finally { Clock.UseSystem(); }
    }

    [Fact]
    public void While_the_game_runs_a_notification_is_shown_once_its_time_has_come()
    {
        using var f = new ServicesFixture();
        try
        {
            var now = Started;
            // Falls due at 10:20:42, exactly five minutes after the start, so four minutes on it
            // must still wait and at five it must be shown.
            var (service, _) = Schedule(f, new NotificationInfor(0, 10, 20, "Soon", "five minutes on"));
            // Schedule has set a clock that stands still, so the movable one can only be put in
            // afterwards.
            Clock.Set(() => now);
            now = Started.AddMinutes(4);
            Runtime.RunFor(2f);
            Assert.Empty(service.shown);
            now = Started.AddMinutes(5);
            Runtime.RunFor(1.1f);
            Assert.Equal("Soon", Assert.Single(service.shown).Title);
            Assert.Empty(service.pending);
        }
        finally { Clock.UseSystem(); }
    }

    [Fact]
    public void What_an_earlier_run_left_due_is_replaced_at_start_without_being_shown()
    {
        using var f = new ServicesFixture();
        try
        {
            var service = new FakeNotifications();
            // An hour overdue and already pending before the manager exists, so any look at due
            // notifications during the first three seconds would show it if nothing held it back.
            service.SendNotification(new ScheduledNotification("channel_open_app", "Stale", "from the last run", "icon_small", "icon_large",
                Started.AddHours(-1)));
            NotificationServices.Use(service);
            Clock.Set(() => Started);
            new GameObject("NotificationManager").AddComponent<NotificationManager>().infors = [new NotificationInfor(1, 19, 30, "Next", "n")];
            Runtime.RunFor(4f);

            Assert.Empty(service.shown);
            Assert.Equal(new[] { "Next" }, service.pending.Select(n => n.Title));
        }
        finally { Clock.UseSystem(); }
    }

    [Fact]
    public void Every_scene_the_game_starts_in_has_one_notification_manager_with_the_game_s_list()
    {
        using var f = new ServicesFixture();
        GameBoot.RegisterScenes();
        foreach (var scene in new[] { GameBoot.LevelSceneName, SceneEndlessData.SceneName, GameBoot.HomeSceneName })
        {
            SceneManager.LoadScene(scene);
            Runtime.Step(1 / 60f);
            Runtime.Step(1 / 60f);
            // Single fails both when a scene lacks the manager and when one carried over from the
            // scene before doubles it.
            var manager = Assert.Single(Object.FindObjectsOfType<NotificationManager>());
            Assert.NotEmpty(manager.infors);
            Assert.NotNull(HandleFireBase.Instance);
            Assert.NotNull(HandleAppsflyer.Instance);
            Assert.NotNull(AdsManager.Instance);
        }
    }
}
