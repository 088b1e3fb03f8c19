using System.Numerics;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Content.City.Layout;

/// <summary>A named place on the map: ground position (y = 0) and heading in degrees (0 = north, +Z; 90 = east).</summary>
public sealed record CitySpot(string Name, int Col, int Row, Vector3 Position, float Yaw)
{
    public Quaternion Rotation => Euler.Yaw(Yaw);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
}
