using Raylib_cs;
using Roadtown.Engine.Diagnostics;

namespace Roadtown.Desktop.Audio;

/// <summary>Opens the sound device, or settles for silence when there is none.</summary>
internal static class AudioOutputFactory
{
    public static IAudioOutput Create(ILog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No audio device: the game runs silent.");
            return new SilentAudioOutput();
        }
        return new RaylibAudioBackend(log, ClipLibrary.ForSoundBank(log));
    }
}
