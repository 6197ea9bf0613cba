namespace NumberIsles;

/// <summary>
/// Keeps the settings switches between launches: plain preference entries "OnSound", "OnMusic" and
/// "OnVibrate" (1 on, 0 off; absent means on), and the mixer volumes that follow from them.
/// </summary>
public static class SettingsPrefs
{
    public const string SoundKey = "OnSound", MusicKey = "OnMusic", VibrateKey = "OnVibrate";
    public const float OnDb = 0f, OffDb = AudioMixer.SilentDb;

    /// <summary>Reads the stored switches into <paramref name="progress"/>.</summary>
    public static void Load(PlayerData progress)
    {
        progress.OnSound = Read(SoundKey);
        progress.OnMusic = Read(MusicKey);
        progress.OnVibrate = Read(VibrateKey);
    }

    /// <summary>Writes the switches of <paramref name="progress"/> to disk at once, so a crash cannot undo a press.</summary>
    public static void Store(PlayerData progress)
    {
        PlayerPrefs.SetInt(SoundKey, progress.OnSound ? 1 : 0);
        PlayerPrefs.SetInt(MusicKey, progress.OnMusic ? 1 : 0);
        PlayerPrefs.SetInt(VibrateKey, progress.OnVibrate ? 1 : 0);
        PlayerPrefs.Save();
    }

    /// <summary>Sets the effects and music volumes of <paramref name="mixer"/> from the switches.</summary>
    public static void Apply(PlayerData progress, AudioMixer mixer)
    {
        mixer.SetFloat(GameAudio.EffectsVolume, Volume(progress.OnSound));
        mixer.SetFloat(GameAudio.MusicVolume, Volume(progress.OnMusic));
    }

    /// <summary>The mixer volume of a switch: full when on, silent when off.</summary>
    public static float Volume(bool on) => on ? OnDb : OffDb;

    private static bool Read(string key) => PlayerPrefs.GetInt(key, 1) != 0;
}
