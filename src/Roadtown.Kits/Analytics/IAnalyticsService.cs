namespace Roadtown.Kits.Analytics;

/// <summary>The usage-analytics library as the game sees it: only its start-up check.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and where it can, repairs) what the library needs; the result may come on another thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
