namespace NumberIsles.Sdk.Ads;

/// <summary>One ad unit of the house network: where its load stands, and for banners and rectangles where and whether it shows.</summary>
internal sealed class HouseAdUnit
{
    public HouseAdUnit(AdFormat format, string id)
    {
        this.format = format;
        this.id = id;
    }

    public readonly AdFormat format;
    public readonly string id;
    public HouseAdUnitState state;
    /// <summary>Network time at which the pending load is answered.</summary>
    public double answerAt;
    /// <summary>The ad loaded and not yet shown (full-window formats) or on view (banner, rectangle).</summary>
    public AdInfo? ad;
    public bool visible;
    public AdViewPosition position;
    public Color background = Color.black;
    public readonly Dictionary<string, string> extraParameters = new(StringComparer.Ordinal);
    public double nextImpressionAt;
    public int impressions;
}
