/*
 * Checks clips created before their samples exist: a source may play one at once, and the clip is
 * later settled by Complete with data or by Fail. Until then the source counts as playing but is
 * silent.
 */
using static NumberIsles.Engine.Tests.AudioTestKit;

namespace NumberIsles.Engine.Tests;

public class DeferredClipTests
{
    [Fact]
    public void A_source_playing_a_clip_still_loading_waits_silent_then_plays_from_the_start()
    {
        Runtime.Reset();
        var clip = AudioClip.CreateDeferred("late");
        var s = Source(clip, loop: true);
        s.Play();

        Assert.All(Mix(256), v => Assert.Equal(0f, v));
        Assert.True(s.isPlaying);

        var ramp = new float[1000];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 1000f;
        clip.Complete(ramp, 1, AudioEngine.DefaultSampleRate);
        var mix = Mix(16);

        Assert.Equal(AudioDataLoadState.Loaded, clip.loadState);
        Assert.Equal(1000, clip.samples);
        // Frame 5 holds sample 5, so the 256 silent frames mixed while waiting did not move the
        // play position.
        Assert.Equal(0.005f, mix[10], 5);
        // A clip can be completed only once; a second call throws instead of replacing samples.
        Assert.Throws<InvalidOperationException>(() => clip.Complete(ramp, 1, AudioEngine.DefaultSampleRate));
    }

    [Fact]
    public void A_clip_that_failed_to_load_ends_its_play_and_stays_silent()
    {
        Runtime.Reset();
        var clip = AudioClip.CreateDeferred("broken");
        var s = Source(clip);
        s.Play();
        clip.Fail();

        Assert.All(Mix(64), v => Assert.Equal(0f, v));
        // Failure ends the play even though the source was started before it, so nothing waits
        // forever for samples.
        Assert.False(s.isPlaying);
        Assert.Equal(AudioDataLoadState.Failed, clip.loadState);
    }
}
