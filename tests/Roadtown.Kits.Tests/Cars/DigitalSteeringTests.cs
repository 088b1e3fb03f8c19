/*
 * Tests steering by key on one car in two stages: a 0.3 s tap at walking pace must shift it only
 * slightly, then a held key must still bring it round.
 */
using System.Numerics;
using Roadtown.Engine.Input;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Cars;

public sealed class DigitalSteeringTests
{
    [Fact]
    public void A_short_tap_at_walking_pace_keeps_the_lane_and_a_held_key_still_turns_the_corner()
    {
        using var kit = new KitWorld();
        var car = kit.Car();
        car.canControl = true;
        var input = kit.World.Input;
        input.SetKey(Key.W, true);
        kit.Until(() => car.ForwardSpeed >= 1.5f, 10);
        input.SetKey(Key.W, false);
        float startZ = car.Transform.Position.Z;
        float startX = car.Transform.Position.X;
        input.SetKey(Key.D, true);
        kit.Seconds(0.3f);
        input.SetKey(Key.D, false);
        input.SetKey(Key.W, true);
        // on along the street: a tap is a nudge within the lane, not a turn onto the pavement
        kit.Until(() => MathF.Abs(car.Transform.Position.Z - startZ) > 12f, 20);
        float sideways = MathF.Abs(car.Transform.Position.X - startX);
        // Up to 1 m sideways over 12 m is a course of under 5 degrees; the lower limit proves that
        // the tap did steer.
        Assert.InRange(sideways, 0.05f, 1f);

        input.SetKey(Key.W, true);
        input.SetKey(Key.D, true);
        Vector3 before = car.Transform.Forward;
        // The dot product turns negative once the heading is over 90 degrees from before.
        kit.Until(() => Vector3.Dot(car.Transform.Forward, before) < 0f, 8);
        Assert.True(Vector3.Dot(car.Transform.Forward, before) < 0f, "a held key turns the car more than a right angle");
    }
}
