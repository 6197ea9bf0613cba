/*
 * Carries one impression's figures unchanged from the constructor to its readers; the fields are
 * readonly, so an instance cannot be altered after it is made. Nothing is converted or checked
 * here, so Revenue has to be read together with Currency.
 */
namespace NumberIsles;

/// <summary>One paid impression as the ad network reported it.</summary>
public sealed class RevalueInfor
{
    private readonly string sdk;
    private readonly string network;
    private readonly string id;
    private readonly string placement;
    private readonly double revenue;
    private readonly string currency;

    public RevalueInfor(string sdk, string network, string id, string placement, double revenue, string currency)
    {
        this.sdk = sdk;
        this.network = network;
        this.id = id;
        this.placement = placement;
        this.revenue = revenue;
        this.currency = currency;
    }

    public string SDK => sdk;
    public string Network => network;
    public string ID => id;
    public string Placement => placement;
    public double Revenue => revenue;
    public string Currency => currency;
}
