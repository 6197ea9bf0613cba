/*
 * Checks the engine's dealings with its host: work handed over from other threads, opening web
 * addresses, and pause and resume. The constructor resets the Runtime, captures the debug log and
 * clears the Probe log before each case, because they are shared static state.
 */
namespace NumberIsles.Engine.Tests;

public class PlatformTests
{
    private readonly ListLogSink _log;

    public PlatformTests()
    {
        Runtime.Reset();
        _log = Debug.Capture();
        Probe.Clear();
    }

    [Fact]
    public void Work_posted_from_a_worker_thread_runs_on_the_frame_loop_after_LateUpdate()
    {
        Probe.only = new() { "LateUpdate" };
        Probe.Make("o");
        int frameLoopThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;

        var worker = new Thread(() => MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            Probe.log.Add($"posted@{Time.frameCount}");
        }));
        worker.Start();
        // Waiting for the worker makes sure the work is queued before the frame runs. ranOn is
        // still -1 afterwards, so posting alone runs nothing.
        worker.Join();
        Assert.Equal(-1, ranOn);
        Runtime.Step(0.02f);

        Assert.Equal(frameLoopThread, ranOn);
        Assert.Equal(new[] { "o.LateUpdate@1", "posted@1" }, Probe.log);
    }

    [Fact]
    public void Work_posted_while_draining_waits_for_the_next_frame()
    {
        var ran = new List<int>();
        // The inner post is made while frame 1 empties the queue and must run in frame 2;
        // otherwise work that posts itself again could keep a frame from ending.
        MainThread.Post(() => { ran.Add(Time.frameCount); MainThread.Post(() => ran.Add(Time.frameCount)); });
        Runtime.Step(0.02f);
        Runtime.Step(0.02f);
        Assert.Equal(new[] { 1, 2 }, ran);
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.numberisles.game", true)]
    [InlineData("http://example.com/a b", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("market://details?id=com.numberisles.game", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("http:///no-host", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void OpenURL_hands_only_http_and_https_addresses_to_the_host(string url, bool opened)
    {
        var handed = new List<string>();
        // The hook is static, so the finally block clears it even when an assertion throws.
        Application.urlOpener = handed.Add;
        try
        {
            Assert.Equal(opened, Application.OpenURL(url));
            Assert.Equal(opened ? 1 : 0, handed.Count);
            if (opened) Assert.StartsWith("http", handed[0]);
            else Assert.Contains(_log.Of(LogType.Error), l => l.StartsWith("Refused to open"));
        }
        finally { Application.urlOpener = null; }
    }

    [Fact]
    public void Pause_and_resume_reach_awake_behaviours_on_active_objects()
    {
        Probe.only = new() { "Pause(True)", "Pause(False)" };
        Probe.Make("awake");
        var disabled = Probe.Make("disabled");
        // Disabling the behaviour alone does not silence it: on an active object it is still told
        // of a pause.
        disabled.enabled = false;
        // It woke inside Make and was switched off afterwards, so it is left out for being
        // inactive, not for never having woken.
        Probe.Make("asleep").gameObject.SetActive(false);
        var dead = Probe.Make("dead");
        Object.Destroy(dead.gameObject);
        // Destroy acts at the end of a frame, so one has to pass before "dead" is gone.
        Runtime.Step(0.02f);

        Application.SendPause(true);
        Assert.False(Application.isFocused);
        Application.SendPause(false);

        Assert.Equal(new[] { "awake.Pause(True)", "disabled.Pause(True)", "awake.Pause(False)", "disabled.Pause(False)" },
            Probe.log.ConvertAll(l => l[..l.IndexOf('@')]));
        Assert.True(Application.isFocused);
    }
}
