/*
 * Drives a car into the western edge of the map and then steers it away, to show that the barrier
 * can be seen, holds the car in and does not trap it.
 */
using System.Numerics;
using Roadtown.Content.City.Layout;
using Roadtown.Engine.Input;
using Roadtown.Engine.Physics;
using Roadtown.Game.Tests.Player;

namespace Roadtown.Game.Tests.City;

public sealed class WorldEdgeTests
{
    [Fact]
    public void The_edge_of_the_map_is_a_visible_barrier_that_a_car_can_turn_away_from()
    {
        var drive = new TestDrive(1);
        var bounds = CityLayout.Default.Bounds;
        Assert.Contains(drive.City.World.Rendering.Meshes, m => m.GameObject.Name == "Edge_Barrier");
        // Without friction the wall does not grip the car's nose, so the car can slide along it
        // while turning.
        Assert.Equal(0f, drive.City.World.Find("Edge_West")!.GetComponent<BoxCollider>()!.Friction);

        // west along the high street's line, into the west edge
        drive.LineUp(new Vector3(bounds.MinX + 12f, 0f, 95.4f), 270f);
        float nearest = float.MaxValue;
        // Keeps the smallest distance of all frames, since the car may bounce back before the keys
        // are released.
        drive.EachFrame = () => nearest = MathF.Min(nearest, drive.Position.X - bounds.MinX);
        drive.Keys(2.5f, Key.W);
        Assert.True(nearest < 4f, $"the car reached the edge: {nearest:0.0} m from it");
        float before = drive.Heading;

        drive.Keys(2.5f, Key.W, Key.D);

        // Brings the difference into -180..180 before taking its size. From 270 to 10: (10 - 270 +
        // 540) % 360 = 280, less 180 is 100 degrees.
        float turned = MathF.Abs(((drive.Heading - before + 540f) % 360f) - 180f);
        Assert.True(turned > 40f, $"turned away from the edge by {turned:0}°");
        Assert.True(drive.Position.X > bounds.MinX - 1f, "still inside the map");
    }
}
