using System.Numerics;
using Roadtown.Engine.Input;
using Roadtown.Game.Tests.Content.City;

namespace Roadtown.Game.Tests.Player;

/// <summary>
/// Every one of the player's vehicles, taken out in the day city: walked up to and entered with E, six seconds of
/// full throttle west along the high street, a hard swerve, braking to a stop, reversing, a full-lock turn from
/// standstill, a run across the town square into the shop on its far side, and out again with E.
/// </summary>
public sealed class VehicleTestDriveTests
{
    // the town square's west side, clear from the high street's carriageway to the shop across the street beyond
    private const float SquareLaneX = -40f;
    private const float SquareHeadZ = 88f;

    public static TheoryData<int, string, Pace> Vehicles() => new()
    {
        { 1, "Hatchback", Pace.Everyday },
        { 2, "Sports_Coupe", Pace.Sporty },
        { 3, "Muscle_Car", Pace.Sporty },
        { 4, "Taxi", Pace.Everyday },
        { 5, "SUV", Pace.Everyday },
        { 6, "Van", Pace.Utility },
        { 7, "Police_Car", Pace.Sporty },
        { 8, "Police_Motorbike", Pace.Motorbike },
        { 9, "Ambulance", Pace.Utility },
        { 10, "City_Bus", Pace.Heavy },
        { 11, "Delivery_Truck", Pace.Heavy },
        { 12, "Monster_Truck", Pace.Everyday },
        { 13, "Street_Motorbike", Pace.Motorbike },
        { 14, "Sport_Motorbike", Pace.Motorbike },
        { 15, "Quad_Bike", Pace.Quad },
        { 16, "BMX", Pace.Bicycle },
        { 17, "Skateboard", Pace.Board },
        { 18, "Drift_Car", Pace.Sporty },
        { 19, "Pickup", Pace.Everyday },
        { 20, "Rally_Car", Pace.Sporty },
        { 21, "Supercar", Pace.Super },
        { 22, "Hypercar", Pace.Super },
        { 23, "Chopper", Pace.Motorbike },
        { 24, "Tow_Truck", Pace.Heavy },
        { 25, "Fire_Truck", Pace.Heavy },
        { 26, "School_Bus", Pace.Heavy },
        { 27, "Vintage_Car", Pace.Utility },
        { 28, "Dirt_Bike", Pace.Motorbike },
        { 29, "Longboard", Pace.Board },
        { 30, "Cargo_Van", Pace.Utility },
    };

