/*
 * Drives the home menu's settings panel by pressing its elements, then compares three places that
 * must agree: the On and Off pictures of a switch, the flags in PlayerData and the volumes of the
 * audio mixer. HomeMenuFixture supplies the scene, the presses and the preference folder, and
 * OpenSettings has to run before the panel is inspected. Relaunch imitates a new run of the
 * application, so the tests can tell stored state from state that merely survived in memory. The
 * last tests swap the static DeviceSettings.current to show or hide the network shortcut.
 */
using NumberIsles;
using NumberIsles.Sdk;

namespace NumberIsles.Game.Tests;

public class SettingsPanelTests
{
    /// <summary>
    /// Gives the group's level in decibels: 0 is unchanged volume and -80 is what a muted group
    /// reads. It needs a scene that has already created the AudioManager, and an unknown parameter
    /// name fails the assertion.
    /// </summary>
    private static float Volume(string parameter)
    {
        Assert.True(AudioManager.instance!.Musicmixer!.GetFloat(parameter, out float dB));
        return dB;
    }

    /// <summary>
    /// Half a second lets the opening finish; the scale check proves that the panel has reached
    /// full size before a test presses its switches.
    /// </summary>
    private static void OpenSettings(HomeMenuFixture f)
    {
        f.Press("SettingBtn");
        Runtime.RunFor(0.5f);
        Assert.True(f.menu.SettingObj.activeSelf);
        Assert.Equal(Vector3.One, f.menu.SettingObj.transform.localScale);
    }

    /// <summary>
    /// Both pictures must match. If On and Off were both visible or both hidden, this would be
    /// false for either value of the on argument, so tests assert that it is true for the state
    /// they expect.
    /// </summary>
    private static bool Shows(HomeMenuFixture f, string what, bool on)
        => f.Element($"SettingObj/{what}Switch/On").gameObject.activeSelf == on
           && f.Element($"SettingObj/{what}Switch/Off").gameObject.activeSelf == !on;

    /// <summary>
    /// The third value names the group that must stay at 0 dB, which catches a switch wired to the
    /// wrong mixer parameter.
    /// </summary>
    [Theory]
    [InlineData("sound", "SoundVFX", "Music")]
    [InlineData("music", "Music", "SoundVFX")]
    public void AMuteSwitchSilencesItsGroupAndASecondPressRestoresIt(string what, string parameter, string other)
    {
        using var f = new HomeMenuFixture(2, 2);
        OpenSettings(f);
        Assert.True(Shows(f, what, true));

        f.Press($"SettingObj/{what}Switch");
        Assert.Equal(-80f, Volume(parameter));
        Assert.Equal(0f, Volume(other));
        Assert.False(what == "sound" ? PlayerData.Instance!.OnSound : PlayerData.Instance!.OnMusic);
        Assert.True(Shows(f, what, false));

        f.Press($"SettingObj/{what}Switch");
        Assert.Equal(0f, Volume(parameter));
        Assert.True(what == "sound" ? PlayerData.Instance!.OnSound : PlayerData.Instance!.OnMusic);
        Assert.True(Shows(f, what, true));
    }

    [Fact]
    public void VibrationOnlyFlipsItsFlag()
    {
        using var f = new HomeMenuFixture(2, 2);
        OpenSettings(f);
        f.Press("SettingObj/vibrationSwitch");
        Assert.False(PlayerData.Instance!.OnVibrate);
        Assert.True(Shows(f, "vibration", false));
        Assert.Equal((0f, 0f), (Volume("Music"), Volume("SoundVFX")));
    }

    [Fact]
    public void TheNextScenesPanelStartsFromTheChangedStateAndTheMixerKeepsItsValue()
    {
        using var f = new HomeMenuFixture(2, 2);
        OpenSettings(f);
        f.Press("SettingObj/musicSwitch");
        f.Press("SettingObj/CloseBtn");
        Assert.False(f.menu.SettingObj.activeSelf);

        // Loading the scene again without a runtime reset gives a new panel, which has to take its
        // pictures from the kept state and not from a default.
        SceneManager.LoadScene(GameBoot.HomeSceneName);
        Runtime.RunFor(0.1f);
        OpenSettings(f);
        Assert.True(Shows(f, "music", false));
        Assert.True(Shows(f, "sound", true));
        Assert.Equal(-80f, Volume("Music"));
    }

