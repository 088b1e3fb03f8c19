using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Content.Missions.Truck;

/// <summary>Turns its object about the vertical axis (mission arrows and beacons).</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 90f;

    private float _yaw;

    protected override void OnFrame()
    {
        _yaw = (_yaw + degreesPerSecond * World.Clock.DeltaTime) % 360f;
        Transform.LocalRotation = Euler.Yaw(_yaw);
    }
}
