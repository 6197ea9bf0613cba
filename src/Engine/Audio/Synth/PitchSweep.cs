namespace NumberIsles.Engine.Synth;

/// <summary>
/// Slides a note's pitch from <paramref name="startSemitones"/> to <paramref name="endSemitones"/>
/// (relative to the note) over <paramref name="duration"/> seconds, fast at first. Drum hits start high and drop.
/// </summary>
public readonly record struct PitchSweep(float startSemitones, float endSemitones, float duration)
{
    /// <summary>True when the sweep changes the pitch.</summary>
    public bool active => duration > 0f && startSemitones != endSemitones;

    /// <summary>Offset in semitones at <paramref name="t"/> seconds.</summary>
    public float At(float t)
    {
        if (!active) return endSemitones;
        if (t >= duration) return endSemitones;
        float u = t / duration;
        float eased = 1f - (1f - u) * (1f - u);
        return startSemitones + (endSemitones - startSemitones) * eased;
    }
}
