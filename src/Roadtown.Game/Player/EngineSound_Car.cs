using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.Player;

/// <summary>
/// A car's engine note, on a child of the car's body: its pitch follows the speed in bands, like gears (the higher
/// band wins at a shared boundary): below 40 km/h 0.0425 per km/h, to 60 0.03, to 90 0.02, to 140 0.014, above 0.01.
/// A standing car idles at <see cref="IdlePitch"/> rather than falling silent.
/// </summary>
public sealed class EngineSound_Car : Component
{
    public const float IdlePitch = 0.3f;

    private Rigidbody? _body;
    private AudioSource? _source;

    public static float Pitch(float kmh) => kmh switch
    {
        < 40f => 0.0425f * kmh,
        < 60f => 0.03f * kmh,
        < 90f => 0.02f * kmh,
        < 140f => 0.014f * kmh,
        _ => 0.01f * kmh,
    };

    protected override void OnStarted()
    {
        _body = GameObject.Parent?.GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();
        _source = GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (_body == null || _source == null || _body.IsDestroyed) return;
        float kmh = _body.Velocity.Length() * 3.6f;
        if (float.IsFinite(kmh)) _source.Pitch = MathF.Max(IdlePitch, Pitch(kmh));
    }
}
