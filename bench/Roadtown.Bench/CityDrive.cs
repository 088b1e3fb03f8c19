/*
 * Loads the scene, moves the player to the car's entry trigger, seats them and steers for 1,200
 * frames before returning the pilot. The pilot does not advance the world, so callers go on
 * pairing Steer with StepFrame.
 */
using System.Numerics;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Bench;

/// <summary>Puts the player at the wheel of the first car of a city scene and drives it until it is well under way.</summary>
internal static class CityDrive
{
    public static BlockLoopPilot Seat(HeadlessHost host, string scene)
    {
        var world = host.World;
        world.Scenes.LoadNow(scene);
        host.StepFrame();
        var car = world.FindComponent<Player_Vehicle_Update>()!.Spawned!;
        var player = world.Find("Player")!;
        // Only X and Z come from the trigger; Y is replaced. Zeroing the velocity keeps earlier
        // motion from carrying the player away during the next five frames.
        player.Transform.Position = car.FindChild("Entry_Trigger")!.Transform.Position with { Y = 0.02f };
        player.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        host.Frames(5);
        world.FindComponent<CameraNCanvasController>()!.Enter_Car_Void();
        host.Frames(5);
        if (!CameraNCanvasController.driving_car || player.ActiveSelf) throw new InvalidOperationException("The player could not be seated.");
        var pilot = new BlockLoopPilot(world.Input, car);
        for (int i = 0; i < 60 * 20; i++)
        {
            pilot.Steer();
            host.StepFrame();
        }
        // Either failure throws: 25 km/h with no corner passed is still rejected.
        if (pilot.Kmh < 20f || pilot.CornersPassed < 1)
            throw new InvalidOperationException($"The player's car is not driving: {pilot.Kmh:0} km/h after 20 s, {pilot.CornersPassed} corners passed, at {car.Transform.Position}.");
        return pilot;
    }
}
