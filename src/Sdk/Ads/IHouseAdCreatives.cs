namespace NumberIsles.Sdk.Ads;

/// <summary>Where the house-ad network gets what its ads show; the game supplies its own so the ads promote it.</summary>
public interface IHouseAdCreatives
{
    /// <summary>The creative of the <paramref name="serial"/>-th impression of a format (counting from 0).</summary>
    HouseAdCreative For(AdFormat format, int serial);
}
