/*
 * Tests the sound synthesiser from the bottom up: note names, oscillators, envelopes, filters and
 * delay, then whole pieces from Sequencer and clips from ClipBuilder. Exact values are used where
 * a formula gives them. Elsewhere the tests measure the rendered samples, by counting zero
 * crossings, taking peaks, summing energy or finding the first audible sample. RenderStereo
 * returns left and right samples interleaved, so an index into its result is twice the frame
 * number.
 */
using NumberIsles.Engine.Synth;

namespace NumberIsles.Engine.Tests;

public class SynthTests
{
    /// <summary>
    /// Samples per second, so a loop of Rate steps covers one second of sound.
    /// </summary>
    private const int Rate = 44100;

    /// <summary>
    /// Covers sharps and flats of the same pitch, E# as F, a lower-case name in octave -1 and plain
    /// numbers. Text that can't be read gives -1: an unknown letter, a missing octave, or 128, one
    /// above the highest MIDI note.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("Bb2", 46)]
    [InlineData("E#4", 65)]
    [InlineData("c-1", 0)]
    [InlineData("60", 60)]
    [InlineData("H4", -1)]
    [InlineData("C", -1)]
    [InlineData("128", -1)]
    public void Note_names_and_numbers_read_as_midi(string text, int midi)
    {
        Assert.Equal(midi, Note.Parse(text));
    }

