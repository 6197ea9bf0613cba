namespace NumberIsles.Sdk.Ads;

/// <summary>Where an ad unit's ad stands.</summary>
internal enum HouseAdUnitState
{
    Empty,
    Loading,
    Ready,
    Showing,
}
