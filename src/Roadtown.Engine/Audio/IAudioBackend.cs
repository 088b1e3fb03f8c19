using System.Numerics;

namespace Roadtown.Engine.Audio;

/// <summary>Plays what audio sources ask for. The silent backend only keeps time.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source, float now);
    void Stop(AudioSource source);
    void PlayOneShot(AudioSource source, AudioClip clip, float volume, float now);
    bool IsPlaying(AudioSource source, float now);

    /// <summary>Applies volume, pitch and position; called each frame for registered sources.</summary>
    void Update(AudioSource source, Vector3 listener, float now);

    /// <summary>A source has come into play (enabled); the backend may make what it keeps for it now rather than at its first play.</summary>
    void Prepare(AudioSource source) { }

    void Release(AudioSource source);
    void StopAll();
}
