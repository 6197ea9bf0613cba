namespace NumberIsles.Engine.Synth;

/// <summary>One voice of a <see cref="Sequencer"/>: an instrument playing its parsed steps.</summary>
internal sealed class SequencerTrack
{
    /// <summary>A step: the notes that start on it (empty for rest), how many steps they last, and their velocity.</summary>
    internal readonly record struct Step(int[] notes, int length, float velocity);

    private static readonly int[] NoNotes = Array.Empty<int>();
    // Bar lines are only for the reader.
    internal static readonly char[] Separators = { ' ', '\t', '\r', '\n', '|' };

    public SequencerTrack(Instrument instrument, List<Step> steps, float stepBeats, float volume, float pan, Echo echo, float gate)
    {
        this.instrument = instrument;
        this.steps = steps;
        this.stepBeats = stepBeats;
        this.volume = volume;
        this.pan = pan;
        this.echo = echo;
        this.gate = gate;
    }

    public Instrument instrument { get; }
    public List<Step> steps { get; }
    public float stepBeats { get; }
    public float volume { get; }
    public float pan { get; }
    public Echo echo { get; }
    public float gate { get; }

    /// <summary>The most notes any step sounds at once.</summary>
    public int voices
    {
        get
        {
            int most = 1;
            foreach (var s in steps) most = Math.Max(most, s.notes.Length);
            return most;
        }
    }

    /// <summary>
    /// Renders the <paramref name="voice"/>-th note of every step (echo included: it is linear, so the
    /// voices rendered apart add up to the whole track).
    /// </summary>
    public void Render(Span<float> mono, int voice, float secondsPerBeat, int sampleRate, bool loop)
    {
        if (steps.Count == 0) return;
        double stepSeconds = stepBeats * secondsPerBeat;
        int totalSteps = (int)Math.Round(mono.Length / (stepSeconds * sampleRate));
        uint seed = 1;
        for (int s = 0; s < totalSteps; s++)
        {
            var step = steps[s % steps.Count];
            seed++;
            if (step.notes.Length <= voice) continue;
            int start = (int)Math.Round(s * stepSeconds * sampleRate);
            if (start >= mono.Length) break;
            float held = (float)(step.length * stepSeconds * gate);
            instrument.Render(mono, start, Note.Frequency(step.notes[voice]), held, sampleRate, volume * step.velocity, loop,
                (seed + (uint)voice * 7919u) * 2654435761u);
        }
        echo.Apply(mono, sampleRate, loop);
    }

    /// <summary>Reads a pattern; unknown tokens are logged and rest.</summary>
    public static List<Step> Parse(string pattern, int baseNote)
    {
        var steps = new List<Step>();
        foreach (var token in pattern.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "-")
            {
                int last = steps.Count - 1;
                while (last >= 0 && steps[last].notes.Length == 0 && steps[last].length == 0) last--;
                if (last >= 0 && steps[last].notes.Length > 0) steps[last] = steps[last] with { length = steps[last].length + 1 };
                steps.Add(new Step(NoNotes, 0, 0f));
                continue;
            }
            if (token == ".") { steps.Add(new Step(NoNotes, 1, 0f)); continue; }
            if (token == "x") { steps.Add(new Step(new[] { baseNote }, 1, 1f)); continue; }
            if (token == "o") { steps.Add(new Step(new[] { baseNote }, 1, 0.45f)); continue; }
            var parts = token.Split('+', StringSplitOptions.RemoveEmptyEntries);
            var notes = new List<int>(parts.Length);
            foreach (var p in parts)
            {
                int m = Note.Parse(p);
                if (m < 0) Debug.LogError($"Pattern step '{token}': '{p}' is not a note name or MIDI number; it rests.");
                else notes.Add(m);
            }
            steps.Add(new Step(notes.Count == 0 ? NoNotes : notes.ToArray(), 1, 1f));
        }
        return steps;
    }
}
