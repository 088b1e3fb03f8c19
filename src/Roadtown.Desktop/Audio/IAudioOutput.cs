using Roadtown.Engine.Audio;

namespace Roadtown.Desktop.Audio;

/// <summary>The window's sound: the backend the world plays through, kept fed once a frame.</summary>
internal interface IAudioOutput : IDisposable
{
    IAudioBackend Backend { get; }

    /// <summary>Refills streams and picks up clips made in the background; called once a frame on the main thread.</summary>
    void Pump();
}
