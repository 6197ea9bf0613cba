/*
 * Checks the numbers that AudioEngine mixes from its playing sources: gain through mixer groups,
 * read speed, channels, clip ends, limiting, allocation and use from a second thread. Each test
 * resets the static Runtime so that no earlier source is still heard, starts sources, then pulls a
 * block and compares single samples. Blocks are interleaved stereo, so frame f has its left sample
 * at index f * 2 and its right one just after. Ramp clips hold i / 1000 at sample i, so a mixed
 * value tells which clip position was read.
 */
using static NumberIsles.Engine.Tests.AudioTestKit;

namespace NumberIsles.Engine.Tests;

public class AudioMixingTests
{
    /// <summary>
    /// The expected level is 0.5 * volume * 10^(dB / 20), with the decibels of group and parent
    /// added. Two groups at -20 make -40 dB, a factor of 0.01, hence 0.005; +6 dB at half volume
    /// gives 0.5 * 0.5 * 1.99526 = 0.49882.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(-6f, 0f, 1f, 0.25059f)]
    [InlineData(0f, -6f, 0.5f, 0.12530f)]
    [InlineData(-20f, -20f, 1f, 0.005f)]
    [InlineData(6f, 0f, 0.5f, 0.49882f)]
    [InlineData(-80f, 0f, 1f, 0f)]
    [InlineData(0f, -80f, 1f, 0f)]
    public void Group_and_parent_decibels_scale_the_source_volume(float groupDb, float parentDb, float volume, float expected)
    {
        Runtime.Reset();
        var mixer = new AudioMixer("mix");
        var parent = mixer.AddGroup("Music");
        var child = mixer.AddGroup("Menu", parent);
        mixer.ExposeVolume("MusicVol", parent);
        mixer.ExposeVolume("MenuVol", child);
        Assert.True(mixer.SetFloat("MenuVol", groupDb));
        Assert.True(mixer.SetFloat("MusicVol", parentDb));
        Source(Constant(0.5f), volume, child).Play();

        var mix = Mix(64);

        // Indexes 10 and 11 are the left and right samples of frame 5: a mono clip reaches both
        // sides equally.
        Assert.Equal(expected, mix[10], 4);
        Assert.Equal(expected, mix[11], 4);
    }

    [Fact]
    public void Exposed_parameters_read_back_and_unknown_names_are_reported()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var mixer = new AudioMixer("mix");
        mixer.ExposeVolume("Music", mixer.AddGroup("Music"));

        mixer.SetFloat("Music", -120f);
        Assert.True(mixer.GetFloat("Music", out float db));
        // Values are clamped at -80 dB, and that floor counts as a gain of exactly 0 rather than
        // the 0.0001 the formula would give.
        Assert.Equal(-80f, db);
        Assert.Equal(0f, mixer.FindGroup("Music")!.gain);

