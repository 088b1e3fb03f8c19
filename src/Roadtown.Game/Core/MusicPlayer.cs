using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>
/// The persistent menu music: keeps the menu track playing while music is on (starting it again when it
/// ends), stops it when music is off, and fades it in or out by <see cref="can_play_music"/> over a second.
/// </summary>
public sealed class MusicPlayer : Component
{
    public const string ObjectName = "MusicPlayer";

    /// <summary>Music switch: 0 = on, 1 = off (stored as "music").</summary>
    [WrittenBy("Game/Core")]
    public static int music = 0;

    /// <summary>The menu track fades in (true) or out (false).</summary>
    [WrittenBy("Game/Core")]
    public static bool can_play_music = true;

    /// <summary>The source holding the menu track (its own object's when not set).</summary>
    public AudioSource? audio;

    protected override void OnStarted()
    {
        GameObject.Persistent = true;
        music = World.Store.GetInt(SaveKeys.Music);
        audio ??= GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (audio == null) return;
        if (music == 0 && !audio.IsPlaying) audio.Play();
        if (music == 1 && audio.IsPlaying) audio.Stop();
        float dt = World.Clock.DeltaTime;
        if (can_play_music && audio.Volume < 1f) audio.Volume += dt;
        else if (!can_play_music && audio.Volume > 0f) audio.Volume -= dt;
    }
}
