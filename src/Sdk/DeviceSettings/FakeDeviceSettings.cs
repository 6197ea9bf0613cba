namespace NumberIsles.Sdk;

/// <summary>A device settings service tests drive: choose whether a network screen exists and whether opening it works.</summary>
public sealed class FakeDeviceSettings : IDeviceSettings
{
    public bool available = true;
    public bool fails;

    /// <summary>How many times the network settings were asked for.</summary>
    public int opened { get; private set; }

    public bool canOpenNetworkSettings => available;

    public bool OpenNetworkSettings()
    {
        opened++;
        if (available && !fails) return true;
        Debug.LogWarning("The network settings could not be opened.");
        return false;
    }
}