    [Fact]
    public void Notes_are_tuned_to_A440()
    {
        Assert.Equal(440f, Note.Frequency(69), 3);
        // A3 is twelve semitones below A4, so its frequency is exactly half.
        Assert.Equal(220f, Note.Frequency("A3"), 3);
        Assert.Equal(261.626f, Note.Frequency("C4"), 2);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_run_at_their_frequency_within_full_scale(Waveform waveform)
    {
        var osc = new Oscillator(waveform, phase: 0.1);
        int crossings = 0;
        float previous = osc.Next(441, Rate), loudest = 0f;
        for (int i = 1; i < Rate; i++)
        {
            float v = osc.Next(441, Rate);
            // Counts only upward crossings, one per cycle. One second at 441 Hz should give 441,
            // with one either way for where the cycle is cut.
            if (previous < 0f && v >= 0f) crossings++;
            loudest = MathF.Max(loudest, MathF.Abs(v));
            previous = v;
        }
        Assert.InRange(crossings, 440, 442);
        // The upper limit leaves room for a waveform to overshoot 1 slightly.
        Assert.InRange(loudest, 0.9f, 1.15f);
    }

    [Fact]
    public void Pulse_width_sets_the_share_of_each_cycle_spent_high_and_noise_is_centred()
    {
        var pulse = new Oscillator(Waveform.Square, 0.25f);
        var noise = new Oscillator(Waveform.Noise, seed: 7);
        int high = 0;
        double sum = 0;
        for (int i = 0; i < Rate; i++)
        {
            // At 100 Hz a cycle has 441 samples, of which about 110 should be high for a width of
            // 0.25.
            if (pulse.Next(100, Rate) > 0f) high++;
            float n = noise.Next(Rate, Rate);
            Assert.InRange(n, -1f, 1f);
            sum += n;
        }
        Assert.InRange(high / (float)Rate, 0.24f, 0.26f);
        Assert.InRange(sum / Rate, -0.02, 0.02);
    }

    /// <summary>
    /// For an attack of 0.1, decay of 0.2, sustain of 0.5 and release of 0.3, the attack is linear
    /// but the falls are squared. Halfway through the decay the level is 0.5 + 0.5 × 0.5² = 0.625,
    /// and halfway through the release it is 0.5 × 0.5² = 0.125. The last two rows let go during
    /// the attack, at 0.5, so the release starts from there and not from the sustain level.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.05f, 1f, 0.5f)]
    [InlineData(0.1f, 1f, 1f)]
    [InlineData(0.2f, 1f, 0.625f)]
    [InlineData(0.3f, 1f, 0.5f)]
    [InlineData(0.9f, 1f, 0.5f)]
    [InlineData(1.15f, 1f, 0.125f)]
    [InlineData(1.3f, 1f, 0f)]
    [InlineData(0.05f, 0.05f, 0.5f)]
    [InlineData(0.2f, 0.05f, 0.125f)]
    public void Adsr_rises_decays_to_sustain_and_releases_from_where_it_was(float t, float held, float level)
    {
        var env = new Adsr(0.1f, 0.2f, 0.5f, 0.3f);
        Assert.Equal(level, env.Level(t, held), 3);
    }

    [Fact]
    public void Low_pass_keeps_lows_and_high_pass_keeps_highs()
    {
        // The test tones lie well away from the 500 Hz cutoff, since a one-pole filter has a
        // gentle slope and separates nearby frequencies poorly.
        Assert.True(Amplitude(100, new OnePoleLowPass(500, Rate).Process) > 0.9f);
        Assert.True(Amplitude(8000, new OnePoleLowPass(500, Rate).Process) < 0.1f);
        Assert.True(Amplitude(8000, new OnePoleHighPass(500, Rate).Process) > 0.9f);
        Assert.True(Amplitude(50, new OnePoleHighPass(500, Rate).Process) < 0.15f);
    }

    // The filter runs boxed inside the delegate, keeping its state between calls.
    private static float Amplitude(float hz, Func<float, float> filter)
    {
        var osc = new Oscillator(Waveform.Sine);
        float peak = 0f;
        for (int i = 0; i < Rate / 2; i++)
        {
            float y = filter(osc.Next(hz, Rate));
            // The first quarter second is left out, so the filter's settling doesn't count towards
            // the peak.
            if (i > Rate / 4) peak = MathF.Max(peak, MathF.Abs(y));
        }
        return peak;
    }

    [Fact]
    public void Echoes_return_after_the_delay_quieter_each_time()
    {
        var buffer = new float[1000];
        buffer[0] = 1f;
        // A single impulse with a delay of 100 samples makes each echo visible on its own. The
        // first returns at the mix level, 0.4, and the second is that times the feedback, 0.4 ×
        // 0.5 = 0.2.
        new Delay(100f / Rate, 0.5f, 0.4f, Rate).Process(buffer, loop: false);

        Assert.Equal(1f, buffer[0]);
        Assert.Equal(0.4f, buffer[100], 5);
        Assert.Equal(0.2f, buffer[200], 5);
        Assert.Equal(0f, buffer[150]);
    }

    [Fact]
    public void Steps_land_on_the_beat_and_the_piece_lasts_whole_bars()
    {
        var hit = new Instrument { waveform = Waveform.Square, envelope = new(0f, 0.01f, 0f, 0.001f) };
        // At 120 beats a minute a step of 0.25 beats lasts 0.125 s, so the fifth step starts at
        // 0.5 s, or frame Rate / 2. The five steps fill only part of a bar, and the length is
        // rounded up to four beats, which is 2 s.
        var seq = new Sequencer(120f).Add(hit, ". . . . x", 0.25f);

        var stereo = seq.RenderStereo(Rate, loop: false);

        Assert.Equal(2f, seq.lengthSeconds);
        Assert.Equal(2 * Rate * 2, stereo.Length);
        Assert.InRange(FirstSound(stereo) / 2, Rate / 2, Rate / 2 + 2);
    }

    [Fact]
    public void Held_steps_lengthen_notes_and_short_tracks_repeat()
    {
        // Full sustain with very short ramps makes the notes nearly constant in loudness, so
        // energy is proportional to the time they sound.
        var organ = new Instrument { envelope = new(0.001f, 0.001f, 1f, 0.001f) };
        float Energy(string pattern, int bars)
        {
            var seq = new Sequencer(120f) { bars = bars }.Add(organ, pattern, 0.25f, gate: 1f);
            double sum = 0;
            foreach (var v in seq.RenderStereo(Rate, false)) sum += v * v;
            return (float)sum;
        }
        float one = Energy("C4 . . .", 1), held = Energy("C4 - - .", 1), twoBars = Energy("C4 . . .", 2);
        // A note with two held steps sounds for three steps instead of one.
        Assert.Equal(3f, held / one, 1);
        Assert.Equal(2f, twoBars / one, 1); // the one-beat pattern repeats through both bars
    }

    [Fact]
    public void A_looping_piece_carries_its_last_note_tail_over_to_the_start()
    {
        var ring = new Instrument { envelope = new(0.001f, 0.5f, 0f, 0.5f) };
        // The last of 16 steps starts at 1.875 s of a 2 s bar, so the note is still ringing when
        // the bar ends. Looped, that remainder is mixed into the start; otherwise the start stays
        // silent.
        var seq = new Sequencer(120f) { bars = 1 }.Add(ring, ". . . . . . . . . . . . . . . C5", 0.25f);

        var looped = seq.RenderStereo(Rate, loop: true);
        var straight = seq.RenderStereo(Rate, loop: false);

        Assert.Equal(0, FirstSound(looped));
        Assert.True(FirstSound(straight) > Rate);
    }

    [Fact]
    public void A_piece_renders_to_the_same_samples_every_time()
    {
        var pluck = new Instrument { waveform = Waveform.Saw, envelope = new(0.002f, 0.2f, 0f, 0.1f), noise = 0.2f };
        var bass = new Instrument { waveform = Waveform.Triangle, envelope = new(0.01f, 0.1f, 0.6f, 0.2f) };
        // Builds a new sequencer per call, so the match covers the noise and echo too and can't
        // come from a reused result.
        Sequencer Piece() => new Sequencer(140f)
            .Add(pluck, "C4+E4+G4 . A3+C4+E4 . F3+A3+C4 -", 0.5f, 0.5f, -0.4f, new Echo(0.15f, 0.3f, 0.3f))
            .Add(bass, "C2 - A1 - F1 -", 0.5f, 0.6f, 0.2f);

        Assert.Equal(Piece().RenderStereo(Rate), Piece().RenderStereo(Rate));
    }

    [Fact]
    public void A_chord_sounds_as_its_notes_played_together_echo_included()
    {
        var pluck = new Instrument { waveform = Waveform.Saw, envelope = new(0.002f, 0.2f, 0f, 0.1f), lowPass = 3000f };
        var echo = new Echo(0.1f, 0.4f, 0.5f);
        var chord = new Sequencer(120f).Add(pluck, "C4+E4+G4 . E4 .", 0.5f, 0.7f, 0.3f, echo).RenderStereo(Rate);
        // The chord is split into one track per note, with the later E4 kept in the first. The
        // results are compared with a tolerance because the two ways of mixing needn't round or
        // process identically.
        var apart = new Sequencer(120f)
            .Add(pluck, "C4 . E4 .", 0.5f, 0.7f, 0.3f, echo)
            .Add(pluck, "E4 . . .", 0.5f, 0.7f, 0.3f, echo)
            .Add(pluck, "G4 . . .", 0.5f, 0.7f, 0.3f, echo).RenderStereo(Rate);

        Assert.Equal(apart.Length, chord.Length);
        float worst = 0f;
        for (int i = 0; i < chord.Length; i++) worst = MathF.Max(worst, MathF.Abs(chord[i] - apart[i]));
        Assert.True(worst < 0.02f, $"largest difference {worst}");
    }

    [Fact]
    public void An_unreadable_step_is_logged_and_rests()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var seq = new Sequencer(120f).Add(new Instrument(), "H4 . . .|. . . .", 0.25f);

        // Single also proves that the bar line in the pattern is accepted without an error of its
        // own.
        Assert.Contains("'H4'", Assert.Single(log.Of(LogType.Error)));
        Assert.Equal(0f, Pcm.Peak(seq.RenderStereo(Rate)));
    }

    [Fact]
    public void Normalising_puts_the_peak_where_asked()
    {
        var clip = new ClipBuilder(0.2f).Note(new Instrument { waveform = Waveform.Saw }, "A4", 0f, 0.1f, 3f).ToClip("saw", -3f);

        Assert.Equal(-3f, Pcm.PeakDb(clip.data), 2);
        Assert.Equal(0f, clip.data[0]);
    }

    /// <summary>
    /// Gives the index into the array as it stands, so callers with stereo data halve it to get a
    /// frame. Values up to 1e-4 count as silence, and -1 means that nothing was heard.
    /// </summary>
    private static int FirstSound(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) if (MathF.Abs(samples[i]) > 1e-4f) return i;
        return -1;
    }
}
