/*
 * Simulates playback with timestamps. Play stores a start time, length and loop flag for the
 * source, and IsPlaying works out the answer from them on demand, which is why Update has nothing
 * to do. Both must therefore be given times from the same clock. One-shots change only the
 * counters and last-played values, so they never make a source read as playing.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Roadtown.Engine.Audio;

/// <summary>Plays nothing but knows what would be playing, from the clips' lengths.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>
    /// Keys are held weakly, so a record does not keep its source alive if Release is never called.
    /// </summary>
    private readonly ConditionalWeakTable<AudioSource, Playback> _playing = new();

    public int PlayCount { get; private set; }
    public int OneShotCount { get; private set; }
    public string? LastClip { get; private set; }
    public float LastPitch { get; private set; }

    public void Play(AudioSource source, float now)
    {
        // Without a clip, the counters and any earlier record stay as they were.
        if (source.Clip == null) return;
        PlayCount++;
        LastClip = source.Clip.Name;
        LastPitch = source.Pitch;
        if (_playing.TryGetValue(source, out var p)) p.Set(now, source.Clip.Length, source.Loop);
        else _playing.Add(source, new Playback(now, source.Clip.Length, source.Loop));
    }

    /// <summary>Keeps the source's record from the start, so that its first play in a busy frame makes no garbage.</summary>
    public void Prepare(AudioSource source)
    {
        // The initializer runs after the constructor, whose Set clears Stopped, so a prepared
        // source reads as not playing. An existing record is left alone, so preparing again does
        // not interrupt playback.
        if (!_playing.TryGetValue(source, out _)) _playing.Add(source, new Playback(0f, 0f, false) { Stopped = true });
    }

    public void Stop(AudioSource source)
    {
        if (_playing.TryGetValue(source, out var p)) p.Stopped = true;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float now)
    {
        OneShotCount++;
        LastClip = clip.Name;
        LastPitch = source.Pitch;
    }

    public bool IsPlaying(AudioSource source, float now)
    {
        if (!_playing.TryGetValue(source, out var p) || p.Stopped) return false;
        if (p.Loop) return true;
        // The current pitch scales the whole length: a 4-second clip at pitch -2 lasts 2 seconds.
        // The 0.05 floor avoids dividing by zero and makes that clip last 80 seconds at pitch 0.
        float pitch = MathF.Max(0.05f, MathF.Abs(source.Pitch));
        return now - p.Start < p.Length / pitch;
    }

    public void Update(AudioSource source, Vector3 listener, float now) { }

    public void Release(AudioSource source) => _playing.Remove(source);

    public void StopAll() => _playing.Clear();

    /// <summary>One per source, reused by every later play so replaying allocates nothing.</summary>
    private sealed class Playback
    {
        public Playback(float start, float length, bool loop) => Set(start, length, loop);

        public float Start { get; private set; }
        public float Length { get; private set; }
        public bool Loop { get; private set; }
        public bool Stopped { get; set; }

        public void Set(float start, float length, bool loop)
        {
            Start = start;
            Length = length;
            Loop = loop;
            Stopped = false;
        }
    }
}
