namespace NumberIsles.Sdk;

/// <summary>The remote-configuration service the game talks to: the desktop one unless a test put a fake in its place.</summary>
public static class RemoteConfigServices
{
    private static readonly ServiceSlot<IRemoteConfigService> Slot = new(() => DesktopRemoteConfig.FromSettings(ServicesSettings.Current));

    /// <summary>The live service, made from the services settings on first use in each world.</summary>
    public static IRemoteConfigService Current => Slot.Current;

    /// <summary>Puts <paramref name="service"/> in place for this world (tests); null goes back to the desktop one.</summary>
    public static void Use(IRemoteConfigService? service) => Slot.Use(service);
}
