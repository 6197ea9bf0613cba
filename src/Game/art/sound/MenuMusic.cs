/*
 * Assembles the menu loop from a single 16-bar pass of melody and chords. A bell carries the tune
 * with a faint glass copy an octave higher, while Harmony derives the arpeggio, pad and bass from
 * Verse. The Sequencer adds light percussion and renders the result, 48 seconds long.
 */
using NumberIsles.Engine.Synth;
using static NumberIsles.Harmony;

namespace NumberIsles;

/// <summary>"MainMenu": a calm music-box tune in F major, 16 bars at 80 beats a minute.</summary>
internal static class MenuMusic
{
    private static readonly Chord F = new("F2", "A3+C4+F4"), Am = new("A2", "A3+C4+E4"), Bb = new("Bb2", "Bb3+D4+F4"),
        C = new("C3", "G3+C4+E4"), Dm = new("D3", "A3+D4+F4"), Gm = new("G2", "G3+Bb3+D4");

    /// <summary>
    /// Half-bar chords, 32 for 16 bars. Chords change inside a bar only at Bb to C and Gm to C,
    /// each leading home to F.
    /// </summary>
    private static readonly Chord[] Verse =
    {
        F, F, Am, Am, Bb, Bb, C, C, F, F, Dm, Dm, Bb, C, F, F,
        Dm, Dm, Bb, Bb, F, F, C, C, Dm, Dm, Bb, Bb, Gm, C, F, F,
    };

    /// <summary>
    /// Eighth notes, 128 steps, in line with the 32 chords at four steps each.
    /// </summary>
    private const string Melody =
        "C5 - A4 - C5 - F5 - | E5 - - - C5 - A4 - | D5 - F5 - D5 - Bb4 - | C5 - - - . . . . |" +
        "A4 - C5 - F5 - A5 - | G5 - F5 - D5 - F5 - | F5 - D5 - E5 - G5 - | F5 - - - - - . . |" +
        "D5 - E5 - F5 - A5 - | G5 - F5 - D5 - - - | C5 - F5 - A5 - G5 F5 | E5 - - - G4 - C5 - |" +
        "D5 - - - F5 - E5 D5 | D5 - C5 - Bb4 - D5 - | D5 - Bb4 - C5 - E5 - | F5 - - - - - - - |";

    public static AudioClip Build()
    {
        const string shaker = ". . o . . . x . . . o . . . x .";
        const string kick = "x . . . . . . . . . . . . . . . | x . . . . . . . x . . . . . . .";
        // An eighth note lasts 0.375 s at this tempo, and the bell and pluck echoes repeat at that
        // distance. The bass holds the root for three eighths and plays its fifth on the fourth,
        // so F2 is followed by C3.
        return new Sequencer(80f) { bars = 16 }
            .Add(SoundPatches.Bell, Melody, 0.5f, 0.6f, 0.1f, new Echo(0.375f, 0.35f, 0.3f))
            .Add(SoundPatches.Glass, Transpose(Melody, 12), 0.5f, 0.12f, 0.4f, new Echo(0.5f, 0.3f, 0.3f))
            .Add(SoundPatches.SoftPluck, Eighths(Verse, "1 2 3 2"), 0.5f, 0.22f, -0.35f, new Echo(0.375f, 0.25f, 0.2f))
            .Add(SoundPatches.Pad, Held(Verse), 2f, 0.14f, 0f)
            .Add(SoundPatches.SineBass, Eighths(Verse, "R - - 5"), 0.5f, 0.3f, 0f, default, 0.95f)
            .Add(SoundPatches.Kick, kick, 0.25f, 0.22f)
            .Add(SoundPatches.Shaker, shaker, 0.25f, 0.1f, 0.25f)
            .Render("MainMenu");
    }
}
