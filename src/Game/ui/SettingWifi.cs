using NumberIsles.Sdk;

namespace NumberIsles;

/// <summary>
/// The network shortcut of the settings panel: opens the device's network settings. Where the device has
/// none to open, its button and caption are hidden rather than left dead.
/// </summary>
public sealed class SettingWifi : Behaviour
{
    /// <summary>The button and its caption, shown only while there is something to open.</summary>
    public GameObject[] shortcut = Array.Empty<GameObject>();

    protected override void OnEnable()
    {
        bool available = DeviceSettings.current?.canOpenNetworkSettings == true;
        foreach (var part in shortcut) part.SetActive(available);
    }

    public void SettingInternet()
    {
        var device = DeviceSettings.current;
        if (device == null || !device.canOpenNetworkSettings)
        {
            Debug.LogWarning("Settings: this device has no network settings to open.");
            return;
        }
        device.OpenNetworkSettings();
    }
}
