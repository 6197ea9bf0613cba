/*
 * Pins down when coroutines and delayed calls run, what ends them, and how a frame's time is
 * worked out. The tests start work on a probe behaviour, advance the runtime by hand with Step,
 * RunFor or RunUntil, and then look at counters or at the probe's log. Mark writes to that same
 * log, so a routine's steps and the probe's own Update and LateUpdate entries appear in one order.
 * The log and the clock are shared static state, which the constructor resets before each case.
 */
using System.Collections;

namespace NumberIsles.Engine.Tests;

public class TimingTests
{
    private readonly ListLogSink _log;
    private readonly Probe _owner;

    /// <summary>
    /// xUnit makes a new instance for each case, so this runs before each one. The reset has to
    /// come before the probe is made, as the probe must live in the fresh runtime.
    /// </summary>
    public TimingTests()
    {
        Runtime.Reset();
        _log = Debug.Capture();
        Probe.Clear();
        Probe.only = new() { "Update", "LateUpdate" };
        _owner = Probe.Make("o");
    }

    private static void Mark(string what) => Probe.log.Add($"{what}@{Time.frameCount}");

    private static IEnumerator Wait(YieldInstruction? what, string mark)
    {
        yield return what;
        Mark(mark);
    }

    /// <summary>
    /// The checks at 0.4 s and 0.6 s bracket the 0.5 s delay. A time scale of 0 stops scaled time,
    /// so only the realtime wait still ends.
    /// </summary>
    [Theory]
    [InlineData("seconds", 1f, true)]
    [InlineData("seconds", 0f, false)]
    [InlineData("realtime", 1f, true)]
    [InlineData("realtime", 0f, true)]
    [InlineData("invoke", 1f, true)]
    [InlineData("invoke", 0f, false)]
    [InlineData("repeating", 0f, false)]
    public void Waits_of_half_a_second_under_a_time_scale(string kind, float scale, bool firesAfterSixTenths)
    {
        Time.timeScale = scale;
        int calls = 0;
        switch (kind)
        {
            case "seconds": _owner.StartCoroutine(Count(new WaitForSeconds(0.5f))); break;
            case "realtime": _owner.StartCoroutine(Count(new WaitForSecondsRealtime(0.5f))); break;
            case "invoke": _owner.Invoke(() => calls++, 0.5f); break;
            // The 10 s interval keeps a second call out of the 0.6 s run, so one call is the right
            // count here too.
            case "repeating": _owner.InvokeRepeating(() => calls++, 0.5f, 10f); break;
        }

        Runtime.RunFor(0.4f);
        Assert.Equal(0, calls);
        Runtime.RunFor(0.2f);
        Assert.Equal(firesAfterSixTenths ? 1 : 0, calls);

        IEnumerator Count(YieldInstruction wait)
        {
            yield return wait;
            calls++;
        }
    }

    [Fact]
    public void Routines_resume_after_Update_and_end_of_frame_waits_after_LateUpdate()
    {
        _owner.StartCoroutine(Frames());
        Runtime.Step(0.02f);
        Runtime.Step(0.02f);

        // A routine runs up to its first yield inside StartCoroutine, hence "first" at frame 0. A
        // null yield resumes after Update and an end-of-frame wait after LateUpdate. The null
        // yielded at the end of frame 1 must wait for frame 2.
        Assert.Equal(new[]
        {
            "first@0",
            "o.Update@1", "null@1", "o.LateUpdate@1", "endOfFrame@1",
            "o.Update@2", "null@2", "o.LateUpdate@2", "endOfFrame@2",
        }, Probe.log);

        static IEnumerator Frames()
        {
            Mark("first");
            for (int i = 0; i < 2; i++)
            {
                yield return null;
                Mark("null");
                yield return new WaitForEndOfFrame();
                Mark("endOfFrame");
            }
        }
    }

