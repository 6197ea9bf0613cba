namespace NumberIsles.Sdk;

/// <summary>The attribution service the game talks to: the desktop one unless a test put a fake in its place.</summary>
public static class AttributionServices
{
    private static readonly ServiceSlot<IAttributionService> Slot = new(() => DesktopAttribution.FromSettings(ServicesSettings.Current));

    /// <summary>The live service, made from the services settings on first use in each world.</summary>
    public static IAttributionService Current => Slot.Current;

    /// <summary>Puts <paramref name="service"/> in place for this world (tests); null goes back to the desktop one.</summary>
    public static void Use(IAttributionService? service) => Slot.Use(service);
}
