/*
 * Holds the shared instruments that the music, fanfares and some effects play. The recipes run on
 * several workers at once and read the same objects, so a patch should be treated as fixed, and a
 * sound that needs a variant should build its own. Retuning one changes each cue that uses it:
 * Bell, for example, is heard in the three tunes, the fanfares and Evo.
 */
using NumberIsles.Engine.Synth;

namespace NumberIsles;

/// <summary>The instruments the game's music and effects are played on.</summary>
internal static class SoundPatches
{
    // ---- music ----

    public static readonly Instrument Flute = new()
    {
        waveform = Waveform.Triangle, envelope = new(0.025f, 0.25f, 0.6f, 0.18f),
        vibratoDepth = 0.12f, vibratoRate = 5.2f, vibratoDelay = 0.18f, lowPass = 4200f, detuneCents = 4f,
    };

    public static readonly Instrument ChipLead = new()
    {
        waveform = Waveform.Square, pulseWidth = 0.3f, envelope = new(0.006f, 0.16f, 0.55f, 0.09f),
        vibratoDepth = 0.1f, vibratoRate = 5.5f, vibratoDelay = 0.2f, lowPass = 3200f, detuneCents = 6f,
    };

    public static readonly Instrument SawLead = new()
    {
        waveform = Waveform.Saw, envelope = new(0.01f, 0.2f, 0.6f, 0.12f),
        vibratoDepth = 0.12f, vibratoRate = 5.8f, vibratoDelay = 0.15f, lowPass = 2600f, detuneCents = 9f,
    };

    /// <summary>
    /// With no sustain level a note rings out by itself, so holding it longer in a pattern does not
    /// keep it sounding.
    /// </summary>
    public static readonly Instrument Bell = new()
    {
        waveform = Waveform.Sine, envelope = new(0.002f, 0.7f, 0f, 0.5f), detuneCents = 3f,
    };

    public static readonly Instrument Glass = new()
    {
        waveform = Waveform.Triangle, envelope = new(0.002f, 0.45f, 0f, 0.35f), lowPass = 6000f,
    };

    /// <summary>
    /// The filter closes from 2000 to 500 Hz during the note, which gives a bright start and a dull
    /// tail like a plucked string.
    /// </summary>
    public static readonly Instrument Pluck = new()
    {
        waveform = Waveform.Saw, envelope = new(0.003f, 0.2f, 0f, 0.12f),
        lowPass = 2000f, lowPassEnd = 500f, detuneCents = 8f, highPass = 150f,
    };

    public static readonly Instrument SoftPluck = new()
    {
        waveform = Waveform.Triangle, envelope = new(0.003f, 0.3f, 0f, 0.2f), lowPass = 3000f,
    };

    /// <summary>
    /// Decay and release together last 0.14 s, shorter than the 0.242 s eighth notes EndlessMusic
    /// gives it, so the arpeggio stays crisp.
    /// </summary>
    public static readonly Instrument ChipArp = new()
    {
        waveform = Waveform.Square, pulseWidth = 0.22f, envelope = new(0.002f, 0.09f, 0f, 0.05f), lowPass = 4000f, highPass = 200f,
    };

    /// <summary>
    /// The slow attack suits chords held for a half bar or more; on quick notes it would hardly be
    /// heard.
    /// </summary>
    public static readonly Instrument Pad = new()
    {
        waveform = Waveform.Saw, envelope = new(0.35f, 0.6f, 0.7f, 0.6f), lowPass = 1100f, detuneCents = 12f, highPass = 120f,
    };

    public static readonly Instrument RoundBass = new()
    {
        waveform = Waveform.Square, envelope = new(0.004f, 0.22f, 0.55f, 0.08f), lowPass = 700f,
    };

    public static readonly Instrument SineBass = new()
    {
        waveform = Waveform.Triangle, envelope = new(0.01f, 0.4f, 0.7f, 0.15f), lowPass = 900f,
    };

    /// <summary>
    /// Kick, Snare, Hat and Shaker are played from "x" and "o" steps, which name no note, so they
    /// carry a baseNote. The sweep falls from 26 to 0 in 70 ms, which makes the thud.
    /// </summary>
    public static readonly Instrument Kick = new()
    {
        waveform = Waveform.Sine, envelope = new(0.001f, 0.2f, 0f, 0.05f), sweep = new(26f, 0f, 0.07f), baseNote = 31,
    };

    /// <summary>
    /// Noise makes up most of the sound, and the rest is a triangle tone that gives the drum its
    /// body.
    /// </summary>
    public static readonly Instrument Snare = new()
    {
        waveform = Waveform.Triangle, noise = 0.72f, envelope = new(0.001f, 0.13f, 0f, 0.05f),
        sweep = new(5f, 0f, 0.03f), highPass = 400f, lowPass = 7500f, baseNote = 55,
    };

    public static readonly Instrument Hat = new()
    {
        noise = 1f, envelope = new(0.001f, 0.045f, 0f, 0.02f), highPass = 7000f, baseNote = 90,
    };

    public static readonly Instrument Shaker = new()
    {
        noise = 1f, envelope = new(0.012f, 0.05f, 0f, 0.03f), highPass = 5000f, lowPass = 11000f, baseNote = 90,
    };

    // ---- effects ----

    public static readonly Instrument Brass = new()
    {
        waveform = Waveform.Saw, envelope = new(0.02f, 0.15f, 0.75f, 0.12f),
        lowPass = 1500f, lowPassEnd = 3200f, detuneCents = 10f, vibratoDepth = 0.15f, vibratoRate = 6f, vibratoDelay = 0.2f,
    };

    /// <summary>
    /// Meant to sit quietly over Brass; its quicker attack sharpens the start of each lead note.
    /// </summary>
    public static readonly Instrument BrassEdge = new()
    {
        waveform = Waveform.Square, pulseWidth = 0.35f, envelope = new(0.015f, 0.12f, 0.6f, 0.1f), lowPass = 2500f,
    };

    public static readonly Instrument Timpani = new()
    {
        waveform = Waveform.Sine, envelope = new(0.002f, 0.5f, 0f, 0.2f), sweep = new(5f, 0f, 0.05f),
    };

    /// <summary>
    /// The vibrato delay of 0.35 s is what keeps the short notes of Lose steady, so lowering it
    /// would make them waver too.
    /// </summary>
    public static readonly Instrument Trombone = new()
    {
        waveform = Waveform.Saw, envelope = new(0.05f, 0.2f, 0.8f, 0.18f),
        lowPass = 1100f, detuneCents = 7f, vibratoDepth = 0.25f, vibratoRate = 5f, vibratoDelay = 0.35f,
    };

    /// <summary>
    /// A noise burst about 10 ms long, layered under clicks and pops to give them a hard edge.
    /// </summary>
    public static readonly Instrument Tick = new()
    {
        noise = 1f, envelope = new(0.0005f, 0.01f, 0f, 0.008f), highPass = 2500f,
    };
}
