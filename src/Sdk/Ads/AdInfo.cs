namespace NumberIsles.Sdk.Ads;

/// <summary>What the mediation tells about one served ad: its unit, the network that filled it, its placement and what it paid.</summary>
public sealed record AdInfo(string adUnitIdentifier, AdFormat format, string networkName, string placement, double revenue);
