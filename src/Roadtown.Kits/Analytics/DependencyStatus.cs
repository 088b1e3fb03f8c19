namespace Roadtown.Kits.Analytics;

/// <summary>What the analytics library found when it checked what it needs on this machine.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableUpdateRequired,
    UnavailableOther,
}
