namespace NumberIsles.Engine;

/// <summary>A channel of an <see cref="AudioMixer"/>; its volume multiplies with its parents'.</summary>
public sealed class AudioMixerGroup : Object
{
    internal AudioMixerGroup(string name, AudioMixer mixer, AudioMixerGroup? parent)
    {
        this.name = name;
        audioMixer = mixer;
        this.parent = parent;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer audioMixer { get; }

    /// <summary>The group this one feeds; null for the master group.</summary>
    public AudioMixerGroup? parent { get; }

    /// <summary>This group's own volume in decibels (0 = unity, -80 or lower = silent).</summary>
    public float volumeDb { get; private set; }

    /// <summary>This group's own linear gain.</summary>
    public float gain { get; private set; } = 1f;

    /// <summary>Gain of this group times every parent's: what a source routed here gets.</summary>
    public float effectiveGain
    {
        get
        {
            float g = 1f;
            for (var p = this; p != null; p = p.parent) g *= p.gain;
            return g;
        }
    }

    internal void SetVolume(float dB)
    {
        volumeDb = Math.Clamp(dB, AudioMixer.SilentDb, AudioMixer.MaxDb);
        gain = AudioMixer.DbToGain(volumeDb);
    }
}
