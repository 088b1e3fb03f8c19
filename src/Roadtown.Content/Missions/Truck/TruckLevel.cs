using System.Numerics;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Content.Missions.Truck;

/// <summary>One truck level: where its trailer stands and where it must be parked, both at the kerb of a street, facing along it.</summary>
public sealed record TruckLevel(int Number, Vector3 TrailerPosition, float TrailerYaw, Vector3 DeliveryPosition, float DeliveryYaw)
{
    public Quaternion TrailerRotation => Euler.Yaw(TrailerYaw);

    public Quaternion DeliveryRotation => Euler.Yaw(DeliveryYaw);

    public Vector3 TrailerForward => Vector3.Transform(Vector3.UnitZ, TrailerRotation);
}
