namespace NumberIsles.Sdk;

/// <summary>What the availability check of the analytics service found; only <see cref="Available"/> is a success.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdateRequired,
    UnavailableUpdating,
    UnavailableOther,
}
