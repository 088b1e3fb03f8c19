using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Police;

/// <summary>
/// The sirens' shared state, and a siren's sound source on a vehicle. The player's own (<see cref="player"/> set) swells to 0.8 while
/// <see cref="siren_on_player"/> is set; a police car's of the traffic swells to full while a chase runs
/// (<see cref="siren_on"/>, set by the police car that starts it). Both fade at the same rate, ten times the frame
/// time per frame. Every siren switched on puts both flags down.
/// </summary>
public sealed class Police_Siren : Component
{
    public const float Rate = 10f;
    public const float PlayerVolume = 0.8f;

    /// <summary>A computer police car has started a chase (its siren sounds).</summary>
    [WrittenBy("Game/Missions/Police")]
    public static bool siren_on = false;

    /// <summary>The player has switched the siren of the vehicle under control on.</summary>
    [WrittenBy("Game/Missions/Police", "Game/Player")]
    public static bool siren_on_player = false;

    /// <summary>This siren belongs to the player's vehicle (else to a police car of the traffic).</summary>
    public bool player;

    private AudioSource? _source;

    /// <summary>The siren is to be heard now.</summary>
    public bool Sounding => _source != null ? _source.Volume > 0.01f : On;

    private bool On => player ? siren_on_player : siren_on;

    protected override void OnCreated() => _source = GetComponent<AudioSource>();

    protected override void OnEnabled()
    {
        siren_on = false;
        siren_on_player = false;
    }

    protected override void OnFrame()
    {
        var source = _source;
        if (source == null) return;
        float step = Rate * World.Clock.DeltaTime;
        float top = player ? PlayerVolume : 1f;
        float volume = On ? MathF.Min(top, source.Volume + step) : MathF.Max(0f, source.Volume - step);
        source.Volume = volume;
        if (volume > 0f && !source.IsPlaying) source.Play();
        else if (volume <= 0f && source.IsPlaying) source.Stop();
    }
}
