namespace Dovel.Sdk.Cloud;

/// <summary>What the dependency check found: the services are usable only when it is <see cref="Available"/>.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdateRequired,
    UnavailableOther,
}
