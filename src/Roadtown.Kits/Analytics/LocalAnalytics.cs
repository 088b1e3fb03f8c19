using Roadtown.Engine.Core;

namespace Roadtown.Kits.Analytics;

/// <summary>
/// The analytics library of this game: a local stand-in that needs nothing, records nothing and sends nothing
/// anywhere. Its check answers at once with <see cref="DependencyStatus.Available"/> (tests may ask for another answer).
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    private readonly DependencyStatus _status;

    public LocalAnalytics(DependencyStatus status = DependencyStatus.Available) => _status = status;

    /// <summary>The library the game uses; replaced only by tests.</summary>
    [WrittenBy("Kits/Analytics")]
    public static IAnalyticsService Current { get; set; } = new LocalAnalytics();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(_status);
}
