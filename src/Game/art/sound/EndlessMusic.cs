/*
 * Assembles the endless arena's loop from one melody and one chord round. Harmony turns the chords
 * into pad, arpeggio and bass patterns, and the Sequencer mixes these with the drums and renders
 * the clip. Round and Melody each cover 16 bars, so the piece goes through them twice, and the
 * second pass is thickened by a bell and hats.
 */
using NumberIsles.Engine.Synth;
using static NumberIsles.Harmony;

namespace NumberIsles;

/// <summary>"DLC": a driving tune in D minor for the endless arena, 32 bars at 124 beats a minute.</summary>
internal static class EndlessMusic
{
    private static readonly Chord Dm = new("D3", "A3+D4+F4"), Bb = new("Bb2", "Bb3+D4+F4"), F = new("F2", "A3+C4+F4"),
        C = new("C3", "G3+C4+E4"), Gm = new("G2", "G3+Bb3+D4"), A = new("A2", "A3+C#4+E4"), Am = new("A2", "A3+C4+E4");

    /// <summary>
    /// Two entries to a bar: 32 half bars make 16 bars, the same length as Melody. Adding or
    /// removing a chord shifts the harmony against the tune.
    /// </summary>
    private static readonly Chord[] Round =
    {
        Dm, Dm, Bb, Bb, F, F, C, C, Dm, Dm, Bb, Bb, Gm, Gm, A, A,
        Bb, Bb, C, C, Am, Am, Dm, Dm, Bb, Bb, C, C, A, A, A, A,
    };

    /// <summary>
    /// Eight steps to a bar, 128 in all. The C#5 notes fall where Round has A, whose C#4 they
    /// match; Am there would clash.
    /// </summary>
    private const string Melody =
        "D5 - - - A4 - D5 E5 | F5 - - - E5 - D5 - | C5 - - - A4 - C5 D5 | E5 - - - G5 - E5 - |" +
        "F5 - E5 - D5 - A4 - | Bb4 - D5 - F5 - G5 - | G5 - F5 - D5 - Bb4 - | C#5 - - - E5 - - - |" +
        "D5 - F5 - Bb5 - A5 - | G5 - - - E5 - C5 - | E5 - C5 - A4 - C5 - | D5 - - - - - . . |" +
        "F5 - D5 - F5 - G5 - | E5 - G5 - C6 - G5 - | A5 - G5 - E5 - C#5 - | E5 - - - . . . . |";

    public static AudioClip Build()
    {
        // Eighths writes four steps per half bar, so 64 half bars give 256 eighth notes, the full
        // 32 bars.
        var twice = new Chord[Round.Length * 2];
        Round.CopyTo(twice, 0);
        Round.CopyTo(twice, Round.Length);

        const string kick = "x . . . x . . . x . . . x . . .";
        const string snare = ". . . . x . . . . . . . x . . . | . . . . x . . . . . . . x . . o";
        const string hats = "o . x . o . x . o . x . o . x x";
        // The echo delays follow the tempo: at 124 beats a minute an eighth note lasts 0.242 s and
        // three sixteenths 0.363 s, so a new tempo needs new delays. Rests(128) in eighths and
        // Rests(256) in sixteenths both last 16 bars, which brings bell and hats in together.
        return new Sequencer(124f) { bars = 32 }
            .Add(SoundPatches.SawLead, Melody, 0.5f, 0.5f, 0.05f, new Echo(0.363f, 0.3f, 0.22f), 0.85f)
            .Add(SoundPatches.Bell, Rests(128) + Transpose(Melody, 12), 0.5f, 0.14f, -0.35f, new Echo(0.242f, 0.3f, 0.25f))
            .Add(SoundPatches.ChipArp, Eighths(twice, "1 2 3 2"), 0.5f, 0.2f, 0.35f, new Echo(0.242f, 0.2f, 0.2f))
            .Add(SoundPatches.Pad, Held(Round), 2f, 0.1f, -0.25f)
            .Add(SoundPatches.RoundBass, Eighths(twice, "R R O R"), 0.5f, 0.3f, 0f, default, 0.7f)
            .Add(SoundPatches.Kick, kick, 0.25f, 0.55f)
            .Add(SoundPatches.Snare, snare, 0.25f, 0.24f, 0.1f)
            .Add(SoundPatches.Hat, Rests(256) + Repeat(hats, 16), 0.25f, 0.12f, -0.2f)
            .Add(SoundPatches.Shaker, Repeat(". . o .", 64), 0.25f, 0.06f, 0.3f)
            .Render("DLC");
    }
}
