namespace NumberIsles.Sdk;

/// <summary>The device's own settings screens the game can send the player to.</summary>
public interface IDeviceSettings
{
    /// <summary>True when this device has a network settings screen to open.</summary>
    bool canOpenNetworkSettings { get; }

    /// <summary>Opens the network settings; false (after a log line) when that failed or there is none.</summary>
    bool OpenNetworkSettings();
}
