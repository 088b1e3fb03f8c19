using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Kits.Cars;

/// <summary>
/// A trailer towed behind a car, on the trailer's pivot: a child of the car placed at the hitch. The trailer's
/// axle is dragged behind the hitch, so the trailer swings out in turns and follows the car's line a little
/// inside it, straightens on a straight road and pushes out when the car reverses (up to <see cref="MaxAngle"/>
/// either way). It turns only about the vertical axis.
/// </summary>
public sealed class TrailerArticulation : Component
{
    /// <summary>Distance from the hitch back to the trailer's axle, in metres.</summary>
    public float AxleDistance { get; set; } = 8f;

    /// <summary>The largest angle between car and trailer, in degrees.</summary>
    public float MaxAngle { get; set; } = 75f;

    /// <summary>The trailer's angle to the car now, in degrees (positive: swung to the car's right).</summary>
    public float Angle { get; private set; }

    /// <summary>A hitch that moves farther than this in one frame was put somewhere new: the trailer lines up behind it again.</summary>
    public float JumpDistance { get; set; } = 6f;

    private Vector3 _axle;
    private Vector3 _lastHitch;
    private bool _placed;

    protected override void OnEnabled() => Straighten();

    /// <summary>Lines the trailer up straight behind the car (after the car has been put somewhere new).</summary>
    public void Straighten()
    {
        _placed = false;
        Angle = 0f;
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnAfterFrame()
    {
        var car = Transform.Parent;
        if (car == null) return;
        var hitch = Transform.Position;
        if (_placed && Vector3.DistanceSquared(hitch, _lastHitch) > JumpDistance * JumpDistance) Straighten();
        _lastHitch = hitch;
        if (!_placed)
        {
            _axle = hitch - Flat(car.Forward) * AxleDistance;
            _placed = true;
        }
        var pull = hitch - _axle;
        pull.Y = 0f;
        if (pull.LengthSquared() < 1e-6f) return;
        var along = Vector3.Normalize(pull);
        _axle = hitch - along * AxleDistance;

        float carYaw = MathF.Atan2(car.Forward.X, car.Forward.Z);
        float trailerYaw = MathF.Atan2(along.X, along.Z);
        float angle = Euler.Signed((trailerYaw - carYaw) * 180f / MathF.PI);
        if (!float.IsFinite(angle)) angle = 0f;
        angle = Math.Clamp(angle, -MaxAngle, MaxAngle);
        if (MathF.Abs(angle) >= MaxAngle)
        {
            // at the stop the trailer is carried round with the car
            float yaw = carYaw + angle * MathF.PI / 180f;
            _axle = hitch - new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)) * AxleDistance;
        }
        Angle = angle;
        Transform.LocalRotation = Euler.Yaw(angle);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
