namespace NumberIsles.Sdk.Ads;

/// <summary>Why a load or a display failed: the mediation's integer code and a message for people.</summary>
public sealed record AdError(int code, string message)
{
    /// <summary>No network had an ad to give.</summary>
    public const int NoFill = 204;
    /// <summary>A show was asked for before the ad was ready.</summary>
    public const int NotReady = -24;
    /// <summary>A full-window ad was asked for while another one covers the window.</summary>
    public const int AlreadyShowing = -23;
}
