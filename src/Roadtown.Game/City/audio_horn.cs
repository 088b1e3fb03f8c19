using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.City;

/// <summary>
/// A one-shot horn: its sound (playing from the spawn) at a random pitch fades out and the object goes after 2 s.
/// Horns come and go with the traffic, so a copy taken from its <see cref="TemplatePool"/> sounds again, at full
/// volume, each time it is switched on, and goes back to the pool when done.
/// </summary>
public sealed class audio_horn : Component
{
    public const float Lifetime = 2f;

    public AudioSource? _audioSource;

    private float _volume = -1f;
    private float _goesAt;

    protected override void OnEnabled()
    {
        _audioSource ??= GetComponent<AudioSource>();
        if (_audioSource != null)
        {
            if (_volume < 0f) _volume = _audioSource.Volume;
            _audioSource.Volume = _volume;
            _audioSource.Pitch = World.Random.Range(0.8f, 1.2f);
        }
        _goesAt = World.Clock.Time + Lifetime;
    }

    protected override void OnFrame()
    {
        if (_audioSource != null) _audioSource.Volume -= 0.6f * World.Clock.DeltaTime;
        if (World.Clock.Time + 1e-4f >= _goesAt) TemplatePool.Release(GameObject);
    }
}
