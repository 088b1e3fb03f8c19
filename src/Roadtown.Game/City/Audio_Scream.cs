using System.Collections;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.City;

/// <summary>A scream: one of its first six clips at a man's pitch (0.8..1.0) or a woman's (1.2..1.6); it goes after 2 s.</summary>
public sealed class Audio_Scream : Component
{
    public bool male = true;
    public List<AudioClip> _audio = new();

    protected override void OnStarted()
    {
        var source = GetComponent<AudioSource>();
        int index = World.Random.Range(0, 6);
        if (source != null && index < _audio.Count)
        {
            source.Clip = _audio[index];
            source.Pitch = male ? World.Random.Range(0.8f, 1.0f) : World.Random.Range(1.2f, 1.6f);
            source.Play();
        }
        StartSequence(Remove());
    }

    private IEnumerator Remove()
    {
        yield return Wait.Seconds(2f);
        World.Destroy(GameObject);
    }
}
