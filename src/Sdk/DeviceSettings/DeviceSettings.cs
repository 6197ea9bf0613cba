namespace NumberIsles.Sdk;

/// <summary>The device settings service the game talks to; none until the host installs its own.</summary>
public static class DeviceSettings
{
    /// <summary>The live service, or null where the game runs without a device (headless, tests).</summary>
    public static IDeviceSettings? current { get; set; }
}
