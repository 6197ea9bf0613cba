namespace NumberIsles.Sdk.Ads;

/// <summary>The five kinds of advertisement the mediation serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
    MRec,
}
