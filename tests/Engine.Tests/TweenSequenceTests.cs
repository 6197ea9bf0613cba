/*
 * Checks how sequences place tweens, pauses and callbacks on one timeline, and how that timeline
 * loops, pauses, waits and dies. Most tests build their children with Linear, so a value at a
 * given time can be worked out by hand. The longest test plays a looping hand animation frame by
 * frame, stores a Sample after each step and then searches that recording with At. A sequence has
 * to be complete before it starts to play, as it refuses later additions.
 */
namespace NumberIsles.Engine.Tests;

public class TweenSequenceTests
{
    private const float Frame = 1f / 60f;

    private static Tween Linear(Func<float> get, Action<float> set, float to, float d)
        => Tween.To(get, set, to, d).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_interval_and_callbacks_lay_out_one_timeline()
    {
        Runtime.Reset();
        float a = 0, b = 0, c = 0, d = 0;
        var fired = new List<(string name, float at)>();
        int done = 0;
        // Here a runs from 0 to 1 s with b joined to its start, and the interval moves the end to
        // 1.5 s, where the first callback and then d are placed. Inserted items go to their own
        // times, c at 0.25 s and a callback at 0.75 s, and do not move the end. The total is 1.5 +
        // 0.5 = 2 s.
        var seq = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1, 1f))
            .Join(Linear(() => b, v => b = v, 1, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => fired.Add(("after interval", Time.time)))
            .Insert(0.25f, Linear(() => c, v => c = v, 1, 0.25f))
            .InsertCallback(0.75f, () => fired.Add(("inserted", Time.time)))
            .Append(Linear(() => d, v => d = v, 1, 0.5f));
        seq.OnComplete(() => done++);
        Assert.Equal(2f, seq.duration);

        Runtime.RunFor(0.5f);
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(1f, b);
        Assert.Equal(1f, c);
        Assert.Equal(0f, d);
        Runtime.RunFor(1.25f);
        Assert.Equal(0.5f, d, 3);
        // Callbacks fire by their time on the timeline, not in the order they were added.
        Assert.Equal(["inserted", "after interval"], fired.ConvertAll(f => f.name));
        // A callback fires in the first frame that reaches its time, so it can be up to a frame
        // late; the 1e-3 below allows for rounding in the summed clock.
        Assert.InRange(fired[0].at, 0.75f - 1e-3f, 0.75f + Frame);
        Assert.InRange(fired[1].at, 1.5f - 1e-3f, 1.5f + Frame);
        Runtime.RunFor(0.25f);
        Assert.Equal(1f, d);
        Assert.Equal(1, done);
        Assert.False(seq.isActive);
    }

    [Fact]
    public void A_looping_sequence_restarts_each_loop_from_its_beginning()
    {
        Runtime.Reset();
        float v = 5f;
        int callbacks = 0, childDone = 0, done = 0;
        var seq = Tween.Sequence()
            .Append(Linear(() => v, x => v = x, 10, 1f).OnComplete(() => childDone++))
            .AppendCallback(() => callbacks++)
            .Append(Linear(() => v, x => v = x, 20, 1f));
        // One loop lasts 2 s. Children report completion in each loop, the sequence just once
        // after the last.
        seq.SetLoops(3).OnComplete(() => done++);

        Runtime.RunFor(2.5f);
        // Second loop, halfway through its first tween: from the first start value again.
        Assert.Equal(7.5f, v, 2);
        Assert.Equal(1, childDone);
        Assert.Equal(1, callbacks);
        Runtime.RunFor(3.5f);
        Assert.Equal(20f, v);
        Assert.Equal(3, callbacks);
        Assert.Equal(3, childDone);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_sequence_paused_by_its_own_callback_stops_at_that_moment_and_continues_from_there()
    {
        Runtime.Reset();
        float v = 0f;
        // Declared before it is built because the callback captures it; by the time the callback
        // runs, the variable is set.
        Sequence seq = null!;
        seq = Tween.Sequence()
            .Append(Linear(() => v, x => v = x, 1, 1f))
            .AppendCallback(() => seq.Pause())
            .Append(Linear(() => v, x => v = x, 2, 1f));
        // Frames that straddle the callback: the part after it must not be played.
        Runtime.RunFor(1.1f, 0.1f);
        Assert.False(seq.isPlaying);
        Assert.True(seq.isActive);
        // The run lasts 1.1 s but the playhead stands at the callback's time, so the rest of that
        // frame is dropped and not saved up for later.
        Assert.Equal(1f, seq.elapsed, 4);
        Assert.Equal(1f, v);
        Runtime.RunFor(3f, 0.1f);
        Assert.Equal(1f, v);
        seq.Play();
        Runtime.RunFor(0.5f, 0.1f);
        // Counted from the pause, 0.5 s takes v halfway from 1 to 2.
        Assert.Equal(1.5f, v, 3);
    }

    [Fact]
    public void A_sequence_dies_silently_when_a_child_target_is_destroyed()
    {
        Runtime.Reset();
        var go = new GameObject("hand", null, rect: true);
        var rt = (RectTransform)go.transform;
        bool done = false, called = false;
        var seq = Tween.Sequence()
            .Append(rt.TweenAnchorPosX(100, 1f))
            .AppendCallback(() => called = true)
            .Append(rt.TweenScale(2f, 1f));
        seq.OnComplete(() => done = true);
        Runtime.RunFor(0.5f);
        // Destroyed halfway through the first child. The callback at 1 s touches no object, yet it
        // must not fire either, since the whole sequence ends with its target.
        Object.Destroy(go);
        Runtime.RunFor(3f);
        Assert.False(seq.isActive);
        Assert.False(called);
        Assert.False(done);
    }

    [Fact]
    public void A_delayed_sequence_waits_then_plays_and_cannot_be_changed_once_started()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        float v = 0f;
        var seq = Tween.Sequence().Append(Linear(() => v, x => v = x, 1, 0.5f));
        seq.SetDelay(0.5f);
        Runtime.RunFor(0.5f);
        Assert.Equal(0f, v, 3);
        Runtime.RunFor(0.25f);
        Assert.Equal(0.5f, v, 2);
        // An addition after the start is refused with a logged error and no exception, and the
        // duration stays as it was.
        seq.Append(Linear(() => v, x => v = x, 5, 1f));
        Assert.Equal(0.5f, seq.duration);
        Assert.NotEmpty(log.Of(LogType.Error));
    }

    // A sequence of the tutorial hand's shape: it loops sliding between three positions, pressing at each,
    // and at every stop pauses itself for two more presses made by separate tweens, which resume it.
    // (The game's own hand is checked in the level scene's tests.)
    private sealed class Sample
    {
        /// <summary>
        /// State as it stands after a step; a change of playing from true to false between two
        /// samples marks a stop.
        /// </summary>
        public float time, x, scale;
        public bool playing;
    }

    [Fact]
    public void The_tutorial_hand_loops_pausing_at_each_stop_and_resumes_after_the_extra_presses()
    {
        Runtime.Reset();
        var hand = new GameObject("Hand", null, rect: true);
        var rt = (RectTransform)hand.transform;
        Sequence seq = Tween.Sequence();
        void PauseSequence(Sequence s)
        {
            s.Pause();
            // These tweens stand outside the sequence, so they run while it is paused. The inner
            // one is made when the outer completes, and the sequence resumes 0.25 + 0.25 = 0.5 s
            // after the stop.
            rt.TweenScale(0.8f, 0.25f).OnComplete(() => rt.TweenScale(1f, 0.25f).OnComplete(() => s.Play()));
        }
        seq.Append(rt.TweenAnchorPosX(-325, 0.5f).SetEase(Ease.Linear));
        // The stops fall before each slide, at -325, 0 and 325, and the last slide returns to
        // -325. Without the pauses a loop lasts 0.5 + 3 * (0.5 + 0.25 + 0.5) = 4.25 s.
        foreach (var next in new[] { 0f, 325f, -325f })
        {
            seq.Append(rt.TweenScale(0.8f, 0.5f));
            seq.Append(rt.TweenScale(1f, 0.25f));
            seq.AppendCallback(() => PauseSequence(seq));
            seq.Append(rt.TweenAnchorPosX(next, 0.5f).SetEase(Ease.Linear));
        }
        seq.SetLoops(-1);

        var samples = new List<Sample>();
        for (int i = 0; i < 9 * 60; i++)
        {
            Runtime.Step(Frame);
            samples.Add(new Sample { time = Time.time, x = rt.anchoredPosition.X, scale = rt.localScale.X, playing = seq.isPlaying });
        }

        // Where and when the hand stopped: each stop costs the two extra presses (0.5 s) plus a frame to resume.
        var stops = new List<Sample>();
        for (int i = 1; i < samples.Count; i++)
            if (samples[i - 1].playing && !samples[i].playing) stops.Add(samples[i]);
        Assert.True(stops.Count >= 4);
        Assert.Equal([-325f, 0f, 325f, -325f], stops.GetRange(0, 4).ConvertAll(s => s.x));
        // The first stop comes after a slide of 0.5 s and a press of 0.75 s. Each later one adds
        // the pause and another 1.25 s, giving 3.0 and 4.75. The fourth, in the second loop, also
        // has the closing slide before it: 7.0. The slack below grows with each stop, as late
        // resumes add up.
        float[] expected = [1.25f, 1.25f + 0.5f + 1.25f, 3.0f + 0.5f + 1.25f, 4.75f + 0.5f + 0.5f + 1.25f];
        for (int i = 0; i < 4; i++) Assert.InRange(stops[i].time, expected[i] - 0.01f, expected[i] + (i + 1) * 2 * Frame);

        // First slide, before the first press.
        Assert.Equal(-162.5f, At(samples, 0.25f).x, 0);
        for (int s = 0; s < 3; s++)
        {
            var stop = stops[s];
            var paused = samples.FindAll(p => p.time >= stop.time && p.time < stop.time + 0.5f);
            // Still while paused, while the hand presses once more: down to 0.8, back to 1.
            Assert.All(paused, p => Assert.Equal(stop.x, p.x));
            Assert.Equal(0.8f, paused.Min(p => p.scale), 2);
            var resumed = samples.Find(p => p.time > stop.time && p.playing)!;
            Assert.InRange(resumed.time - stop.time, 0.5f - 1e-3f, 0.5f + 2.5f * Frame);
            Assert.Equal(1f, resumed.scale, 3);
            // The press inside the sequence, just before this stop.
            var press = samples.FindAll(p => p.time > stop.time - 0.75f && p.time < stop.time);
            Assert.Equal(0.8f, press.Min(p => p.scale), 2);
            Assert.All(press, p => Assert.Equal(stop.x, p.x));
        }

        // Half-way along the slide after the first stop: between -325 and 0.
        var slide = At(samples, stops[0].time + 0.5f + 0.25f);
        // The exact midpoint is -162.5. The hand covers about 11 units a frame, so the range
        // allows roughly three frames either way.
        Assert.InRange(slide.x, -200f, -125f);

        // The second loop starts again from the hand's first position (x 0) and slides to -325.
        float loopEnd = 4.25f + 3 * 0.5f;
        var loop2 = samples.FindAll(p => p.time > loopEnd && p.time < loopEnd + 0.5f);
        // Near 0 shows that the position was rewound; a loop that went on from where the last
        // slide ended would be at -325.
        Assert.InRange(loop2[0].x, -30f, 0f);
        Assert.InRange(At(samples, loopEnd + 0.25f + 3 * Frame).x, -200f, -125f);
        Assert.True(seq.isActive);
    }

    /// <summary>
    /// Finds the first sample at or after the time, with 1e-4 to absorb rounding in the summed
    /// frame times. The time must lie within the recording, or there is no sample to return.
    /// </summary>
    private static Sample At(List<Sample> samples, float time) => samples.Find(s => s.time >= time - 1e-4f)!;
}
