/*
 * Routes per-frame audio work to one backend and keeps clips by exact, case-sensitive name. A
 * source enters through Register, which also lets the backend prepare it, and Update then hands it
 * to the backend on each call until Unregister drops it. The clip table is independent of the
 * source list, so unregistering a source leaves its clip findable.
 */
using System.Numerics;
using Roadtown.Engine.Time;

namespace Roadtown.Engine.Audio;

/// <summary>Keeps the backend told about every live source; owns the clip library.</summary>
public sealed class AudioSystem
{
    private readonly GameClock _clock;
    private readonly List<AudioSource> _sources = new();
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    internal AudioSystem(IAudioBackend backend, GameClock clock)
    {
        Backend = backend;
        _clock = clock;
    }

    public IAudioBackend Backend { get; }

    /// <summary>Where the listener stands (the live camera); set by the host or the cameras.</summary>
    public Vector3 ListenerPosition { get; set; }

    public int SourceCount => _sources.Count;

    /// <summary>
    /// Length and loop count only when the name is new: after Clip("horn", 2f), Clip("horn", 5f)
    /// returns the first clip unchanged.
    /// </summary>
    public AudioClip Clip(string name, float length = 1f, bool loop = false)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            clip = new AudioClip(name, length, loop);
            _clips[name] = clip;
        }
        return clip;
    }

    public void RegisterClip(AudioClip clip) => _clips[clip.Name] = clip;

    public AudioClip? FindClip(string name) => _clips.TryGetValue(name, out var c) ? c : null;

    internal void Register(AudioSource s)
    {
        _sources.Add(s);
        Backend.Prepare(s);
    }

    internal void Unregister(AudioSource s) => _sources.Remove(s);

    internal void Update()
    {
        float now = _clock.UnscaledTime;
        for (int i = 0; i < _sources.Count; i++) Backend.Update(_sources[i], ListenerPosition, now);
    }

    internal void StopAll() => Backend.StopAll();
}
