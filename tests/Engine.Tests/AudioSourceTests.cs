/*
 * Checks the playback state of a single AudioSource: pausing, restarting, muting, one-shots,
 * deactivation, and who moves the play position forward. Tests reset the Runtime, act on a source
 * and pull blocks with Mix, which advance the position, so the order and length of the Mix calls
 * are part of each expected value. The last two tests also drive the frame loop, which keeps
 * playback moving when no device pulls the mix.
 */
using static NumberIsles.Engine.Tests.AudioTestKit;

namespace NumberIsles.Engine.Tests;

public class AudioSourceTests
{
    [Fact]
    public void Pause_holds_the_place_UnPause_goes_on_and_Play_starts_over()
    {
        Runtime.Reset();
        var s = Source(Ramp(4000));
        s.Play();
        Mix(50);

        s.Pause();
        Assert.False(s.isPlaying);
        var held = Mix(50);
        Assert.Equal(0f, held[20]);

        s.UnPause();
        Assert.True(s.isPlaying);
        // The first block used samples 0 to 49, and the paused block consumed none, so playback
        // resumes at sample 50.
        Assert.Equal(0.050f, Mix(10)[0], 5);

        s.Play();
        Assert.Equal(0f, s.time);
        Assert.Equal(0.001f, Mix(10)[2], 5);
    }

    [Fact]
    public void A_deactivated_or_destroyed_source_falls_silent()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var s = Source(Constant(0.4f, 100000));
        s.Play();
        s.PlayOneShot(Constant(0.1f, 100000));

        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        Assert.Equal(0f, Mix(16)[10]);
        // Playing on an inactive object makes no sound and logs a warning, the only one this test
        // expects.
        s.Play();
        Assert.Equal(0f, Mix(16)[10]);
        Assert.Single(log.Of(LogType.Warning));

        s.playOnAwake = true;
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        // Reactivation starts the clip again through playOnAwake, but the earlier one-shot is
        // gone: with it the level would be 0.5.
        Assert.Equal(0.4f, Mix(16)[10], 5);

        Object.Destroy(s.gameObject);
        // Destruction takes effect in the frame step, so a step of zero length is enough to carry
        // it out.
        Runtime.Step(0f);
        Assert.Equal(0f, Mix(16)[10]);
    }

    [Fact]
    public void One_shots_overlap_the_played_clip_and_each_other_until_Stop()
    {
        Runtime.Reset();
        var s = Source(Constant(0.2f, 100000));
        s.volume = 0.5f;
        s.Play();
        s.PlayOneShot(Constant(0.2f, 100000), 0.5f);
        s.PlayOneShot(Constant(0.2f, 100000));

        // The source volume of 0.5 scales everything: the clip gives 0.2 * 0.5, the first one-shot
        // 0.2 * 0.5 * 0.5 and the second 0.2 * 0.5.
        Assert.Equal(0.1f + 0.05f + 0.1f, Mix(16)[10], 5);

        s.Stop();
        Assert.Equal(0f, Mix(16)[10]);
    }

    [Fact]
    public void A_muted_source_keeps_its_place()
    {
        Runtime.Reset();
        var s = Source(Ramp(4000));
        s.mute = true;
        s.Play();
        Assert.Equal(0f, Mix(100)[50]);
        Assert.Equal(100f / AudioEngine.DefaultSampleRate, s.time, 6);
        s.mute = false;
        Mix(1); // fades back in over one block
        // The 100 muted frames moved the position to 100, the fade-in block used sample 100, and
        // this block reads sample 101.
        Assert.Equal(0.101f, Mix(1)[0], 5);
    }

    [Fact]
    public void Without_a_device_playback_keeps_time_with_the_frame_loop()
    {
        Runtime.Reset();
        var shortClip = Source(Constant(0.3f, AudioEngine.DefaultSampleRate / 10));
        var music = Source(Constant(0.3f, AudioEngine.DefaultSampleRate / 10), loop: true);
        shortClip.Play();
        music.Play();

        Runtime.RunFor(0.05f);
        Assert.True(shortClip.isPlaying);
        Runtime.RunFor(0.2f);

        Assert.False(shortClip.isPlaying);
        Assert.True(music.isPlaying);
        var silent = Assert.IsType<SilentAudioOutput>(AudioEngine.output);
        // While both sources played, the sum was 0.6. A peak of 0.3 therefore describes recent
        // mixing with only the loop left, not the loudest level since the start.
        Assert.Equal(0.3f, silent.peak, 4);
    }

    [Fact]
    public void A_device_that_pulls_the_mix_itself_is_not_doubled_by_the_frame_loop()
    {
        Runtime.Reset();
        var s = Source(Constant(0.3f, AudioEngine.DefaultSampleRate), loop: true);
        s.Play();
        var block = new float[2 * 441];

        for (int frame = 0; frame < 10; frame++)
        {
            AudioEngine.Mix(block, 441); // a host feeding its device from the frame loop
            Runtime.Step(0.01f);
        }

        // Ten blocks of 441 frames are 0.1 s at 44100 Hz. If the frame step mixed as well, the
        // time would be near 0.2.
        Assert.Equal(0.1f, s.time, 3);
    }
}
