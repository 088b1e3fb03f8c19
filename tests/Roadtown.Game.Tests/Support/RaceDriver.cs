using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Kits.Ai;
using Roadtown.Kits.Cars;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Tests.Support;

/// <summary>Lets the computer driver take the wheel of the player's vehicle, as a player would drive it round a course.</summary>
internal static class RaceDriver
{
    public static GameObject PlayerVehicle(HeadlessHost host) =>
        host.World.FindWithTag("PlayerCar") ?? throw new InvalidOperationException("no player vehicle in the scene");

    public static AiDriver Autopilot(HeadlessHost host, IReadOnlyList<Vector3> waypoints, float topSpeedKmh = 400f)
    {
        var vehicle = PlayerVehicle(host);
        var car = vehicle.GetComponent<CarController>();
        var bike = vehicle.GetComponent<BikeController>();
        if (car != null) car.canControl = false;
        if (bike != null) bike.canControl = false;
        AiDriver driver = null!;
        host.World.Build(() => driver = vehicle.Add<AiDriver>(d =>
        {
            d.SetWaypoints(waypoints);
            d.MaxSpeedKmh = topSpeedKmh;
            d.WaypointRadius = 10f;
        }));
        return driver;
    }

    /// <summary>Steps the game until <paramref name="done"/> or the time runs out; the game seconds it took.</summary>
    public static float Until(HeadlessHost host, Func<bool> done, float seconds)
    {
        float t = 0f;
        while (t < seconds && !done())
        {
            host.StepFrame();
            t += host.FrameTime;
        }
        return t;
    }
}
