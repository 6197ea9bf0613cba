namespace NumberIsles.Engine.Synth;

/// <summary>
/// A step sequencer that renders a looping piece of music. Each track has its instrument and a
/// pattern of space-separated steps: a note name ("C4", "F#3") or MIDI number, a chord joined with
/// '+' ("C4+E4+G4"), "x" for the instrument's base note ("o" for a soft one), "." for a rest and
/// "-" to hold the previous note one more step; "|" marks bars for the reader and is skipped.
/// A track shorter than the piece repeats. Notes ringing past the end wrap to the start, so the
/// loop point is seamless.
/// </summary>
public sealed class Sequencer
{
    private readonly List<SequencerTrack> _tracks = new();

    /// <summary>An empty score at <paramref name="bpm"/> beats a minute.</summary>
    public Sequencer(float bpm, int beatsPerBar = 4)
    {
        if (bpm <= 0f) throw new ArgumentOutOfRangeException(nameof(bpm), "The tempo must be positive.");
        this.bpm = bpm;
        this.beatsPerBar = Math.Max(1, beatsPerBar);
    }

    /// <summary>Beats a minute.</summary>
    public float bpm { get; }
    /// <summary>Beats in a bar.</summary>
    public int beatsPerBar { get; }

    /// <summary>Length in bars; 0 takes the longest track, rounded up to whole bars.</summary>
    public int bars { get; set; }

    /// <summary>Seconds of one beat.</summary>
    public float secondsPerBeat => 60f / bpm;

    /// <summary>Length of the piece in beats.</summary>
    public float beats
    {
        get
        {
            if (bars > 0) return bars * beatsPerBar;
            float longest = 0f;
            foreach (var t in _tracks) longest = MathF.Max(longest, t.steps.Count * t.stepBeats);
            return MathF.Ceiling(longest / beatsPerBar - 1e-4f) * beatsPerBar;
        }
    }

    /// <summary>Seconds of the whole score.</summary>
    public float lengthSeconds => beats * secondsPerBeat;

    /// <summary>
    /// Adds a track. <paramref name="stepBeats"/> is the length of one step in beats (0.25 = sixteenths),
    /// <paramref name="pan"/> runs from -1 (left) to 1 (right), <paramref name="gate"/> is the share of
    /// its steps a note is held before it releases.
    /// </summary>
    public Sequencer Add(Instrument instrument, string pattern, float stepBeats = 0.25f, float volume = 1f,
        float pan = 0f, Echo echo = default, float gate = 0.9f)
    {
        if (stepBeats <= 0f) throw new ArgumentOutOfRangeException(nameof(stepBeats), "A step must last some time.");
        _tracks.Add(new SequencerTrack(instrument, SequencerTrack.Parse(pattern, instrument.baseNote), stepBeats, volume,
            Math.Clamp(pan, -1f, 1f), echo, Math.Clamp(gate, 0.05f, 1f)));
        return this;
    }

    /// <summary>
    /// Renders interleaved stereo. Track voices (each chord tone is one) render one after another
    /// through a single scratch buffer kept off the managed heap, so a song costs its output plus one
    /// mono copy however many cores there are, and the sum is the same on every run.
    /// </summary>
    public float[] RenderStereo(int sampleRate = AudioEngine.DefaultSampleRate, bool loop = true)
    {
        int frames = Math.Max(1, (int)Math.Round(lengthSeconds * (double)sampleRate));
        var stereo = new float[frames * 2];
        float spb = secondsPerBeat;
        using var scratch = new NativeScratch(frames);
        var mono = scratch.span;
        foreach (var track in _tracks)
        {
            // Constant-power pan.
            float angle = (track.pan + 1f) * MathF.PI / 4f;
            float l = MathF.Cos(angle) * MathF.Sqrt(2f), r = MathF.Sin(angle) * MathF.Sqrt(2f);
            for (int voice = 0; voice < track.voices; voice++)
            {
                mono.Clear();
                track.Render(mono, voice, spb, sampleRate, loop);
                for (int f = 0; f < frames; f++)
                {
                    float v = mono[f];
                    stereo[f * 2] += v * l;
                    stereo[f * 2 + 1] += v * r;
                }
            }
        }
        return stereo;
    }

    /// <summary>Renders the piece to a stereo clip with its peak at <paramref name="peakDb"/> dBFS.</summary>
    public AudioClip Render(string name, float peakDb = -3f, int sampleRate = AudioEngine.DefaultSampleRate, bool loop = true)
    {
        var stereo = RenderStereo(sampleRate, loop);
        Pcm.Normalize(stereo, peakDb);
        return AudioClip.Create(name, stereo, 2, sampleRate);
    }
}
