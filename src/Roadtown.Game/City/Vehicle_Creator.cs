using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.City;

/// <summary>
/// On a path follower: spawns one of <see cref="vehicles"/> as its child when it starts, in the right-hand lane
/// driving forward (5 units along the follower's x) or, half the time, in the other lane turned round, telling the
/// follower to drive the path backward ("Direction_2").
/// </summary>
public sealed class Vehicle_Creator : Component
{
    public const float LaneOffset = 5f;

    public List<Template> vehicles = new();
    public GameObject? vehicles_clone;
    public int vehicles_direction = 1;

    protected override void OnStarted()
    {
        if (vehicles.Count == 0)
        {
            World.Log.Error($"Vehicle_Creator on '{GameObject.Name}' has no car templates; no car is spawned here.");
            return;
        }
        var template = vehicles[World.Random.Range(0, vehicles.Count)];
        vehicles_clone = World.Spawn(template, Transform.Position, Transform.Rotation, GameObject);
        vehicles_direction = World.Random.Range(1, 3);
        if (vehicles_direction == 1)
        {
            vehicles_clone.Transform.LocalPosition += new Vector3(LaneOffset, 0, 0);
        }
        else
        {
            vehicles_clone.Transform.LocalPosition += new Vector3(-LaneOffset, 0, 0);
            vehicles_clone.Transform.LocalRotation = Quaternion.Concatenate(vehicles_clone.Transform.LocalRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
            GameObject.SendMessage(TrafficNames.DirectionTwo);
        }
    }
}
