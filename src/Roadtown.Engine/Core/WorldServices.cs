using Roadtown.Engine.Audio;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Diagnostics;
using Roadtown.Engine.Storage;

namespace Roadtown.Engine.Core;

/// <summary>Everything a world takes from its host; each part is replaceable for tests.</summary>
public sealed class WorldServices
{
    public IPreferenceStore Store { get; init; } = new MemoryPreferenceStore();
    public IDeviceServices Device { get; init; } = new FakeDeviceServices();
    public IAudioBackend Audio { get; init; } = new SilentAudioBackend();
    public ILog Log { get; init; } = new ConsoleLog();
    public int Seed { get; init; } = 12345;
    public ExceptionPolicy Exceptions { get; init; } = ExceptionPolicy.Log;
}
