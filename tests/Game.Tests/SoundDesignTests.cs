/*
 * Checks the game's sounds as sample data, without playing them: that a cue name leads to a clip
 * and a place in the standard list, that levels and lengths stay within bounds, and that music
 * loops smoothly. GameSounds supplies the clips, and the tests that go through whole sets wait for
 * loading first.
 */
using NumberIsles.Engine.Synth;

namespace NumberIsles.Game.Tests;

public class SoundDesignTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("BGMusic")]
    [InlineData("DLC")]
    [InlineData("PopUp")]
    [InlineData("BridgePlace")]
    [InlineData("Walk")]
    [InlineData("Evo")]
    [InlineData("Victory 1")]
    [InlineData("Victory 2")]
    [InlineData("Victory 3")]
    [InlineData("Victory 4")]
    [InlineData("Lose")]
    [InlineData("Dead")]
    [InlineData("slash1")]
    [InlineData("slash2")]
    [InlineData("ButtonClick")]
    public void Every_cue_the_game_plays_has_a_sound_and_a_place_in_the_standard_list(string cue)
    {
        Runtime.Reset();
        var log = Debug.Capture();

        var clip = GameSounds.Get(cue);

        // An unknown name would be logged as an error, so an empty log shows that the cue was
        // found.
        Assert.Empty(log.lines);
        Assert.Equal(cue, clip.name);
        Assert.Single(GameAudio.StandardSounds(GameAudio.CreateMixer()), s => s.name == cue && s.clip == clip);
    }

    [Fact]
    public void Sounds_peak_near_minus_3_dBFS_without_clipping()
    {
        Assert.True(GameSounds.WaitUntilLoaded(TimeSpan.FromMinutes(1)));
        foreach (var name in GameSounds.Names)
        {
            var data = GameSounds.Get(name).data;
            // NaN compares false with everything and could slip past a peak measurement, so it is
            // ruled out first.
            foreach (var v in data) Assert.False(float.IsNaN(v), name);
            // The range corresponds to a largest sample of about 0.67 to 0.75 of full scale.
            Assert.InRange(Pcm.PeakDb(data), -3.5f, -2.5f);
        }
    }

    [Fact]
    public void Music_loops_without_a_jump_at_the_loop_point_and_effects_are_short()
    {
        Assert.True(GameSounds.WaitUntilLoaded(TimeSpan.FromMinutes(1)));
        var mixer = GameAudio.CreateMixer();
        foreach (var s in GameAudio.StandardSounds(mixer))
        {
            var clip = s.clip!;
            bool music = GameSounds.Music.Contains(s.name);
            Assert.Equal(music || s.name == "Walk", s.loop);
            if (!music)
            {
                Assert.InRange(clip.length, 0.03f, 3f);
                continue;
            }
            Assert.Equal(2, clip.channels);
            Assert.InRange(clip.length, 30f, 90f);
            // The step from the last frame back to the first is no bigger than steps inside the piece.
            var d = clip.data;
            // Samples alternate left and right, so this adds the jumps of both channels. The
            // largest step below is taken from the left channel alone: if that is 0.04, the seam
            // must stay under 0.02.
            float seam = MathF.Abs(d[^2] - d[0]) + MathF.Abs(d[^1] - d[1]);
            float typical = 0f;
            for (int i = 2; i < d.Length; i += 2) typical = MathF.Max(typical, MathF.Abs(d[i] - d[i - 2]));
            Assert.True(seam < typical * 0.5f, $"{s.name}: seam {seam}, largest step {typical}");
        }
    }

    [Fact]
    public void A_missing_sound_name_is_logged_and_gives_silence()
    {
        Runtime.Reset();
        var log = Debug.Capture();

        var clip = GameSounds.Get("Victory 5");

        Assert.Single(log.Of(LogType.Error));
        Assert.Equal(0f, Pcm.Peak(clip.data));
    }
}
