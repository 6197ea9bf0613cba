namespace NumberIsles.Sdk.Ads;

/// <summary>Ticks the house-ad network once a frame with the frame's real time, whatever the game's time does.</summary>
internal sealed class HouseAdDriver : Behaviour
{
    public HouseAdNetwork? network;

    protected override void Update() => network?.Tick(Time.unscaledDeltaTime);
}
