using Raylib_cs;

namespace Roadtown.Desktop.Audio;

/// <summary>What one audio source is playing on the device: nothing, a sound, or a looping stream; or a play waiting for its clip.</summary>
internal sealed class Voice
{
    public string? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Asked to play before its clip was made; starts once it is.</summary>
    public bool Waiting { get; set; }

    public float RequestedAt { get; set; }
    public Sound? Sound { get; set; }

    /// <summary>The clip the sound alias was made from.</summary>
    public string? SoundClip { get; set; }

    public Music? Stream { get; set; }

    /// <summary>The clip the looping stream reads.</summary>
    public string? StreamClip { get; set; }
    public bool StreamPlaying { get; set; }
}
