/*
 * Scores the win and loss phrases as timed notes on brass-like patches. The four victories pass
 * their melody, closing chord and clip length to Fanfare, which does the layering and adds an
 * echo. Lose builds its own clip without one.
 */
using NumberIsles.Engine.Synth;

namespace NumberIsles;

/// <summary>Four short victory fanfares and the sad phrase of a lost fight.</summary>
internal static class FanfareSounds
{
    // (note, start, held) in seconds; the last note carries the chord.
    private static AudioClip Fanfare(string name, (string note, float at, float held)[] line, string[] chord, float length)
    {
        var clip = new ClipBuilder(length);
        foreach (var (note, at, held) in line)
        {
            // The lead is doubled by a quiet square-wave layer to stand out; the chord below gets
            // Brass alone.
            clip.Note(SoundPatches.Brass, note, at, held, 0.6f);
            clip.Note(SoundPatches.BrassEdge, note, at, held, 0.18f);
        }
        // The chord, drum and bell take their timing from this note, so the line must have at
        // least one entry; an empty one would throw here.
        var last = line[^1];
        foreach (var n in chord) clip.Note(SoundPatches.Brass, n, last.at, last.held, 0.28f);
        clip.Note(SoundPatches.Timpani, "C2", last.at, 0.05f, 0.4f);
        // Doubling the frequency puts the bell an octave above the final note: a line ending on C6
        // rings at C7.
        clip.Note(SoundPatches.Bell, Engine.Synth.Note.Frequency(last.note) * 2f, last.at, 0.05f, 0.2f);
        return clip.Echo(new Echo(0.11f, 0.3f, 0.2f)).ToClip(name);
    }

    public static AudioClip Victory1() => Fanfare("Victory 1",
        new[] { ("C5", 0f, 0.07f), ("E5", 0.09f, 0.07f), ("G5", 0.18f, 0.07f), ("C6", 0.27f, 0.55f) },
        new[] { "C4", "E4", "G4" }, 1.3f);

    public static AudioClip Victory2() => Fanfare("Victory 2",
        new[] { ("G4", 0f, 0.1f), ("C5", 0.13f, 0.1f), ("E5", 0.26f, 0.1f), ("G5", 0.39f, 0.22f), ("E5", 0.65f, 0.1f), ("G5", 0.78f, 0.55f) },
        new[] { "C4", "E4", "C5" }, 1.75f);

    /// <summary>
    /// The opening C5 notes are held 0.06 s but start 0.085 s apart, and the gap keeps them three
    /// separate strikes.
    /// </summary>
    public static AudioClip Victory3() => Fanfare("Victory 3",
        new[] { ("C5", 0f, 0.06f), ("C5", 0.085f, 0.06f), ("C5", 0.17f, 0.06f), ("F5", 0.26f, 0.2f), ("E5", 0.5f, 0.1f), ("G5", 0.63f, 0.6f) },
        new[] { "C4", "G4", "E5" }, 1.65f);

    public static AudioClip Victory4() => Fanfare("Victory 4",
        new[] { ("E5", 0f, 0.09f), ("F5", 0.12f, 0.09f), ("G5", 0.24f, 0.09f), ("A5", 0.36f, 0.09f), ("C6", 0.48f, 0.6f) },
        new[] { "E5", "G5", "C5" }, 1.5f);

    /// <summary>Four slow falling notes, the last one wavering.</summary>
    public static AudioClip Lose()
    {
        var clip = new ClipBuilder(2.6f);
        string[] fall = { "G4", "F#4", "F4", "E4" };
        // These notes are held for 0.32 s, less than the Trombone's vibrato delay of 0.35 s, so
        // they stay straight. The last one starts a further 0.42 s on, at 1.26, and its full
        // second lets the wavering set in.
        for (int i = 0; i < 3; i++) clip.Note(SoundPatches.Trombone, fall[i], i * 0.42f, 0.32f, 0.7f);
        clip.Note(SoundPatches.Trombone, fall[3], 1.26f, 1.0f, 0.7f);
        clip.Note(SoundPatches.Pad, "C3", 1.26f, 0.9f, 0.25f).Note(SoundPatches.Pad, "G3", 1.26f, 0.9f, 0.18f);
        return clip.ToClip("Lose");
    }
}
