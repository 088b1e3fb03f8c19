using Roadtown.Engine.Core;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Engine.Hosting;

/// <summary>How a headless host starts the game: frame length, fake device, store, log, random seed and fault policy.</summary>
public sealed class HeadlessOptions
{
    public float FrameTime { get; init; } = 1f / 60f;
    public FakeDeviceServices? Device { get; init; }
    public IPreferenceStore? Store { get; init; }
    public ILog? Log { get; init; }
    public int Seed { get; init; } = 12345;
    public ExceptionPolicy Exceptions { get; init; } = ExceptionPolicy.Rethrow;
    public bool ResetProcessFields { get; init; } = true;

    /// <summary>Runs after the process fields are reset and the game registered, before the first scene loads.</summary>
    public Action? BeforeLaunch { get; init; }
}
