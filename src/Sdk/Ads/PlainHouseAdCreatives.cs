namespace NumberIsles.Sdk.Ads;

/// <summary>Text-only creatives for a network that was given none of the game's art.</summary>
public sealed class PlainHouseAdCreatives : IHouseAdCreatives
{
    private static readonly HouseAdCreative Card = new(
        "House ad", "Served on this computer; no ad network is contacted.", null,
        new Color(0.12f, 0.16f, 0.28f), new Color(0.2f, 0.7f, 0.35f), "OK");

    public HouseAdCreative For(AdFormat format, int serial) => Card;
}
