namespace NumberIsles;

/// <summary>A chord of the game's music: the bass note and the voicing above it ("A3+C4+F4").</summary>
internal readonly record struct Chord(string bass, string notes)
{
    public int[] Tones()
    {
        var parts = notes.Split('+');
        var tones = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++) tones[i] = Engine.Synth.Note.Parse(parts[i]);
        return tones;
    }

    public int Root => Engine.Synth.Note.Parse(bass);
}
