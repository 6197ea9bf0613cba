/*
 * Assembles the island levels' loop from a 16-bar melody and chord chorus, played twice. Harmony
 * derives the pluck, pad and bass from the chords, and the Sequencer mixes them with the drums.
 * The second half gains a bell an octave above the tune, the pad and busier hats, so the repeat
 * sounds fuller.
 */
using NumberIsles.Engine.Synth;
using static NumberIsles.Harmony;

namespace NumberIsles;

/// <summary>"BGMusic": a bright, bouncy tune in C major for the islands, 32 bars at 112 beats a minute.</summary>
internal static class LevelMusic
{
    private static readonly Chord C = new("C3", "C4+E4+G4"), G = new("G2", "B3+D4+G4"), Am = new("A2", "A3+C4+E4"),
        F = new("F2", "A3+C4+F4"), Dm = new("D3", "A3+D4+F4");

    // Half-bar chords of one 16-bar chorus.
    private static readonly Chord[] Chorus =
    {
        C, C, G, G, Am, Am, F, F, C, C, G, G, F, G, C, C,
        Am, Am, F, F, C, C, G, G, Am, Am, F, F, Dm, G, C, C,
    };

    // Eighth notes, one bar a line.
    private const string Melody =
        "E5 - G5 - E5 D5 C5 - | D5 - B4 - G4 - . . | A4 - C5 - E5 - D5 C5 | A4 - - - . . C5 D5 |" +
        "E5 - G5 - C6 - B5 A5 | G5 - - - D5 - E5 F5 | E5 - D5 - C5 - D5 - | C5 - - - - - . . |" +
        ". . A4 B4 C5 - E5 - | F5 - E5 - C5 - A4 - | G4 - C5 - E5 - G5 - | F5 - E5 - D5 - - - |" +
        ". . E5 - A5 - G5 - | F5 - E5 - C5 - D5 - | D5 - F5 - B4 - D5 - | C5 - - - - - . . |";

    public static AudioClip Build()
    {
        // Two passes of 32 half bars, at four eighths each, fill the 256 steps that 32 bars need.
        var twice = new Chord[Chorus.Length * 2];
        Chorus.CopyTo(twice, 0);
        Chorus.CopyTo(twice, Chorus.Length);

        // Four bars of sixteenths; the fourth has an extra hit on its twelfth step to lead into
        // the next group.
        const string kick = "x . . . . . . . x . . . . . . . | x . . . . . . . x . . . . . . . | x . . . . . . . x . . . . . . . | x . . . . . . . x . . x . . . .";
        const string snare = ". . . . x . . . . . . . x . . . | . . . . x . . . . . . . x . . . | . . . . x . . . . . . . x . . . | . . . . x . . . . . . . x . o o";
        const string hatsFirst = ". . x . . . x . . . x . . . x .";
        const string hatsSecond = "o . x . o . x . o . x . o . x .";
        // Echo delays match the tempo: at 112 beats a minute 0.27 s is about an eighth note and
        // 0.4 s three sixteenths. The snare's four-bar pattern is played seven times as written
        // and once with a fuller ending, 32 bars in all. Replace finds that ending by its exact
        // text, so editing the snare string can silently drop the final fill; the new text must
        // also keep four steps.
        return new Sequencer(112f) { bars = 32 }
            .Add(SoundPatches.ChipLead, Melody, 0.5f, 0.6f, -0.1f, new Echo(0.4f, 0.3f, 0.22f), 0.85f)
            .Add(SoundPatches.Bell, Rests(128) + Transpose(Melody, 12), 0.5f, 0.16f, 0.35f, new Echo(0.27f, 0.35f, 0.3f))
            .Add(SoundPatches.Pluck, Eighths(twice, ". C . C"), 0.5f, 0.22f, 0.25f)
            .Add(SoundPatches.Pad, Rests(32) + Held(Chorus), 2f, 0.12f, -0.3f)
            .Add(SoundPatches.RoundBass, Eighths(twice, "R - . R"), 0.5f, 0.32f, 0f, default, 0.8f)
            .Add(SoundPatches.Kick, kick, 0.25f, 0.55f)
            .Add(SoundPatches.Snare, Repeat(snare, 4) + Repeat(snare, 3) + snare.Replace("x . o o", "x o x x"), 0.25f, 0.24f, 0.1f)
            .Add(SoundPatches.Hat, Repeat(hatsFirst, 16) + Repeat(hatsSecond, 16), 0.25f, 0.13f, -0.2f)
            .Render("BGMusic");
    }
}
