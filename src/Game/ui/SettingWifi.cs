namespace NumberIsles;

/// <summary>Opens the phone's Wi-Fi settings. A desktop has no such screen, so here it only says so.</summary>
public sealed class SettingWifi : Behaviour
{
    public void SettingInternet() => Debug.Log("Settings: Wi-Fi settings exist only on the phone; nothing to open here");
}