    [Fact]
    public void A_routine_waiting_for_the_end_of_frame_in_a_loop_resumes_once_per_frame()
    {
        int resumes = 0;
        _owner.StartCoroutine(EveryFrameEnd());
        Runtime.RunFor(5 * 0.02f, 0.02f);
        Assert.Equal(5, resumes);

        IEnumerator EveryFrameEnd()
        {
            // bounded, so a fault shows as a wrong count rather than a hang
            for (int i = 0; i < 1000; i++)
            {
                // The next wait is asked for while this frame's end is being handled. If it were
                // served in that same pass, the loop would run through all its turns in one frame.
                yield return new WaitForEndOfFrame();
                resumes++;
            }
        }
    }

    [Fact]
    public void Nested_routines_run_inside_their_caller_and_a_started_one_can_be_awaited()
    {
        _owner.StartCoroutine(Outer());
        Runtime.RunFor(0.5f);

        // A yielded enumerator runs inside its caller: it begins at once in frame 0, and the
        // caller goes on in the frame where it ends, frame 1. A routine started on its own also
        // begins at once, but its waiter resumes a frame after it ends, in 3 rather than 2.
        Assert.Equal(new[] { "inner-begin@0", "inner-end@1", "after-inner@1", "started-begin@1", "started-end@2", "after-started@3" },
            Probe.log.FindAll(l => !l.StartsWith("o.")));

        IEnumerator Outer()
        {
            yield return Inner("inner");
            Mark("after-inner");
            yield return _owner.StartCoroutine(Inner("started"));
            Mark("after-started");
        }

        static IEnumerator Inner(string tag)
        {
            Mark(tag + "-begin");
            yield return null;
            Mark(tag + "-end");
        }
    }

