using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Player;

/// <summary>
/// A car's steering wheel, turning with the driver's steering: each frame its target eases toward the steering
/// input × 160 degrees (by four times the frame time) and the wheel turns to minus the target about its local z,
/// keeping its tilt about x.
/// </summary>
public sealed class SteeringWheel_Cars : Component
{
    public const float FullTurn = 160f;

    private CarController? _car;
    private float _target;

    public float Target => _target;

    protected override void OnStarted() => _car = GetComponentInParent<CarController>();

    protected override void OnFrame()
    {
        if (_car == null || _car.IsDestroyed) return;
        float steer = _car.Input.Steer;
        if (!float.IsFinite(steer)) return;
        _target = MathUtil.Lerp(_target, steer * FullTurn, Math.Clamp(4f * World.Clock.DeltaTime, 0f, 1f));
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(e.X, 0f, -_target);
    }
}
