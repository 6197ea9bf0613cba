/*
 * Synthesises the one-shot effects and the looping walk by layering short notes. Each method sets
 * up its own instruments, adds notes to a ClipBuilder as instrument, pitch, start and held time in
 * seconds and an optional level, then ends with ToClip. A pitch is either a note name or a
 * frequency. GameSounds lists these methods as recipes and runs them on workers when no stored
 * copy fits, so they share nothing but the patches they read from SoundPatches.
 */
using NumberIsles.Engine.Synth;

namespace NumberIsles;

/// <summary>The short interface and gameplay effects: bright, punchy, over quickly.</summary>
internal static class EffectSounds
{
    /// <summary>
    /// Two layers an octave apart slide up into their notes, as both sweeps start below zero and
    /// end at 0. The upper one enters 5 ms late at level 0.25, so the lower one leads, and a very
    /// quiet tick marks the onset.
    /// </summary>
    public static AudioClip PopUp()
    {
        var pop = new Instrument { waveform = Waveform.Sine, envelope = new(0.001f, 0.09f, 0f, 0.04f), sweep = new(-10f, 0f, 0.05f) };
        var shine = new Instrument { waveform = Waveform.Triangle, envelope = new(0.001f, 0.06f, 0f, 0.03f), sweep = new(-7f, 0f, 0.04f) };
        return new ClipBuilder(0.2f)
            .Note(pop, "G5", 0f, 0.02f)
            .Note(shine, "G6", 0.005f, 0.01f, 0.25f)
            .Note(SoundPatches.Tick, 8000f, 0f, 0.001f, 0.15f)
            .ToClip("PopUp");
    }

    /// <summary>
    /// The pitch drops onto 1760 Hz within 12 ms, inside the 28 ms decay, so it is heard as a snap
    /// and not as a slide. The tick is much stronger here than in PopUp (0.5 against 0.15).
    /// </summary>
    public static AudioClip ButtonClick()
    {
        var blip = new Instrument { waveform = Waveform.Triangle, envelope = new(0.0005f, 0.028f, 0f, 0.01f), sweep = new(5f, 0f, 0.012f) };
        return new ClipBuilder(0.07f)
            .Note(blip, 1760f, 0f, 0.004f)
            .Note(SoundPatches.Tick, 9000f, 0f, 0.001f, 0.5f)
            .ToClip("ButtonClick");
    }

    /// <summary>A plank laid down: a hollow low knock with a short woody rattle.</summary>
    public static AudioClip BridgePlace()
    {
        // The three tuned layers sit at 150, 520 and 1240 Hz, which are not whole multiples of
        // each other, so together they sound like a struck object and not like a musical note.
        var body = new Instrument { waveform = Waveform.Triangle, envelope = new(0.001f, 0.14f, 0f, 0.05f), sweep = new(7f, 0f, 0.03f), lowPass = 1200f };
        var knock = new Instrument { waveform = Waveform.Sine, envelope = new(0.001f, 0.06f, 0f, 0.02f), sweep = new(3f, 0f, 0.02f) };
        var ring = new Instrument { waveform = Waveform.Sine, envelope = new(0.001f, 0.035f, 0f, 0.015f) };
        // The rattle is pure noise, so its colour comes from the 700 to 4000 Hz band and not from
        // the pitch it is played at.
        var crack = new Instrument { noise = 1f, envelope = new(0.0005f, 0.018f, 0f, 0.01f), highPass = 700f, lowPass = 4000f };
        return new ClipBuilder(0.32f)
            .Note(body, 150f, 0f, 0.01f)
            .Note(knock, 520f, 0f, 0.005f, 0.55f)
            .Note(ring, 1240f, 0f, 0.004f, 0.18f)
            .Note(crack, 1f, 0f, 0.004f, 0.45f)
            .Note(knock, 470f, 0.045f, 0.003f, 0.12f) // the plank settles
            .ToClip("BridgePlace");
    }

    /// <summary>Four soft steps on grass and wood, looped while the hero walks.</summary>
    public static AudioClip Walk()
    {
        // Seconds from one step to the next. The clip is exactly four strides (1.2 s) with steps
        // at 0, 0.3, 0.6 and 0.9, so the gap across the loop point equals the others; a length
        // that is not a whole number of strides would make the walk limp.
        const float stride = 0.3f;
        var clip = new ClipBuilder(stride * 4);
        for (int i = 0; i < 4; i++)
        {
            // Odd steps are the other foot: the scuff's filter opens at 637.5 Hz instead of 750,
            // the thump falls from 95 to 80.75 Hz, and the scuff's level drops to 0.8.
            float tone = i % 2 == 0 ? 1f : 0.85f;
            var scuff = new Instrument { noise = 1f, envelope = new(0.005f, 0.075f, 0f, 0.04f), lowPass = 750f * tone, lowPassEnd = 300f, highPass = 90f };
            var thump = new Instrument { waveform = Waveform.Sine, envelope = new(0.002f, 0.06f, 0f, 0.03f), sweep = new(5f, 0f, 0.02f) };
            clip.Note(scuff, 1f, i * stride, 0.02f, i % 2 == 0 ? 1f : 0.8f)
                .Note(thump, 95f * tone, i * stride, 0.01f, 0.45f);
        }
        return clip.ToClip("Walk");
    }

