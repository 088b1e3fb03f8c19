using Roadtown.Engine.Audio;

namespace Roadtown.Desktop.Audio;

/// <summary>No sound device: the game runs silent, its sources still keep time.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    public IAudioBackend Backend { get; } = new SilentAudioBackend();

    public void Pump() { }

    public void Dispose() { }
}