    [Fact]
    public void A_routine_can_wait_on_a_scene_load_and_on_conditions()
    {
        SceneManager.AddToBuild("Extra", 1, () => new SceneFromLambda(_ => new GameObject("extra")));
        bool flag = false;
        GameObject? seen = null;
        _owner.StartCoroutine(Load());

        Assert.True(Runtime.RunUntil(() => seen != null, 2f));
        Assert.Equal("extra", seen!.name);
        Runtime.RunFor(0.2f);
        // The flag is still false, so the routine must be held at WaitUntil; one step after the
        // flag turns true is enough to release it.
        Assert.DoesNotContain(Probe.log, l => l.StartsWith("until"));
        flag = true;
        Runtime.Step(0.02f);
        Assert.Contains(Probe.log, l => l.StartsWith("until"));

        IEnumerator Load()
        {
            yield return SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive);
            seen = GameObject.Find("extra");
            yield return new WaitUntil(() => flag);
            Mark("until");
        }
    }

    public static TheoryData<string, bool> Endings => new()
    {
        { "destroy", false },
        { "deactivate", false },
        { "parentDeactivated", false },
        { "disableBehaviour", true },
        { "stop", false },
        { "stopAll", false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Routines_end_with_their_object_but_not_with_a_disabled_behaviour(string how, bool keepsRunning)
    {
        var parent = new GameObject("parent");
        _owner.transform.SetParent(parent.transform);
        int ticks = 0;
        var co = _owner.StartCoroutine(Forever());
        Runtime.Step(0.02f);

        switch (how)
        {
            case "destroy": Object.Destroy(_owner.gameObject); break;
            case "deactivate": _owner.gameObject.SetActive(false); break;
            case "parentDeactivated": parent.SetActive(false); break;
            case "disableBehaviour": _owner.enabled = false; break;
            case "stop": _owner.StopCoroutine(co); break;
            case "stopAll": _owner.StopAllCoroutines(); break;
        }
        if (how == "destroy") Runtime.Step(0.02f); // the object lives to the end of this frame
        // Taken after the extra step for "destroy", so ticks made while the object still lived are
        // not held against it.
        int before = ticks;
        Runtime.RunFor(0.1f);
        // Switching the object on again must not revive a routine that ended when it was switched
        // off.
        if (how == "deactivate") { _owner.gameObject.SetActive(true); Runtime.RunFor(0.1f); }

        Assert.Equal(keepsRunning, ticks > before);
        Assert.Equal(!keepsRunning, co.isDone);

        IEnumerator Forever()
        {
            while (true) { ticks++; yield return null; }
        }
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        _owner.gameObject.SetActive(false);
        bool ran = false;
        // A handle comes back even though the body never runs, and it is already done, so a caller
        // that waits on it is not stuck.
        var co = _owner.StartCoroutine(Body());

        Assert.False(ran);
        Assert.True(co.isDone);
        Assert.Contains(_log.Of(LogType.Warning), l => l.Contains("inactive"));

        IEnumerator Body() { ran = true; yield break; }
    }

    [Fact]
    public void A_newer_delayed_call_never_cancels_an_older_one()
    {
        var calls = new List<string>();
        void Tick() => calls.Add($"tick@{Time.time:0.00}");
        _owner.Invoke(Tick, 0.5f);
        _owner.Invoke(Tick, 0.2f);
        Runtime.RunFor(0.1f, 0.02f);
        _owner.Invoke(Tick, 0.1f);
        Runtime.RunFor(0.6f, 0.02f);

        // The third call is made at 0.1 s with a delay of 0.1 s, so it falls due at 0.2 s together
        // with the second. All three use the same method, yet each keeps its own due time.
        Assert.Equal(new[] { "tick@0.20", "tick@0.20", "tick@0.50" }, calls);
        Assert.False(_owner.IsInvoking());
    }

    [Fact]
    public void Repeating_calls_run_on_schedule_until_cancelled()
    {
        int a = 0, b = 0;
        void A() => a++;
        void B() => b++;
        _owner.InvokeRepeating(A, 0.1f, 0.25f);
        _owner.InvokeRepeating(B, 0f, 0.5f);
        Runtime.RunFor(1f, 0.01f);
        Assert.Equal(4, a); // 0.1, 0.35, 0.6, 0.85
        Assert.Equal(3, b); // 0, 0.5, 1.0

        // Passing a local function makes a new delegate each time, so comparing references would
        // not find the call made above.
        _owner.CancelInvoke(A);
        Assert.False(_owner.IsInvoking(A));
        Assert.True(_owner.IsInvoking(B));
        Runtime.RunFor(1f, 0.01f);
        Assert.Equal(4, a);
        Assert.True(b > 3);

        _owner.CancelInvoke();
        int bNow = b;
        Runtime.RunFor(1f, 0.01f);
        Assert.Equal(bNow, b);
        Assert.False(_owner.IsInvoking());
    }

    [Theory]
    [InlineData("destroy", false)]
    [InlineData("deactivate", false)]
    [InlineData("disableBehaviour", true)]
    public void Delayed_calls_end_with_their_object_but_not_with_a_disabled_behaviour(string how, bool fires)
    {
        int calls = 0;
        _owner.Invoke(() => calls++, 0.2f);
        // Its next call would be due at 10.2 s, far past the 1 s run. A disabled behaviour
        // therefore gives exactly two calls and still has one pending, which is why IsInvoking
        // equals fires.
        _owner.InvokeRepeating(() => calls++, 0.2f, 10f);
        switch (how)
        {
            case "destroy": Object.Destroy(_owner.gameObject); break;
            case "deactivate": _owner.gameObject.SetActive(false); _owner.gameObject.SetActive(true); break;
            case "disableBehaviour": _owner.enabled = false; break;
        }
        Runtime.RunFor(1f);
        Assert.Equal(fires ? 2 : 0, calls);
        Assert.Equal(fires, _owner.IsInvoking());
    }

    /// <summary>
    /// Real time is clamped to 0 to 1/3 s and then multiplied by the time scale: 0.02 at scale 0.5
    /// gives 0.01, 2 gives 1/3 and -1 gives 0. Time.time equals the delta because just one frame
    /// has run, and the unscaled delta is clamped too.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 0.02f)]
    [InlineData(0.02f, 0.5f, 0.01f)]
    [InlineData(0.02f, 0f, 0f)]
    [InlineData(2f, 1f, 1f / 3f)]
    [InlineData(-1f, 1f, 0f)]
    public void Frame_time_is_real_time_clamped_then_scaled(float real, float scale, float expectedDelta)
    {
        Time.timeScale = scale;
        Runtime.Step(real);
        Assert.Equal(expectedDelta, Time.deltaTime, 5);
        Assert.Equal(expectedDelta, Time.time, 5);
        Assert.Equal(MathF.Min(MathF.Max(real, 0f), 1f / 3f), Time.unscaledDeltaTime, 5);
    }
}