    /// <summary>A rising sparkle: a bell arpeggio over a swelling, brightening chord.</summary>
    public static AudioClip Evo()
    {
        // Attack and decay add up to 0.85 s, the time the chord is held below, so it swells for
        // the whole hold and begins to fade at once. The filter opens from 700 to 6000 Hz to
        // brighten it.
        var swell = new Instrument
        {
            waveform = Waveform.Saw, envelope = new(0.45f, 0.4f, 0.6f, 0.45f), sweep = new(-12f, 0f, 0.9f),
            lowPass = 700f, lowPassEnd = 6000f, detuneCents = 14f, highPass = 200f,
        };
        var sparkle = new Instrument { noise = 1f, envelope = new(0.6f, 0.2f, 0.3f, 0.35f), highPass = 6500f };
        var clip = new ClipBuilder(1.7f)
            .Note(swell, "C4", 0f, 0.85f, 0.25f)
            .Note(swell, "G4", 0f, 0.85f, 0.18f)
            .Note(sparkle, 1f, 0.1f, 0.8f, 0.12f);
        string[] run = { "C5", "E5", "G5", "C6", "E6", "G6", "C7" };
        // Bells start 75 ms apart from 0.2 s, so the seventh, C7, comes at 0.65 s, just before the
        // two glass notes at 0.75 s.
        for (int i = 0; i < run.Length; i++) clip.Note(SoundPatches.Bell, run[i], 0.2f + i * 0.075f, 0.05f, 0.9f);
        clip.Note(SoundPatches.Glass, "C6", 0.75f, 0.3f, 0.35f).Note(SoundPatches.Glass, "E6", 0.75f, 0.3f, 0.3f);
        return clip.Echo(new Echo(0.12f, 0.4f, 0.35f)).ToClip("Evo");
    }

    /// <summary>A body hitting the ground: a dropping low boom and a muffled crunch.</summary>
    public static AudioClip Dead()
    {
        // The sweep runs from 12 down to -5, passing below the 100 Hz it is played at, which gives
        // the sinking end of the fall.
        var boom = new Instrument { waveform = Waveform.Sine, envelope = new(0.001f, 0.32f, 0f, 0.1f), sweep = new(12f, -5f, 0.28f) };
        var body = new Instrument { waveform = Waveform.Triangle, envelope = new(0.001f, 0.18f, 0f, 0.06f), sweep = new(7f, 0f, 0.05f), lowPass = 600f };
        var crunch = new Instrument { noise = 1f, envelope = new(0.001f, 0.09f, 0f, 0.04f), lowPass = 500f, highPass = 60f };
        return new ClipBuilder(0.5f)
            .Note(boom, 100f, 0f, 0.01f)
            .Note(body, 70f, 0f, 0.01f, 0.5f)
            .Note(crunch, 1f, 0f, 0.01f, 0.8f)
            .ToClip("Dead");
    }

    /// <summary>A blade through the air: filtered noise whose grain rises, with a faint metallic ring.</summary>
    public static AudioClip Slash(string name, bool rising)
    {
        // One recipe gives two strokes. Rising climbs from -24 to 10 while the filter opens from
        // 2500 to 9000 Hz, with a slower attack; the other falls from 10 to -20 while the filter
        // closes from 9000 to 2200 Hz. Pitch and filter must move the same way, or they blur the
        // direction.
        var swish = new Instrument
        {
            waveform = Waveform.Noise, envelope = new(rising ? 0.06f : 0.035f, 0.1f, 0f, 0.05f),
            sweep = rising ? new(-24f, 10f, 0.16f) : new(10f, -20f, 0.15f),
            lowPass = rising ? 2500f : 9000f, lowPassEnd = rising ? 9000f : 2200f, highPass = 500f,
        };
        var ring = new Instrument { waveform = Waveform.Sine, envelope = new(0.002f, 0.2f, 0f, 0.08f) };
        // The rings wait 60 ms, until the rising swish has reached its peak, and stay at 0.07 and
        // below so the noise remains in front.
        return new ClipBuilder(0.34f)
            .Note(swish, 4000f, 0f, 0.06f)
            .Note(ring, rising ? 2900f : 2350f, 0.06f, 0.01f, 0.07f)
            .Note(ring, rising ? 4150f : 3500f, 0.06f, 0.01f, 0.04f)
            .ToClip(name);
    }
}