    /// <summary>
    /// The flags describe the state after the relaunch. For "sound", effects read -80, music reads
    /// 0 and vibration is still on.
    /// </summary>
    [Theory]
    [InlineData("sound", true, false, true)]
    [InlineData("music", false, true, true)]
    [InlineData("vibration", false, false, false)]
    public void ASwitchTurnedOffStaysOffAfterARelaunchAndTheMixerAgreesBeforeThePanelOpens(
        string what, bool effectsSilent, bool musicSilent, bool vibrateKept)
    {
        using var f = new HomeMenuFixture(2, 2);
        OpenSettings(f);
        f.Press($"SettingObj/{what}Switch");

        Relaunch(f);
        // The volumes are read before OpenSettings, so the stored switch must reach the mixer
        // without help from the panel.
        Assert.Equal(effectsSilent ? -80f : 0f, Volume("SoundVFX"));
        Assert.Equal(musicSilent ? -80f : 0f, Volume("Music"));
        Assert.Equal(vibrateKept, PlayerData.Instance!.OnVibrate);
        OpenSettings(f);
        Assert.True(Shows(f, what, false));

        // Back on, and on again after the next launch.
        f.Press($"SettingObj/{what}Switch");
        Relaunch(f);
        Assert.Equal((0f, 0f), (Volume("Music"), Volume("SoundVFX")));
        OpenSettings(f);
        Assert.True(Shows(f, "sound", true) && Shows(f, "music", true) && Shows(f, "vibration", true));
    }

    [Fact]
    public void AStoredOffSwitchSilencesTheMixerFromTheFirstFrameOfTheFirstScene()
    {
        using var prefs = new TempPrefs();
        Runtime.Reset();
        // A stored 0 means off. It is written before the first scene loads, and one frame later
        // the mixer must already follow it.
        PlayerPrefs.SetInt(SettingsPrefs.MusicKey, 0);
        GameBoot.RegisterScenes();
        SceneManager.LoadScene(GameBoot.IdleSceneName);
        Runtime.Step(1 / 60f);
        Assert.Equal(-80f, Volume("Music"));
        Assert.Equal(0f, Volume("SoundVFX"));
    }

    // A new run of the application: a fresh world that reads the same preference folder.
    private static void Relaunch(HomeMenuFixture f)
    {
        // Save has to come first: the folder is read again below, and a switch change that had not
        // reached the disk would be lost.
        PlayerPrefs.Save();
        Runtime.Reset();
        f.prefs.Relaunch();
        // The scenes are registered again after the reset, before one is loaded by name.
        GameBoot.RegisterScenes();
        SceneManager.LoadScene(GameBoot.HomeSceneName);
        Runtime.RunFor(0.1f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheNetworkShortcutShowsOnlyWhereTheDeviceCanOpenItsSettings(bool available, bool fails)
    {
        var device = new FakeDeviceSettings { available = available, fails = fails };
        // The service is set before the fixture builds the menu, and the finally block clears it
        // because the static would otherwise leak into the next test.
        DeviceSettings.current = device;
        try
        {
            using var f = new HomeMenuFixture(2, 2);
            OpenSettings(f);
            Assert.Equal(available, f.Element("SettingObj/WifiBtn").gameObject.activeInHierarchy);
            Assert.Equal(available, f.Element("SettingObj/NetworkLabel").gameObject.activeInHierarchy);
            if (!available) return;

            f.Press("SettingObj/WifiBtn");
            // The attempt counts even when the device fails; the failure may cost a warning but no
            // error.
            Assert.Equal(1, device.opened);
            Assert.Equal(fails, f.log.Of(LogType.Warning).Contains("The network settings could not be opened."));
            Assert.Empty(f.log.Of(LogType.Error));
        }
        finally
        {
            DeviceSettings.current = null;
        }
    }

    [Fact]
    public void WithoutADeviceServiceTheNetworkShortcutIsHidden()
    {
        using var f = new HomeMenuFixture(2, 2);
        OpenSettings(f);
        Assert.False(f.Element("SettingObj/WifiBtn").gameObject.activeInHierarchy);
    }
}
