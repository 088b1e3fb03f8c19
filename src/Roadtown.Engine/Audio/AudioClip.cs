namespace Roadtown.Engine.Audio;

/// <summary>A named sound. The host's audio backend supplies the samples for the name.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float lengthSeconds = 1f, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = lengthSeconds > 0 ? lengthSeconds : 1f;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }

    /// <summary>Whether the clip is made to loop (engines, sirens, music).</summary>
    public bool Loop { get; }

    public override string ToString() => Name;
}
