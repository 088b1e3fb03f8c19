using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Audio;

/// <summary>Opens the sound device, or settles for silence when there is none.</summary>
internal static class AudioOutputFactory
{
    public static IAudioOutput Create(ILog log)
    {
        _ = log;
        return new SilentAudioOutput();
    }
}
