using NumberIsles.Sdk.Ads;

namespace NumberIsles;

/// <summary>
/// The strips at the foot of the screen the ads take: screens keep what a player reads or presses above them,
/// the banner's under play, the medium rectangle's under the result panels. With ads off no strip is kept.
/// </summary>
public static class AdInsets
{
    /// <summary>Space between an ad's top edge and the nearest thing on the screen.</summary>
    public const float Gap = 20f;

    /// <summary>Canvas units kept free at the foot of a screen that shows the banner.</summary>
    public static float Banner => AdsOn ? AdViewSize.OnCanvas(AdFormat.Banner).Y + Gap : 0f;

    /// <summary>Canvas units kept free under a panel that shows the medium rectangle; none when the game has none.</summary>
    public static float MRec => AdsOn && AdsManager.Instance!.HasMrec ? AdViewSize.OnCanvas(AdFormat.MRec).Y + Gap : 0f;

    /// <summary>How far a panel centred on the screen, <paramref name="bottom"/> below its centre, rises to clear the medium rectangle.</summary>
    public static float PanelLift(float bottom) => System.Math.Max(0f, MRec - (Canvas.ReferenceResolution.Y / 2f - bottom));

    private static bool AdsOn => AdsManager.Instance is { IsRemoveAds: false };
}
