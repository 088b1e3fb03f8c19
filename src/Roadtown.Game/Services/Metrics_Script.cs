using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Kits.Analytics;

namespace Roadtown.Game.Services;

/// <summary>
/// Shortly after start, asks the analytics library to check what it needs. The answer comes back on the game's
/// own thread (the sequence waits for it); anything but "available" is one line in the log, and the game runs on.
/// </summary>
public sealed class Metrics_Script : Component
{
    public const float StartDelay = 0.2f;

    /// <summary>The last answer, once it came.</summary>
    public DependencyStatus? status;

    protected override void OnStarted() => StartSequence(Check());

    private IEnumerator Check()
    {
        yield return Wait.Seconds(StartDelay);
        Task<DependencyStatus> check;
        try
        {
            check = LocalAnalytics.Current.CheckAndFixDependenciesAsync();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            World.Log.Warn($"Analytics: the dependency check could not start: {e.Message}");
            yield break;
        }
        while (!check.IsCompleted) yield return null;
        if (!check.IsCompletedSuccessfully)
        {
            World.Log.Warn($"Analytics: the dependency check failed: {check.Exception?.GetBaseException().Message}");
            yield break;
        }
        status = check.Result;
        if (status != DependencyStatus.Available) World.Log.Warn($"Analytics: could not resolve all dependencies: {status}");
    }
}
