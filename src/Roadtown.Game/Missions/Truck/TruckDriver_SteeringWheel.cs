using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Missions.Truck;

/// <summary>The steering wheel in a mission truck's cab: it turns smoothly toward 160° per full lock of the steering input.</summary>
public sealed class TruckDriver_SteeringWheel : Component
{
    public const float FullTurn = 160f;

    public CarController? inputs;
    public float steer;
    public float target_rotation;

    protected override void OnStarted() => inputs ??= GetComponentInParent<CarController>();

    protected override void OnFrame()
    {
        steer = inputs?.Input.Steer ?? 0f;
        target_rotation += (steer * FullTurn - target_rotation) * MathF.Min(1f, 2f * World.Clock.DeltaTime);
        Transform.LocalRotation = Euler.FromDegrees(0f, 0f, -target_rotation);
    }
}
