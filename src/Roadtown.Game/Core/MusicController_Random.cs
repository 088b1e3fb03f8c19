using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>
/// The race music: each race scene plays the next of six tracks, at full volume while music is on and
/// muted at once when it is off, at the pitch the race components set in <see cref="_pitch"/>.
/// </summary>
public sealed class MusicController_Random : Component
{
    /// <summary>Number of the race track last chosen, 1..6.</summary>
    [WrittenBy("Game/Core")]
    public static int music_selected = 0;

    /// <summary>Pitch the race track plays at.</summary>
    [WrittenBy("Game/Core", "Game/Racing")]
    public static float _pitch = 1.0f;

    public AudioClip? music_1;
    public AudioClip? music_2;
    public AudioClip? music_3;
    public AudioClip? music_4;
    public AudioClip? music_5;
    public AudioClip? music_6;

    public AudioSource? _audioSource;

    protected override void OnStarted()
    {
        _audioSource ??= GetComponent<AudioSource>();
        music_selected++;
        if (music_selected <= 0 || music_selected > 6) music_selected = 1;
        if (_audioSource == null) return;
        _audioSource.Clip = music_selected switch
        {
            1 => music_1,
            2 => music_2,
            3 => music_3,
            4 => music_4,
            5 => music_5,
            _ => music_6,
        };
        _audioSource.Stop();
        _audioSource.Play();
        _audioSource.Pitch = 1f;
        _pitch = 1f;
    }

    protected override void OnFrame()
    {
        if (_audioSource == null) return;
        _audioSource.Volume = MusicPlayer.music == 0 ? 1f : 0f;
        _audioSource.Pitch = _pitch;
    }
}
