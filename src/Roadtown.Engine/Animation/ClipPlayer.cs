using Roadtown.Engine.Core;

namespace Roadtown.Engine.Animation;

/// <summary>Plays named clips one at a time, optionally cross-fading into the next.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, float> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _speeds = new(2, StringComparer.Ordinal); // sized up front: a first speed set in play makes no garbage

    public string? Current { get; private set; }
    public string? Previous { get; private set; }
    public float FadeDuration { get; private set; }
    public float StartedAt { get; private set; }

    /// <summary>Known clips and their lengths in seconds.</summary>
    public void AddClip(string name, float length) => _clips[name] = length;

    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>Sets how fast a clip plays (1 = its own pace); unknown clips and values that are not finite are ignored.</summary>
    public void SetSpeed(string name, float speed)
    {
        if (_clips.ContainsKey(name) && float.IsFinite(speed) && speed >= 0) _speeds[name] = speed;
    }

    /// <summary>How fast a clip plays (1 unless set).</summary>
    public float SpeedOf(string name) => _speeds.TryGetValue(name, out var s) ? s : 1f;

    public bool Play(string name)
    {
        if (!_clips.ContainsKey(name)) return false;
        Previous = Current;
        Current = name;
        FadeDuration = 0;
        StartedAt = World.Clock.Time;
        return true;
    }

    public bool CrossFade(string name, float seconds)
    {
        if (!_clips.ContainsKey(name)) return false;
        Previous = Current;
        Current = name;
        FadeDuration = Math.Max(0, seconds);
        StartedAt = World.Clock.Time;
        return true;
    }

    public bool IsPlaying(string name) => Current == name;

    /// <summary>How far into the current clip, as a fraction of its length, on the game clock (clips loop).</summary>
    public float Phase => Current != null && _clips.TryGetValue(Current, out var len) && len > 0
        ? ((World.Clock.Time - StartedAt) * SpeedOf(Current) % len) / len
        : 0f;
}
