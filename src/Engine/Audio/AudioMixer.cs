namespace NumberIsles.Engine;

/// <summary>
/// A tree of channel groups under a master group, with named parameters that expose a group's
/// volume in decibels to the game (a settings screen turns music off by setting -80 dB).
/// </summary>
public sealed class AudioMixer : Object
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilentDb = -80f;
    /// <summary>The loudest a group may be set, in decibels.</summary>
    public const float MaxDb = 20f;

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    /// <summary>Makes a mixer with a master group named "Master".</summary>
    public AudioMixer(string name)
    {
        this.name = name;
        master = new AudioMixerGroup("Master", this, null);
        _groups.Add(master);
    }

    /// <summary>The group every other group feeds.</summary>
    public AudioMixerGroup master { get; }

    /// <summary>Every group, master first.</summary>
    public IReadOnlyList<AudioMixerGroup> groups => _groups;

    /// <summary>Adds a group feeding <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        parent ??= master;
        if (parent.audioMixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var g = new AudioMixerGroup(name, this, parent);
        _groups.Add(g);
        return g;
    }

    /// <summary>The first group with this name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        for (int i = 0; i < _groups.Count; i++)
            if (_groups[i].name == name) return _groups[i];
        return null;
    }

    /// <summary>Binds the parameter <paramref name="exposedName"/> to the volume of <paramref name="group"/>.</summary>
    public void ExposeVolume(string exposedName, AudioMixerGroup group)
    {
        if (group.audioMixer != this) throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        _exposed[exposedName] = group;
    }

    /// <summary>Sets an exposed volume in decibels; false (and an error line) when no parameter has that name.</summary>
    public bool SetFloat(string exposedName, float dB)
    {
        if (!_exposed.TryGetValue(exposedName, out var g))
        {
            Debug.LogError($"Audio mixer '{name}' has no exposed parameter named '{exposedName}'.");
            return false;
        }
        if (float.IsNaN(dB)) dB = SilentDb;
        g.SetVolume(dB);
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false when no parameter has that name.</summary>
    public bool GetFloat(string exposedName, out float dB)
    {
        if (_exposed.TryGetValue(exposedName, out var g)) { dB = g.volumeDb; return true; }
        dB = 0f;
        return false;
    }

    /// <summary>10^(dB/20), exactly 0 at or below <see cref="SilentDb"/>.</summary>
    public static float DbToGain(float dB) => dB <= SilentDb ? 0f : MathF.Pow(10f, dB / 20f);
}
