/*
 * Tests the angle of a trailer hinged on a pivot 1.5 m behind a car. Rig builds the pair and steps
 * one frame; Drive then moves the car's transform directly, frame by frame, and the trailer works
 * out its angle from that motion.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Kits.Cars;

namespace Roadtown.Kits.Tests.Cars;

public sealed class TrailerArticulationTests
{
    private const float Dt = 1f / 60f;

    private static (World World, GameObject Car, TrailerArticulation Trailer) Rig()
    {
        // Rethrowing lets an exception from a component fail the test.
        var world = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        GameObject car = null!;
        TrailerArticulation trailer = null!;
        world.Build(() =>
        {
            car = world.CreateObject("Car");
            var pivot = world.CreateObject("Pivot", car);
            pivot.Transform.LocalPosition = new Vector3(0, 0, -1.5f);
            trailer = pivot.Add<TrailerArticulation>(t => t.AxleDistance = 8f);
        });
        world.Frame(Dt);
        return (world, car, trailer);
    }

    /// <summary>Drives the car at <paramref name="speed"/> m/s, turning <paramref name="turnRate"/> degrees a second (positive: right).</summary>
    private static void Drive(World world, GameObject car, float speed, float turnRate, float seconds)
    {
        for (int i = 0; i < (int)(seconds / Dt); i++)
        {
            car.Transform.Rotation = Euler.Yaw(Euler.ToDegrees(car.Transform.Rotation).Y + turnRate * Dt);
            car.Transform.Position += car.Transform.Forward * speed * Dt;
            world.Frame(Dt);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void In_a_steady_turn_the_trailer_swings_in_behind_the_car_and_straightens_after(float side)
    {
        var (world, car, trailer) = Rig();
        // a 20 m circle at 8 m/s: 8 / 20 rad/s
        Drive(world, car, 8f, side * 8f / 20f * 180f / MathF.PI, 20f);
        // On a steady circle the sine of the fold is axle distance over radius, 8 / 20, or about
        // 23.6 degrees; this 8 is AxleDistance, not the speed. The 30 percent margin below takes
        // in the pivot's 1.5 m offset.
        float expected = MathF.Asin(8f / 20f) * 180f / MathF.PI;
        Assert.InRange(-side * trailer.Angle, expected * 0.7f, expected * 1.3f);

        // Ten seconds make 80 m of straight road, ten times the axle distance, for the fold to die
        // away.
        Drive(world, car, 8f, 0f, 10f);
        Assert.InRange(trailer.Angle, -1.5f, 1.5f);
    }

    [Fact]
    public void Backing_up_in_a_turn_folds_the_trailer_no_further_than_its_stop()
    {
        var (world, car, trailer) = Rig();
        Drive(world, car, -3f, 20f, 20f);
        Assert.True(MathF.Abs(trailer.Angle) > 30f);
        Assert.True(MathF.Abs(trailer.Angle) <= trailer.MaxAngle + 0.01f);
    }

    [Fact]
    public void A_car_put_somewhere_new_has_its_trailer_straight_behind_it()
    {
        var (world, car, trailer) = Rig();
        Drive(world, car, 8f, 20f, 3f);
        Assert.True(MathF.Abs(trailer.Angle) > 5f);
        // A jump of some 206 m within one frame, against 0.13 m when driving, has to be taken as a
        // new placement.
        car.Transform.Position += new Vector3(200f, 0, 50f);
        world.Frame(Dt);
        Assert.Equal(0f, trailer.Angle, 3);
    }
}
