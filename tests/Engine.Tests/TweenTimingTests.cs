/*
 * Checks when tweens start, advance, loop, complete and stop, by running the frame loop for set
 * spans and reading the tweened value in between. Each test starts with a runtime reset, so no
 * tween or time scale is carried over from another test. Linear easing is set wherever a midway
 * value is checked, because the expected number is then plain proportion. The last tests cover
 * failing callbacks, memory use per frame, reuse of tweens and a kill from inside a tween's own
 * update.
 */
namespace NumberIsles.Engine.Tests;

public class TweenTimingTests
{
    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_but_not_unscaled_ones()
    {
        Runtime.Reset();
        float game = 0f, real = 0f;
        bool gameDone = false;
        Tween.To(() => game, x => game = x, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => gameDone = true);
        Tween.To(() => real, x => real = x, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Runtime.RunFor(0.5f);
        Time.timeScale = 0f;
        // Two seconds with game time stopped: the unscaled tween needs only 0.5 s more to finish,
        // while the other must stay at the 0.5 it had reached.
        Runtime.RunFor(2f);
        Assert.Equal(0.5f, game, 3);
        Assert.Equal(1f, real);
        Assert.False(gameDone);

        Time.timeScale = 1f;
        Runtime.RunFor(0.5f);
        Assert.Equal(1f, game);
        Assert.True(gameDone);
    }

    [Fact]
    public void A_delay_holds_the_value_and_the_start_is_read_when_it_ends()
    {
        Runtime.Reset();
        float v = 0f;
        var tw = Tween.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Runtime.RunFor(0.25f);
        v = 4f; // still waiting, so this becomes the start
        Runtime.RunFor(0.25f);
        // The delay is just over, so the value is still the 4 written by hand during the wait.
        Assert.Equal(4f, v, 3);
        Runtime.RunFor(0.5f);
        // Half way from 4 to 10 is 4 + 6 * 0.5 = 7. A start read when the tween was made would
        // give 5 instead.
        Assert.Equal(7f, v, 3);
        // The elapsed time leaves out the delay: 1 s has passed since creation, but only 0.5 s of
        // tweening.
        Assert.Equal(0.5f, tw.elapsed, 3);
        Runtime.RunFor(0.5f);
        Assert.Equal(10f, v);
        Assert.False(tw.isActive);
    }

    /// <summary>
    /// The end value depends on the direction of the last loop. Yoyo with two loops goes 0 to 10 to
    /// 0 and ends at 0; with three it ends at 10, as restart does.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    public void Finite_loops_complete_once_at_the_end_of_the_last_loop(LoopType type, int loops, float endValue)
    {
        Runtime.Reset();
        float v = 0f;
        int done = 0;
        Tween.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => done++);
        // This is a quarter of the way into the second one-second loop: restart gives 10 * 0.25 =
        // 2.5, yoyo gives 10 * 0.75 = 7.5.
        Runtime.RunFor(1.25f);
        // The second loop: restart runs forwards again, yoyo runs back.
        Assert.Equal(type == LoopType.Restart ? 2.5f : 7.5f, v, 3);
        // Stops 0.1 s before the very end, for example at 2.9 s of three loops, to show that the
        // ends of earlier loops do not call the completion.
        Runtime.RunFor(loops - 1.25f - 0.1f);
        Assert.Equal(0, done);
        Runtime.RunFor(0.1f);
        Assert.Equal(endValue, v);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Infinite_loops_run_until_killed_and_a_kill_calls_no_completion()
    {
        Runtime.Reset();
        var t = new GameObject("spinner").transform;
        bool done = false;
        var tw = t.TweenRotate(360f, 0.5f).SetLoops(-1).OnComplete(() => done = true);
        var pulse = Tween.Sequence().Append(t.TweenScale(2f, 0.3f)).SetLoops(-1);
        // Long enough for some twenty turns of the 0.5 s rotation, so a tween that ignored the -1
        // would have ended long before.
        Runtime.RunFor(10.1f);
        Assert.True(tw.isActive);
        pulse.Kill();
        Assert.False(pulse.isActive);
        // The return value is the number of tweens killed. The scale tween went with its sequence,
        // which leaves only the rotation on this transform.
        Assert.Equal(1, Tween.Kill(t));
        Assert.False(tw.isActive);
        float r = t.rotation;
        Runtime.RunFor(0.2f);
        Assert.Equal(r, t.rotation);
        Assert.False(done);
    }

    [Fact]
    public void Kill_with_complete_and_Complete_jump_to_the_end_and_call_the_completion()
    {
        Runtime.Reset();
        var go = new GameObject("panel");
        int done = 0;
        go.transform.TweenScale(2f, 5f).OnComplete(() => done++);
        Runtime.RunFor(0.1f);
        Tween.Kill(go, complete: true); // a game object matches tweens on its components
        Assert.Equal(new Vector3(2f), go.transform.localScale);
        Assert.Equal(1, done);

        float v = 0f;
        var tw = Tween.To(() => v, x => v = x, 3f, 5f).OnComplete(() => done++);
        tw.Complete();
        Assert.Equal(3f, v);
        Assert.Equal(2, done);
        // Completing a finished tween does nothing, so the count stays at 2.
        tw.Complete();
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_paused_tween_holds_and_resumes_where_it_stopped()
    {
        Runtime.Reset();
        float v = 0f;
        var tw = Tween.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        Runtime.RunFor(0.25f);
        tw.Pause();
        Assert.False(tw.isPlaying);
        Runtime.RunFor(1f);
        Assert.Equal(0.25f, v, 3);
        tw.Play();
        Runtime.RunFor(0.5f);
        Assert.Equal(0.75f, v, 3);
        tw.Restart();
        // Restart writes the start value back at once, without waiting for a frame, and returns to
        // the 0 first read, not to the 0.75 the value had when it was called.
        Assert.Equal(0f, v);
        Runtime.RunFor(1f);
        Assert.Equal(1f, v);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_silently()
    {
        Runtime.Reset();
        var ui = new GameObject("loading", null, rect: true);
        var img = ui.AddComponent<Image>();
        img.fillAmount = 0f;
        var rig = new GameObject("hero").transform;
        bool fillDone = false, scaleDone = false;
        var fill = img.TweenFill(1f, 1f).SetEase(Ease.Linear).OnComplete(() => fillDone = true);
        var scale = rig.TweenScale(3f, 1f).OnComplete(() => scaleDone = true);
        // Both targets are destroyed half way through, so a tween that carried on would reach its
        // end and call its completion within the next second.
        Runtime.RunFor(0.5f);
        Object.Destroy(ui);
        Object.Destroy(rig.gameObject);
        Runtime.RunFor(1f);
        Assert.False(fill.isActive);
        Assert.False(scale.isActive);
        Assert.False(fillDone);
        Assert.False(scaleDone);
        // The image object can still be read after its destruction. It keeps the fill it had then,
        // about 0.5, with a margin for frame steps.
        Assert.InRange(img.fillAmount, 0.45f, 0.55f);
        Assert.False(Tween.IsTweening(img));
    }

    [Fact]
    public void A_tween_on_a_missing_object_logs_and_never_runs()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        Image? missing = null;
        bool done = false;
        // The call is made on null, so TweenFill itself has to cope with a missing image and still
        // return a tween object; otherwise OnComplete could not be chained.
        var tw = missing!.TweenFill(1f, 0.2f).OnComplete(() => done = true);
        Runtime.RunFor(0.5f);
        Assert.False(tw.isActive);
        Assert.False(done);
        Assert.Contains(log.Of(LogType.Error), m => m.Contains("fill tween"));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_other_tweens_go_on()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        float v = 0f;
        // The throw comes at 0.1 s, while the second tween is still a third of the way through its
        // time, so an exception that escaped would cut that tween short.
        Tween.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.To(() => v, x => v = x, 1f, 0.3f);
        Runtime.RunFor(0.3f);
        Assert.Equal(1f, v);
        Assert.Contains(log.Of(LogType.Error), m => m.Contains("boom"));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        Runtime.Reset();
        var root = new GameObject("root");
        for (int i = 0; i < 100; i++)
        {
            var t = new GameObject("t" + i, root.transform).transform;
            // Gives 25 objects each of four kinds of tween. The long durations keep them all
            // running, so starting and finishing tweens stay out of the measurement.
            switch (i % 4)
            {
                case 0: t.TweenScale(2f, 100f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.TweenMove(new Vector3(5, 5, 0), 100f); break;
                case 2: t.TweenShakeScale(100f, new Vector3(1.5f), 5, 90, false); break;
                default:
                    Tween.Sequence().Append(t.TweenMoveX(3, 50f)).AppendCallback(() => { }).Append(t.TweenRotate(90, 50f)).SetLoops(-1);
                    break;
            }
        }
        // These frames let first-use work allocate before the count begins.
        for (int i = 0; i < 10; i++) Runtime.Step(1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the runner directly rather than stepping the runtime, so that only tween work is
        // measured.
        for (int i = 0; i < 60; i++) TweenRunner.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Tweens_started_over_and_over_in_play_are_reused_and_start_clean()
    {
        Runtime.Reset();
        var t = new GameObject("label").transform;
        var panel = (RectTransform)new GameObject("panel", null, rect: true).transform;
        var bar = new GameObject("bar", null, rect: true).AddComponent<Image>();
        int landed = 0;
        // Made once and shared, because a new delegate in every burst would itself count as an
        // allocation.
        Action land = () => landed++;
        void Burst(int i)
        {
            // A looping, eased tween is killed half way; the tween that takes its place must not inherit that.
            t.TweenScale(3f, 1f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Yoyo).OnComplete(land);
            Tween.Kill(t);
            t.TweenScale(1f + i % 3, 0.1f).OnComplete(land);
            t.TweenShakePosition(0.1f, new Vector3(0.2f), 5, 90, true);
            panel.TweenAnchorPos(new Vector2(i, -i), 0.1f);
            bar.TweenFill(i % 2, 0.1f);
            bar.TweenFade(0.5f, 0.1f);
        }
        // Thirty bursts warm up whatever storage the tweens reuse. Each 0.2 s run outlasts the 0.1
        // s tweens, so they have finished before the next burst starts.
        for (int i = 0; i < 30; i++) { Burst(i); Runtime.RunFor(0.2f); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 30; i < 90; i++) { Burst(i); Runtime.RunFor(0.2f); }
        // Read before the assertions, which may allocate memory themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(90, landed); // only the plain scale tweens completed, each once
        // The last burst has i = 89: 89 % 3 = 2 gives scale 3, and 89 % 2 = 1 gives a full bar.
        Assert.Equal(new Vector3(1f + 89 % 3), t.localScale);
        Assert.Equal(Vector3.Zero, t.localPosition);
        Assert.Equal(new Vector2(89, -89), panel.anchoredPosition);
        Assert.Equal((1f, 0.5f), (bar.fillAmount, bar.color.a));
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(false)] // played to its end by the frame loop
    [InlineData(true)]  // finished at once through Complete()
    public void A_tween_killed_from_its_own_update_on_its_last_frame_does_not_complete(bool jump)
    {
        Runtime.Reset();
        float v = 0f;
        bool completed = false;
        // Declared before the tween is built so that the update callback can refer to it; the
        // assignment is done before any update runs.
        Tween? tween = null;
        // OnUpdate sees the final value before the completion is called, so a kill made there has
        // to be noticed between the two steps.
        tween = Tween.To(() => v, x => v = x, 1f, 0.1f).SetEase(Ease.Linear)
            .OnUpdate(() => { if (v >= 1f) tween!.Kill(); })
            .OnComplete(() => completed = true);
        if (jump) tween.Complete(); else Runtime.RunFor(0.2f);

        Assert.Equal(1f, v);
        Assert.False(completed);
    }
}
