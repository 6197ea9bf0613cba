namespace NumberIsles.Sdk;

/// <summary>The ticket a successful review request returns; one launch uses it up.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo() { }
}