    /// <summary>Speed after six seconds of full throttle from a standstill, km/h.</summary>
    private static (float Min, float Max) SixSecondSpeed(Pace pace) => pace switch
    {
        Pace.Heavy => (30f, 70f),
        Pace.Utility => (50f, 100f),
        Pace.Everyday => (70f, 120f),
        Pace.Sporty => (100f, 160f),
        Pace.Super => (140f, 240f),
        Pace.Motorbike => (90f, 180f),
        Pace.Quad => (60f, 100f),
        Pace.Bicycle => (22f, 36f),
        Pace.Board => (15f, 30f),
        _ => throw new ArgumentOutOfRangeException(nameof(pace), pace, null),
    };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Drives_as_its_kind_should(int number, string name, Pace pace)
    {
        var drive = new TestDrive(number);
        Assert.Equal(name, drive.Model.Name);

        // in: the vehicle is the player's, its camera is live
        Assert.True(drive.Seated, "the player is in the seat");
        Assert.Equal("Player_Vehicle", drive.Vehicle.Name);
        Assert.False(drive.City.Character.ActiveSelf);
        Assert.True(drive.City.Active(drive.Model.UsesBikeKit ? "Moto_Camera" : "Car_Camera"));
        Assert.False(drive.City.Active(drive.Model.UsesBikeKit ? "Car_Camera" : "Moto_Camera"));
        Assert.False(drive.City.Active("Player_Camera"));

        // the open road: six seconds of full throttle west along the high street
        var start = drive.Position;
        drive.Keys(6f, Key.W);
        var (slowest, fastest) = SixSecondSpeed(pace);
        Assert.InRange(drive.Kmh, slowest, fastest);
        Assert.True(drive.Ride.FastestKmh <= drive.Model.Body.TopSpeedKmh * 1.02f, $"no faster than its top speed: {drive.Ride}");
        Assert.True(MathF.Abs(drive.Position.Z - start.Z) < 0.5f && drive.Position.X < start.X - 20f, $"straight ahead down the street, got to {drive.Position}");
        StaysOnItsWheels(drive, "on the straight");

        // a hard swerve at speed, out from the kerb and back: full lock left, right, left
        drive.Watching();
        float heading = drive.Heading;
        drive.Keys(0.5f, Key.W, Key.A);
        Assert.True(Turned(heading, drive.Heading) > 2f, "it answers the steering");
        drive.Keys(1f, Key.W, Key.D);
        drive.Keys(0.5f, Key.W, Key.A);
        StaysOnItsWheels(drive, "in the swerve");

        // the brakes bring it to a stop; held on, they take it backwards (a board stays put)
        drive.Watching();
        Assert.True(drive.KeysUntil(() => drive.ForwardKmh < 0.5f, 10f, Key.S), $"stopping on the brakes: still at {drive.Kmh:0} km/h");
        var stopped = drive.Position;
        drive.Keys(3f, Key.S);
        if (pace == Pace.Board)
        {
            Assert.True(Vector3.Distance(stopped, drive.Position) < 0.3f, "a board does not roll backwards on the brake");
        }
        else
        {
            Assert.True(-drive.ForwardKmh is > 5f and < 35f, $"reversing at {-drive.ForwardKmh:0.0} km/h, stopped at {stopped}");
            Assert.True(Vector3.Dot(drive.Position - stopped, drive.Vehicle.Transform.Forward) < -1f, "reversing");
            Assert.True(drive.KeysUntil(() => drive.Kmh < 0.5f, 5f, Key.W), "the throttle stops the reversing");
        }
        StaysOnItsWheels(drive, "braking and reversing");

        // full lock and throttle from a standstill
        drive.Watching();
        heading = drive.Heading;
        var turnFrom = drive.Position;
        drive.Keys(2f, Key.W, Key.A);
        Assert.True(Turned(heading, drive.Heading) > 20f, $"a tight turn: it turned {Turned(heading, drive.Heading):0} degrees, from {turnFrom} to {drive.Position}");
        StaysOnItsWheels(drive, "in the full-lock turn");

        // out while still rolling: the vehicle left behind stops by itself, and the player gets back in
        drive.LineUp(new Vector3(SquareLaneX, 0f, SquareHeadZ), 180f);
        Assert.True(drive.KeysUntil(() => drive.Kmh >= 12f, 5f, Key.W), "pulling away");
        drive.Keys(0f);
        drive.City.Tap(Key.E);
        Assert.False(drive.Seated, $"getting out at {drive.Kmh:0} km/h");
        Assert.True(drive.KeysUntil(() => drive.Kmh < 0.1f, 6f), $"the vehicle left rolling stops: still at {drive.Kmh:0.0} km/h");
        StandsBeside(drive, 0.3f, 8f);
        Assert.True(drive.City.Active(drive.Model.UsesBikeKit ? "Button_Enter_Moto" : "Button_Enter_Car"), "still at the door, the button is there to get back in");
        drive.City.Tap(Key.E);
        drive.City.Frames(2);
        Assert.True(drive.Seated && !drive.City.Character.ActiveSelf, "back in");

        // across the town square into the shop beyond it: it stops at the wall
        drive.LineUp(new Vector3(SquareLaneX, 0f, SquareHeadZ), 180f);
        float wall = ShopFaceAcrossTheSquare(drive);
        drive.Watching();
        drive.KeysUntil(() => drive.BodyBox().Min.Z < wall + 2f, 30f, Key.W);
        drive.Keys(2f, Key.W);
        var box = drive.BodyBox();
        Assert.True(box.Min.Z > wall - 0.1f, $"the front stays outside the shop (front at z {box.Min.Z:0.00}, wall at {wall:0.00})");
        Assert.True(box.Min.Z < wall + 1f, $"it got to the wall (front at z {box.Min.Z:0.00}, wall at {wall:0.00})");
        Assert.True(drive.Kmh < 2f, $"pushing at the wall it does not move: {drive.Kmh:0.0} km/h");
        StaysOnItsWheels(drive, "at the wall");

        // out again: the figure stands beside the vehicle, in the open
        drive.Keys(1f);
        drive.City.Tap(Key.E);
        drive.City.Frames(30);
        Assert.False(drive.Seated, "got out");
        var figure = drive.City.Character;
        Assert.True(figure.ActiveSelf);
        Assert.Null(figure.Parent);
        Assert.True(drive.City.Active("Player_Camera"));
        StandsBeside(drive, 0.3f, 2f);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Parked_with_its_door_against_a_wall_the_player_gets_out_on_the_free_side(int number, string name, Pace pace)
    {
        _ = (name, pace);
        var drive = new TestDrive(number);
        drive.LineUp(new Vector3(SquareLaneX, 0f, SquareHeadZ), 180f);
        float wall = ShopFaceAcrossTheSquare(drive);
        // facing west along the shop front, the driver's side towards it
        drive.LineUp(new Vector3(SquareLaneX, 0f, wall + drive.Model.Body.Width / 2f + 0.05f), 270f);
        var parked = drive.Position;
        drive.City.Tap(Key.E);
        drive.City.Frames(30);
        Assert.False(drive.Seated, "got out");
        StandsBeside(drive, 0.3f, 2f);
        var side = drive.Vehicle.Transform.InverseTransformPoint(drive.City.Character.Transform.Position);
        Assert.True(side.X > 0f, $"out on the far side, at {side} in the vehicle's frame");
        Assert.True(Vector3.Distance(parked, drive.Position) < 0.1f, $"the vehicle was not shoved aside: it moved from {parked} to {drive.Position}");
        if (drive.Model.UsesBikeKit)
        {
            Assert.False(drive.City.Active("Button_Enter_Moto"), "away from the seat, no button to get on");
            Assert.False(drive.Vehicle.GetComponent<Roadtown.Kits.Motorbikes.BikeController>()!.canControl, "the vehicle left behind loses control");
            return;
        }
        // a car is within reach from the free side too, so the one left with its door against the wall can be taken again
        Assert.True(drive.City.Active("Button_Enter_Car"), "from the free side, the button to get back in");
        drive.City.Tap(Key.E);
        drive.City.Frames(5);
        Assert.True(drive.Seated, "back in the car from the free side");
    }

    /// <summary>The walking figure stands on the ground beside the vehicle (between the gaps given), in the open.</summary>
    private static void StandsBeside(TestDrive drive, float nearest, float farthest)
    {
        var feet = drive.City.Character.Transform.Position;
        Assert.InRange(feet.Y, -0.05f, 0.1f);
        float gap = Gap(drive.BodyBox(), feet);
        Assert.True(gap > nearest && gap < farthest, $"the figure stands beside the vehicle, {gap:0.00} m from its body");
        var solids = new CityScan.Buckets(CityScan.Solids(drive.City.World));
        var inside = solids.FirstOverlap(feet + new Vector3(-0.35f, 0.1f, -0.35f), feet + new Vector3(0.35f, 1.8f, 0.35f));
        Assert.True(inside == null, $"the figure stands in the open, not in '{inside?.Name}'");
    }

    private static void StaysOnItsWheels(TestDrive drive, string where)
    {
        var ride = drive.Ride;
        Assert.True(ride.LeastUpright > 0.98f, $"upright {where}: {ride}");
        Assert.True(ride.LowestY > -0.05f, $"not sunk into the road {where}: {ride}");
        Assert.True(ride.HighestY < 0.15f, $"not lifted off the road {where}: {ride}");
        Assert.True(ride.AirborneFrames == 0, $"wheels on the road {where}: {ride}");
        Assert.True(ride.CameraInsideFrames == 0, $"the chase camera stays out of the vehicle {where}: {ride}");
    }

    /// <summary>The street-side face of the first building south of the square's west lane.</summary>
    private static float ShopFaceAcrossTheSquare(TestDrive drive)
    {
        float half = drive.Model.Body.Width / 2f;
        var ahead = CityScan.Solids(drive.City.World)
            .Where(b => b.Min.X < SquareLaneX + half && b.Max.X > SquareLaneX - half && b.Max.Z < drive.Position.Z && b.Min.Y < 0.5f)
            .OrderByDescending(b => b.Max.Z)
            .First();
        Assert.True(ahead.Max.Z < -30f, $"the lane across the square is clear, but '{ahead.Name}' stands at z {ahead.Max.Z}");
        return ahead.Max.Z;
    }

    /// <summary>Horizontal distance from a point to a box (0 inside).</summary>
    private static float Gap(CityScan.Box box, Vector3 p)
    {
        float dx = MathF.Max(0f, MathF.Max(box.Min.X - p.X, p.X - box.Max.X));
        float dz = MathF.Max(0f, MathF.Max(box.Min.Z - p.Z, p.Z - box.Max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static float Turned(float from, float to) => MathF.Abs(Roadtown.Engine.Mathematics.Euler.Signed(to - from));
}
