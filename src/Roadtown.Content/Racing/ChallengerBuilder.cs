using System.Numerics;
using Roadtown.Content.Vehicles;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Game.Racing;
using Roadtown.Kits.Ai;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Content.Racing;

/// <summary>
/// A computer racer: one of the garage's vehicles with its real kit and wheels, driven by the kit's computer
/// driver under the challenger rules. Its root and body collider carry its name ("Challenger_1"), it has no entry
/// for the player and publishes nothing as the player's vehicle; a two-wheeler carries a rider of its own.
/// </summary>
public static class ChallengerBuilder
{
    public static GameObject Build(World world, string name, PlayerVehicleModel model, RacePose pose, IReadOnlyList<Vector3> waypoints,
        int character, bool challenge, float topSpeedKmh = Challenger_Driver.TopSpeedKmh)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(waypoints);
        var body = model.Body;
        var root = world.CreateObject(name);
        root.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        root.Add<Rigidbody>(b => { b.Mass = model.Mass; b.FreezeTilt = true; b.UseGravity = true; });
        int before = root.Transform.ChildCount;
        Roadtown.Content.Vehicles.Bodies.VehicleBodies.Build(root, model.Number);
        var looks = new List<Transform>();
        for (int i = before; i < root.Transform.ChildCount; i++) looks.Add(root.Transform.Children[i]);
        var wheels = WheelFitting.Fit(root, body);
        if (model.UsesBikeKit)
        {
            var rider = RiderFigure.Build(root, body, character);
            rider.SetActive(true);
            var bike = root.Add<BikeController>(b =>
            {
                b.Setup = PlayerVehicleBuilder.BikeSetupOf(model);
                b.Body = root.FindChild("Body")?.Transform;
                foreach (var part in looks.Where(part => !wheels.Carries(part))) b.AddLeanPart(part);
                b.AddLeanPart(rider.Transform);
            });
            bike.Suspension.ProbeStart = body.GroundClearance * 0.75f;
        }
        else
        {
            var car = root.Add<CarController>(c => c.Setup = PlayerVehicleBuilder.CarSetupOf(model));
            car.Suspension.ProbeStart = body.GroundClearance * 0.75f;
        }
        var collider = world.CreateObject(name, root);
        collider.Add<BoxCollider>(b => { b.Size = body.ColliderSize; b.Center = body.ColliderCenter; });
        root.Add<AiDriver>(d =>
        {
            d.SetWaypoints(waypoints);
            d.MaxSpeedKmh = topSpeedKmh;
            d.WaypointRadius = 10f;
        });
        root.Add<Challenger_Driver>(c => { c.challenge = challenge; c.top_speed_kmh = topSpeedKmh; });
        return root;
    }
}
