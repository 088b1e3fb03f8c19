using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.City;

/// <summary>
/// A scream: one of its first six clips at a man's pitch (0.8..1.0) or a woman's (1.2..1.6); it goes after 2 s.
/// Screams come and go all the time in a busy street, so a copy taken from its <see cref="TemplatePool"/> screams
/// each time it is switched on and goes back to the pool when done.
/// </summary>
public sealed class Audio_Scream : Component
{
    public const float Lifetime = 2f;

    public bool male = true;
    public List<AudioClip> _audio = new();

    private float _goesAt;

    protected override void OnEnabled()
    {
        var source = GetComponent<AudioSource>();
        int index = World.Random.Range(0, 6);
        if (source != null && index < _audio.Count)
        {
            source.Clip = _audio[index];
            source.Pitch = male ? World.Random.Range(0.8f, 1.0f) : World.Random.Range(1.2f, 1.6f);
            source.Play();
        }
        _goesAt = World.Clock.Time + Lifetime;
    }

    protected override void OnFrame()
    {
        if (World.Clock.Time + 1e-4f >= _goesAt) TemplatePool.Release(GameObject);
    }
}