        // Parameter names are case-sensitive. The two failed calls leave one error line between
        // them.
        Assert.False(mixer.SetFloat("music", 0f));
        Assert.False(mixer.GetFloat("music", out _));
        Assert.Single(log.Of(LogType.Error));
    }

    /// <summary>
    /// The step is pitch * clipRate / 44100 clip samples per output frame. At pitch 1.5 and 22050
    /// Hz it is 0.75, so frame 3 reads position 2.25 and must yield 0.00225, between samples 2 and
    /// 3. The fastest row reaches only sample 198 of 4000, so the clip never ends here.
    /// </summary>
    [Theory]
    [InlineData(2f, 44100, 2.0)]
    [InlineData(0.5f, 44100, 0.5)]
    [InlineData(1f, 22050, 0.5)]
    [InlineData(1.5f, 22050, 0.75)]
    public void Pitch_and_clip_rate_set_the_read_speed_with_linear_interpolation(float pitch, int clipRate, double step)
    {
        Runtime.Reset();
        var s = Source(Ramp(4000, clipRate));
        s.pitch = pitch;
        s.Play();

        var mix = Mix(100);

        for (int f = 0; f < 100; f++) Assert.Equal((float)(f * step / 1000), mix[f * 2], 5);
    }

    [Fact]
    public void Stereo_clips_keep_their_channels_apart()
    {
        Runtime.Reset();
        var d = new float[200];
        for (int i = 0; i < 100; i++) { d[i * 2] = 0.3f; d[i * 2 + 1] = -0.2f; }
        Source(AudioClip.Create("lr", d, 2)).Play();

        var mix = Mix(50);

        Assert.Equal(0.3f, mix[40], 5);
        Assert.Equal(-0.2f, mix[41], 5);
    }

    [Fact]
    public void A_clip_that_runs_out_stops_and_a_looping_one_turns_over_seamlessly()
    {
        Runtime.Reset();
        var once = Source(Ramp(100));
        once.Play();
        var mix = Mix(150);
        Assert.False(once.isPlaying);
        // Frame 99 plays the last sample; later frames are exact silence.
        Assert.Equal(0.099f, mix[99 * 2], 5);
        Assert.Equal(0f, mix[120 * 2]);

        Runtime.Reset();
        var looped = Source(Ramp(100), loop: true);
        looped.Play();
        mix = Mix(250);
        Assert.True(looped.isPlaying);
        // Frame 100 is sample 0 again with no gap, frame 249 is sample 49, and after 250 frames
        // the position stands at 50.
        Assert.Equal(0f, mix[100 * 2], 5);
        Assert.Equal(0.049f, mix[249 * 2], 5);
        Assert.Equal(50f / AudioEngine.DefaultSampleRate, looped.time, 6);
    }

    /// <summary>
    /// The sum of 1.4 must come out below 1 yet stay loud, while a sum of 0.7 must pass unchanged,
    /// so bending may only begin above 0.7.
    /// </summary>
    [Fact]
    public void Loud_sums_bend_below_full_scale_while_quiet_ones_pass_untouched()
    {
        Runtime.Reset();
        Source(Constant(0.7f)).Play();
        Source(Constant(0.7f)).Play();
        var loud = Mix(32)[20];
        Assert.InRange(loud, 0.9f, 0.9999f);

        Runtime.Reset();
        Source(Constant(0.3f)).Play();
        Source(Constant(0.4f)).Play();
        Assert.Equal(0.7f, Mix(32)[20], 5);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        Runtime.Reset();
        var mixer = new AudioMixer("mix");
        var g = mixer.AddGroup("Music");
        Source(Ramp(), 0.5f, g, loop: true).Play();
        Source(Constant(0.2f, 300), 0.5f).Play();
        var oneShots = Source(Ramp());
        oneShots.PlayOneShot(Constant(0.1f, 50000));
        var buffer = new float[1024];
        // Every path of the measured mixes runs once first: a voice fading in, one ending, a loop turning over,
        // the one-shot running out (at its 50,000th frame).
        for (int i = 0; i < 120; i++) AudioEngine.Mix(buffer, 512);
        Assert.Equal(1, AudioEngine.playingCount); // only the loop still plays

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) AudioEngine.Mix(buffer, 512);

        // Both arguments are evaluated before Assert.Equal runs, so whatever the assertion
        // allocates is not counted. The counter covers the current thread alone, which is the one
        // mixing.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_device_thread_can_pull_while_the_game_changes_sources()
    {
        Runtime.Reset();
        var a = Source(Ramp(), loop: true);
        var b = Source(Constant(0.2f));
        bool stop = false;
        Exception? failure = null;
        var device = new Thread(() =>
        {
            var buffer = new float[512];
            // An exception is carried out of the thread, since one left unhandled there would end
            // the test process.
            try { while (!Volatile.Read(ref stop)) AudioEngine.Mix(buffer, 256); }
            catch (Exception e) { failure = e; }
        });
        device.Start();
        // The moduli interleave restarts, clip swaps and deactivation in changing combinations
        // while blocks are being pulled. Only the absence of exceptions is checked, as the samples
        // depend on thread timing.
        for (int i = 0; i < 2000; i++)
        {
            a.Play();
            b.PlayOneShot(Ramp(10 + i % 50));
            if (i % 3 == 0) b.clip = i % 2 == 0 ? Ramp(20) : Constant(0.1f, 5);
            b.Play();
            a.Pause();
            if (i % 7 == 0) a.gameObject.SetActive(i % 2 == 0);
        }
        Volatile.Write(ref stop, true);
        // Joining first guarantees that a failure written by the thread is visible to the
        // assertion.
        device.Join();
        Assert.Null(failure);
    }
}
