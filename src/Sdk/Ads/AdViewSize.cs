namespace NumberIsles.Sdk.Ads;

/// <summary>
/// The sizes of the banner and the medium rectangle on a phone held upright, so that screens can keep their
/// buttons out of the area an ad takes.
/// </summary>
public static class AdViewSize
{
    /// <summary>Canvas units per density-independent point: the 1080-unit-wide canvas is a phone 360 points wide.</summary>
    public const float UnitsPerPoint = 3f;

    /// <summary>The size in density-independent points: 320 × 50 for a banner, 300 × 250 for a medium rectangle.</summary>
    public static Vector2 Points(AdFormat format) => format == AdFormat.MRec ? new Vector2(300f, 250f) : new Vector2(320f, 50f);

    /// <summary>The size in units of the game's canvas.</summary>
    public static Vector2 OnCanvas(AdFormat format) => Points(format) * UnitsPerPoint;
}
