/*
 * Keeps a bool copy of each switch for the panel to draw from. Start fills the copies from
 * PlayerData, or takes them as on when there is none. A click flips its copy, writes it back and
 * stores it, then, for sound and music, sets the mixer volume, and lastly swaps the two handle
 * images.
 */
namespace NumberIsles;

/// <summary>
/// The settings panel's three switches. Their states live in <see cref="PlayerData"/> and are kept for the
/// next launch; sound and music mute or restore their mixer groups when pressed.
/// </summary>
public sealed class SettingButton : Behaviour
{
    public Image handleVibrateOn = null!, handleVibrateOff = null!;
    public Image handleSoundOn = null!, handleSoundOff = null!;
    public Image handleMusicOn = null!, handleMusicOff = null!;
    public bool isOnSwitchVibrate, isOnSwitchSound, isOnSwitchMusic;

    protected override void Start()
    {
        var progress = PlayerData.Instance;
        isOnSwitchSound = progress?.OnSound ?? true;
        isOnSwitchMusic = progress?.OnMusic ?? true;
        isOnSwitchVibrate = progress?.OnVibrate ?? true;
        // Only the images are brought in line here; this class touches the mixer on a click, not
        // when the panel starts.
        UpdateSwitches();
    }

    public void OnClickSwitchVibrate()
    {
        isOnSwitchVibrate = !isOnSwitchVibrate;
        var progress = PlayerData.Instance;
        if (progress != null) { progress.OnVibrate = isOnSwitchVibrate; progress.StoreSettings(); }
        Show(handleVibrateOn, handleVibrateOff, isOnSwitchVibrate);
    }

    public void OnClickSwitchSound()
    {
        isOnSwitchSound = !isOnSwitchSound;
        var progress = PlayerData.Instance;
        if (progress != null) { progress.OnSound = isOnSwitchSound; progress.StoreSettings(); }
        // The value is read back from PlayerData after the write; without PlayerData the local
        // copy is used, so the press still changes the volume, though nothing is stored.
        SetVolume(GameAudio.EffectsVolume, progress?.OnSound ?? isOnSwitchSound);
        Show(handleSoundOn, handleSoundOff, isOnSwitchSound);
    }

    public void OnClickSwitchMusic()
    {
        isOnSwitchMusic = !isOnSwitchMusic;
        var progress = PlayerData.Instance;
        if (progress != null) { progress.OnMusic = isOnSwitchMusic; progress.StoreSettings(); }
        SetVolume(GameAudio.MusicVolume, progress?.OnMusic ?? isOnSwitchMusic);
        Show(handleMusicOn, handleMusicOff, isOnSwitchMusic);
    }

    private void UpdateSwitches()
    {
        Show(handleVibrateOn, handleVibrateOff, isOnSwitchVibrate);
        Show(handleSoundOn, handleSoundOff, isOnSwitchSound);
        Show(handleMusicOn, handleMusicOff, isOnSwitchMusic);
    }

    private static void SetVolume(string parameter, bool on)
    {
        var mixer = AudioManager.instance?.Musicmixer;
        if (mixer == null)
        {
            // By now the switch has been flipped and stored, so a missing mixer costs only the
            // volume change, and the caller still updates the images.
            Debug.LogError($"Settings: no audio mixer to set \"{parameter}\" on.");
            return;
        }
        mixer.SetFloat(parameter, SettingsPrefs.Volume(on));
    }

    private static void Show(Image on, Image off, bool isOn)
    {
        on.gameObject.SetActive(isOn);
        off.gameObject.SetActive(!isOn);
    }
}
