namespace NumberIsles;

/// <summary>
/// The game's standard audio set-up: the mixer with its "Music" and "SoundVFX" volumes, and the cue
/// list built from <see cref="GameSounds"/>. A scene adds the whole manager with <see cref="AddManager"/>.
/// </summary>
public static class GameAudio
{
    public const string MusicVolume = "Music";
    public const string EffectsVolume = "SoundVFX";

    private static readonly string[] _victories = { "Victory 1", "Victory 2", "Victory 3", "Victory 4" };

    /// <summary>The name of victory cue <paramref name="n"/> (1 to 4), made once: a fight's cue allocates nothing.</summary>
    public static string Victory(int n) => _victories[n - 1];

    private static readonly Prefab _manager = new("AudioManager", go =>
    {
        var manager = go.AddComponent<AudioManager>();
        manager.Musicmixer = CreateMixer();
        manager.sounds = StandardSounds(manager.Musicmixer);
    });

    /// <summary>Makes a fresh "Musicmixer": Master with the groups "Music" and "SoundVFX", each volume exposed under the group's name.</summary>
    public static AudioMixer CreateMixer()
    {
        var mixer = new AudioMixer("Musicmixer");
        mixer.ExposeVolume(MusicVolume, mixer.AddGroup("Music"));
        mixer.ExposeVolume(EffectsVolume, mixer.AddGroup("SoundVFX"));
        return mixer;
    }

    /// <summary>Every cue of the game, music routed to the mixer's "Music" group and effects to "SoundVFX".</summary>
    public static List<Sound> StandardSounds(AudioMixer mixer)
    {
        var music = mixer.FindGroup("Music");
        var effects = mixer.FindGroup("SoundVFX");
        if (music == null || effects == null) Debug.LogError($"Audio mixer '{mixer.name}' lacks a \"Music\" or \"SoundVFX\" group; those cues play unmixed.");
        var list = new List<Sound>(GameSounds.Names.Length);
        foreach (var name in GameSounds.Names)
        {
            bool isMusic = Array.IndexOf(GameSounds.Music, name) >= 0;
            var s = new Sound { name = name, clip = GameSounds.Get(name), mixerGroup = isMusic ? music : effects };
            Tune(s, isMusic);
            list.Add(s);
        }
        return list;
    }

    /// <summary>Creates the audio manager with the standard cues (a later scene's copy removes itself).</summary>
    public static AudioManager AddManager() => Object.Instantiate(_manager).GetComponent<AudioManager>()!;

    private static void Tune(Sound s, bool isMusic)
    {
        if (isMusic)
        {
            // Music keeps its key and level: a wobble would be heard as out of tune.
            s.volume = 0.45f;
            s.volumeVariance = 0f;
            s.pitchVariance = 0f;
            s.loop = true;
            return;
        }
        switch (s.name)
        {
            case "Walk": s.volume = 0.45f; s.pitchVariance = 0.06f; s.loop = true; break;
            case "PopUp": s.volume = 0.6f; break;
            case "BridgePlace": s.volume = 0.8f; break;
            case "Evo": s.volume = 0.7f; s.pitchVariance = 0.04f; break;
            case "Lose": s.volume = 0.7f; s.pitchVariance = 0f; break;
            case "Dead": s.volume = 0.8f; break;
            case "ButtonClick": s.volume = 0.55f; s.pitchVariance = 0.06f; break;
            default:
                if (s.name.StartsWith("Victory ", StringComparison.Ordinal)) { s.volume = 0.7f; s.pitchVariance = 0.04f; }
                else if (s.name.StartsWith("slash", StringComparison.Ordinal)) s.volume = 0.6f;
                break;
        }
    }
}
