using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>
/// The city music: each city load plays the next of four tracks, faded in to half volume while music is on
/// and <see cref="can_play_music"/> holds, and faded to silence (not stopped) otherwise.
/// </summary>
public sealed class Gameplay_Music : Component
{
    public const float MaxVolume = 0.5f;

    /// <summary>The city track fades in (true) or out (false).</summary>
    [WrittenBy("Game/Core")]
    public static bool can_play_music = false;

    /// <summary>Number of the city track last chosen, 1..4.</summary>
    [WrittenBy("Game/Core")]
    public static int random_music = 0;

    public AudioClip? music_01;
    public AudioClip? music_02;
    public AudioClip? music_03;
    public AudioClip? music_04;

    private AudioSource? _source;

    protected override void OnStarted()
    {
        _source = GetComponent<AudioSource>();
        _source?.Stop();
        random_music++;
        if (random_music > 4) random_music = 1;
        if (_source != null)
        {
            _source.Clip = random_music switch
            {
                1 => music_01,
                2 => music_02,
                3 => music_03,
                _ => music_04,
            };
        }
        can_play_music = true;
        _source?.Play();
    }

    protected override void OnFrame()
    {
        if (_source == null) return;
        float dt = World.Clock.DeltaTime;
        if (MusicPlayer.music == 0 && can_play_music)
        {
            if (_source.Volume < MaxVolume) _source.Volume = MathF.Min(MaxVolume, _source.Volume + dt);
        }
        else if (_source.Volume > 0f)
        {
            _source.Volume -= dt;
        }
    }
}
