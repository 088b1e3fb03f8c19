using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Player;

/// <summary>
/// A BMX's pedalling and free-wheeling sounds. With the throttle fully open <see cref="audio_bike_on"/> (the chain
/// under load) swells by 3 a second to full and its pitch rises by 0.2 a second to 1, while
/// <see cref="audio_bike_off"/> (the hub's ratchet) fades by 3 a second. With the throttle closed the pedalling fades
/// by 4 a second and the ratchet swells by 4 a second to 0.4 while the bike still rolls faster than 2, else fades.
/// A throttle in between leaves both as they are. Each loop plays while it is heard and stops when it fades out.
/// </summary>
public sealed class BMX_Sounds : Component
{
    public const float OnRise = 3f;
    public const float OffFade = 3f;
    public const float PitchRise = 0.2f;
    public const float ClosedRate = 4f;
    public const float FreewheelVolume = 0.4f;
    public const float RollingSpeed = 2f;

    public BikeController? bike;
    public AudioSource? audio_bike_on;
    public AudioSource? audio_bike_off;

    protected override void OnStarted() => bike ??= GetComponentInParent<BikeController>();

    /// <summary>A loop runs exactly while it can be heard.</summary>
    private static void Sound(AudioSource source)
    {
        bool heard = source.Volume > 0f;
        if (heard == source.IsPlaying) return;
        if (heard)
        {
            source.Loop = true;
            source.Play();
        }
        else
        {
            source.Stop();
        }
    }

    protected override void OnFrame()
    {
        if (bike == null || audio_bike_on == null || audio_bike_off == null) return;
        float dt = World.Clock.DeltaTime;
        float throttle = bike.throttle;
        if (throttle == 1f)
        {
            if (audio_bike_on.Volume < 1f) audio_bike_on.Volume += OnRise * dt;
            if (audio_bike_off.Volume > 0f) audio_bike_off.Volume -= OffFade * dt;
            if (audio_bike_on.Pitch < 1f) audio_bike_on.Pitch += PitchRise * dt;
        }
        else if (throttle == 0f)
        {
            if (audio_bike_on.Volume > 0f) audio_bike_on.Volume -= ClosedRate * dt;
            if (bike.speed > RollingSpeed)
            {
                if (audio_bike_off.Volume < FreewheelVolume) audio_bike_off.Volume += ClosedRate * dt;
            }
            else if (audio_bike_off.Volume > 0f)
            {
                audio_bike_off.Volume -= ClosedRate * dt;
            }
        }
        Sound(audio_bike_on);
        Sound(audio_bike_off);
    }
}
