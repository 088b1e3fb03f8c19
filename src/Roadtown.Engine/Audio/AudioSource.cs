/*
 * Keeps one emitter's playback settings and turns play, stop and one-shot requests into calls on
 * the world's audio backend, handing over itself and, when starting or querying, the clock's
 * unscaled time. Enabling can start the clip, disabling stops it, and destruction releases the
 * source in the backend.
 */
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Audio;

/// <summary>A sound emitter on an object: one clip at a time, plus overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>3-D sound that fades with distance from the listener.</summary>
    public bool Spatial { get; set; }

    public float MaxDistance { get; set; } = 60f;

    public float Volume
    {
        get => _volume;
        // Math.Clamp lets NaN through, so values that are not finite become silence first; 1.5
        // becomes 1.
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, -3f, 3f) : 1f;
    }

    public bool IsPlaying => Attached && !IsDestroyed && World.Audio.Backend.IsPlaying(this, World.Clock.UnscaledTime);

    public void Play()
    {
        if (!Attached || IsDestroyed || Clip == null) return;
        World.Audio.Backend.Play(this, World.Clock.UnscaledTime);
    }

    public void Stop()
    {
        if (!Attached) return;
        World.Audio.Backend.Stop(this);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !Attached || IsDestroyed) return;
        // Volume scales one-shots too: 0.5 with a scale of 0.5 arrives as 0.25.
        World.Audio.Backend.PlayOneShot(this, clip, Volume * volumeScale, World.Clock.UnscaledTime);
    }

    protected internal override void OnEnabled()
    {
        // Clip must be set by now, since Play returns silently without one.
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => World.Audio.Backend.Release(this);
}
