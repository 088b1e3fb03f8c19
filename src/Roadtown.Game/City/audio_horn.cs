using System.Collections;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.City;

/// <summary>A one-shot horn: its sound (playing from the spawn) at a random pitch fades out and the object goes after 2 s.</summary>
public sealed class audio_horn : Component
{
    public AudioSource? _audioSource;

    protected override void OnStarted()
    {
        _audioSource = GetComponent<AudioSource>();
        if (_audioSource != null) _audioSource.Pitch = World.Random.Range(0.8f, 1.2f);
        StartSequence(Remove());
    }

    protected override void OnFrame()
    {
        if (_audioSource != null) _audioSource.Volume -= 0.6f * World.Clock.DeltaTime;
    }

    private IEnumerator Remove()
    {
        yield return Wait.Seconds(2f);
        World.Destroy(GameObject);
    }
}
