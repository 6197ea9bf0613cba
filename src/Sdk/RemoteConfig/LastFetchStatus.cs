namespace NumberIsles.Sdk;

/// <summary>How the last fetch of remote values went.</summary>
public enum LastFetchStatus
{
    /// <summary>No fetch has finished yet.</summary>
    Pending,
    Success,
    Failure,
}
