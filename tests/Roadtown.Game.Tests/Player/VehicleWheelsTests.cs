using System.Numerics;
using Roadtown.Engine.Input;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Tests.Player;

/// <summary>
/// A few of the player's vehicles taken out in the day city, their wheels watched as they show: rolling on, held by
/// the handbrake, steering to the right and back, reversing, and left to stop by themselves.
/// </summary>
public sealed class VehicleWheelsTests
{
    public static TheoryData<int, string> Vehicles() => new()
    {
        { 1, "Hatchback" },
        { 10, "City_Bus" },
        { 13, "Street_Motorbike" },
        { 15, "Quad_Bike" },
        { 16, "BMX" },
        { 17, "Skateboard" },
    };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_wheels_roll_with_the_ground_and_the_front_ones_steer(int number, string name)
    {
        var drive = new TestDrive(number);
        Assert.Equal(name, drive.Model.Name);
        var body = drive.Model.Body;
        var watch = new WheelWatch(drive.Vehicle, body);
        drive.EachFrame = watch.Sample;
        bool steers(WheelWatch.Wheel w) => w.Front && !body.IsBoard;

        // standing by the kerb while the player walked up and got in, nothing turned
        foreach (var wheel in watch.Wheels)
        {
            Assert.True(Quaternion.Dot(wheel.Transform.LocalRotation, Quaternion.Identity) > 0.9999f, $"{wheel} before driving off");
        }

        // pulling away: every wheel turns by the distance over its radius
        drive.Keys(2f, Key.W);
        Assert.True(watch.Distance > 2f, $"it got going: {watch.Distance:0.0} m");
        foreach (var wheel in watch.Wheels)
        {
            RolledWithTheGround(watch, wheel, "pulling away");
            Assert.True(MathF.Abs(wheel.Steer) < 0.5f, $"{wheel} straight ahead");
        }

        // the handbrake holds the rear wheels; the front ones roll on
        watch.Restart();
        drive.Keys(0.3f, Key.Space);
        Assert.True(watch.Distance > 0.5f, $"still rolling on the handbrake: {watch.Distance:0.00} m");
        foreach (var wheel in watch.Wheels)
        {
            if (wheel.Front) RolledWithTheGround(watch, wheel, "on the handbrake");
            else Assert.True(MathF.Abs(wheel.Spun) < 0.01f, $"{wheel} held by the handbrake");
        }

        // steering right while rolling: the front wheels turn right (the handlebars too), and a bike leans its wheels over
        drive.Keys(0.6f, Key.D);
        foreach (var wheel in watch.Wheels)
        {
            if (steers(wheel)) Assert.True(wheel.Steer > 5f, $"{wheel} turned to the right");
            else Assert.True(MathF.Abs(wheel.Steer) < 0.5f, $"{wheel} stays straight");
        }
        var handlebar = drive.Vehicle.FindChild("Body")?.FindChild("Handlebar");
        if (handlebar != null) Assert.True(Vector3.Transform(Vector3.UnitX, handlebar.Transform.LocalRotation).Z < -0.05f, "the handlebar turns right with the front wheel");
        var bike = drive.Vehicle.GetComponent<BikeController>();
        if (bike != null && bike.Lean > 3f)
        {
            // tipped over about the line where the wheels touch the ground, right side down
            var tip = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -bike.Lean * MathF.PI / 180f);
            foreach (var wheel in watch.Wheels)
            {
                var hub = Vector3.Transform(body.WheelPosition(wheel.Name), tip);
                Assert.True(Vector3.Distance(hub, wheel.Transform.LocalPosition) < 0.002f, $"{wheel.Name} leans with the bike: hub at {wheel.Transform.LocalPosition}, {hub} expected");
            }
        }

        // let go: straight again
        drive.Keys(1f);
        foreach (var wheel in watch.Wheels) Assert.True(MathF.Abs(wheel.Steer) < 0.5f, $"{wheel} back to straight");

        // backwards on the brake: the wheels turn back (a board does not reverse)
        Assert.True(drive.KeysUntil(() => drive.ForwardKmh < 0.5f, 10f, Key.S), $"stopping on the brakes: still at {drive.Kmh:0} km/h");
        if (!body.IsBoard)
        {
            watch.Restart();
            drive.Keys(2f, Key.S);
            Assert.True(watch.Distance < -1f, $"reversing: {watch.Distance:0.0} m");
            foreach (var wheel in watch.Wheels) RolledWithTheGround(watch, wheel, "reversing");
        }

        // out while rolling: the vehicle stops by itself, and its wheels stand still
        Assert.True(drive.KeysUntil(() => drive.Kmh >= 8f, 5f, Key.W), "pulling away again");
        drive.Keys(0f);
        drive.City.Tap(Key.E);
        Assert.False(drive.Seated, "got out");
        Assert.True(drive.KeysUntil(() => drive.Kmh < 0.05f, 6f), $"the vehicle left rolling stops: still at {drive.Kmh:0.0} km/h");
        watch.Restart();
        drive.Keys(2f);
        foreach (var wheel in watch.Wheels)
        {
            Assert.True(MathF.Abs(wheel.Spun) < 0.01f, $"{wheel} parked");
            Assert.True(MathF.Abs(wheel.Steer) < 0.5f, $"{wheel} parked");
        }
    }

    private static void RolledWithTheGround(WheelWatch watch, WheelWatch.Wheel wheel, string when)
    {
        float expected = watch.Distance / wheel.Radius;
        Assert.True(MathF.Abs(wheel.Spun - expected) < 0.03f * MathF.Abs(expected) + 0.2f,
            $"{wheel} {when}: {watch.Distance:0.00} m on a {wheel.Radius:0.000} m wheel is {expected:0.00} rad");
    }
}
