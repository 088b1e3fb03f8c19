/*
 * Checks the vehicle list and the bodies built from it. VehicleBodies.Design gives the figures of
 * a numbered vehicle, and VehicleBodies.Build hangs the matching objects under a root; the tests
 * compare the two, looking up parts by name and measuring meshes with BodyBounds. Built makes a
 * new world and root for each call, so vehicles in one test share no scene. The remaining tests
 * cover paint, colours, liveries and the arguments that Build and WheelPosition refuse.
 */
using System.Numerics;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Tests.Content.Vehicles;

public class VehicleBodiesTests
{
    /// <summary>
    /// Runs from 1 because entry 0 of the list is null; a vehicle added to the list joins these
    /// theories through Count.
    /// </summary>
    public static TheoryData<int> Numbers => new(Enumerable.Range(1, VehicleBodies.Count));

    private static GameObject Built(int number, out World world)
    {
        world = new World();
        var root = world.CreateObject("Vehicle");
        VehicleBodies.Build(root, number);
        return root;
    }

    [Fact]
    public void The_list_holds_thirty_vehicles_by_number_with_entry_zero_unused()
    {
        // Thirty vehicles plus the null at index 0 make 31 entries, which lets a vehicle's number
        // serve directly as its index.
        Assert.Equal(31, VehicleBodies.All.Count);
        Assert.Null(VehicleBodies.All[0]);
        for (int n = 1; n <= 30; n++) Assert.Equal(n, VehicleBodies.All[n]!.Number);
        Assert.Equal(30, VehicleBodies.All.Skip(1).Select(s => s!.DisplayName).Distinct().Count());
    }

    [Theory]
    [InlineData(1, VehicleKind.Car, "Hatchback")]
    [InlineData(4, VehicleKind.Car, "Taxi")]
    [InlineData(7, VehicleKind.Police, "Police Car")]
    [InlineData(8, VehicleKind.PoliceMotorbike, "Police Motorbike")]
    [InlineData(9, VehicleKind.Ambulance, "Ambulance")]
    [InlineData(10, VehicleKind.Bus, "City Bus")]
    [InlineData(12, VehicleKind.MonsterTruck, "Monster Truck")]
    [InlineData(15, VehicleKind.Quad, "Quad Bike")]
    [InlineData(16, VehicleKind.Bmx, "BMX")]
    [InlineData(17, VehicleKind.Skateboard, "Skateboard")]
    [InlineData(25, VehicleKind.Truck, "Fire Truck")]
    [InlineData(29, VehicleKind.Skateboard, "Longboard")]
    [InlineData(30, VehicleKind.Van, "Cargo Van")]
    public void Vehicles_keep_their_garage_order(int number, VehicleKind kind, string name)
    {
        var vehicle = VehicleBodies.Design(number);

        Assert.Equal((kind, name), (vehicle.Kind, vehicle.DisplayName));
    }

    /// <summary>
    /// The ranges bound the design length only; the size of the built meshes is checked against
    /// that length in a separate test.
    /// </summary>
    [Theory]
    [InlineData(1, 3.6f, 4.4f)]
    [InlineData(10, 10.5f, 12.5f)]
    [InlineData(11, 7f, 9f)]
    [InlineData(13, 1.9f, 2.3f)]
    [InlineData(16, 1.5f, 1.9f)]
    [InlineData(17, 0.7f, 0.9f)]
    public void Sizes_are_real_world(int number, float shortest, float longest)
    {
        Assert.InRange(VehicleBodies.Design(number).Length, shortest, longest);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_body_has_its_named_parts(int number)
    {
        var vehicle = VehicleBodies.Design(number);
        var root = Built(number, out _);

        Assert.NotNull(root.FindChild("Body"));
        Assert.NotNull(root.FindChild("Seat"));
        var wheels = vehicle.IsTwoWheeler ? new[] { "Wheel_F", "Wheel_R" } : new[] { "Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR" };
        // The comparison includes order, so WheelNames has to list front before rear and left
        // before right.
        Assert.Equal(wheels, vehicle.WheelNames);
        foreach (var name in wheels)
        {
            var wheel = root.FindChild(name)!;
            Assert.Equal(vehicle.WheelPosition(name), wheel.Transform.LocalPosition);
            Assert.NotNull(wheel.FindChild("Tyre"));
        }
        foreach (var name in new[] { "Headlight_L", "Headlight_R", "Taillight_L", "Taillight_R" })
        {
            // A missing object and an object without a LightFlare both come out as null here, so a
            // vehicle without lights may satisfy the check either way.
            var light = root.FindChild(name)?.GetComponent<LightFlare>();
            if (!vehicle.HasLights)
            {
                Assert.Null(light);
                continue;
            }
            Assert.NotNull(light);
            Assert.True(light.NightOnly, name);
            // Only the two names starting with "Head" may cast a beam; the tail lights have to
            // glow without one.
            Assert.Equal(name.StartsWith("Head", StringComparison.Ordinal), light.CastsBeam);
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_body_fills_its_collider_and_the_wheels_stand_on_the_ground(int number)
    {
        var vehicle = VehicleBodies.Design(number);
        var root = Built(number, out _);
        var (min, max) = BodyBounds.Of(root);
        var size = max - min;
        // The allowance for bumpers and other overhang grows with length: a 4 m vehicle gets 0.12
        // + 0.4 = 0.52, so its meshes may span 3.4 to 4.52 along Z.
        float slack = 0.12f + 0.1f * vehicle.Length;

        Assert.InRange(size.Z, vehicle.Length * 0.85f, vehicle.Length + slack);
        // For a width of 2 the meshes may span 1.2 to 2.3, which leaves room for parts that stick
        // out at the sides.
        Assert.InRange(size.X, vehicle.Width * 0.6f, vehicle.Width + 0.1f + 0.1f * vehicle.Width);
        // Height is measured from the ground, so the clearance is added to both limits before
        // comparing the top of the meshes.
        Assert.InRange(max.Y, vehicle.GroundClearance + vehicle.Height * 0.8f, vehicle.GroundClearance + vehicle.Height + 0.35f);
        Assert.True(min.Y >= -0.01f, $"{vehicle.DisplayName} reaches below the ground ({min.Y})");
        foreach (var name in vehicle.WheelNames)
        {
            var at = vehicle.WheelPosition(name);
            // A wheel centre exactly one radius up puts the bottom of the wheel at Y = 0, the
            // ground.
            Assert.Equal(vehicle.WheelRadius, at.Y);
            // The distance from the middle to the wheel centre plus the radius is the wheel's
            // outermost point along Z, and it must stay within half the length, give or take 0.01.
            Assert.True(MathF.Abs(at.Z) + vehicle.WheelRadius <= vehicle.Length / 2f + 0.01f, $"{name} of {vehicle.DisplayName} sticks out of the body");
        }
        Assert.InRange(vehicle.SeatPosition.Y, 0.05f, vehicle.GroundClearance + vehicle.Height);
    }

    [Fact]
    public void Each_vehicle_is_told_apart_by_kind_and_colour()
    {
        var vehicles = VehicleBodies.All.Skip(1).Select(s => s!).ToList();

        foreach (var a in vehicles)
        {
            // Taking only higher numbers compares each pair once and keeps a vehicle from being
            // compared with itself.
            foreach (var b in vehicles.Where(b => b.Number > a.Number && b.Kind == a.Kind))
            {
                float d = MathF.Abs(a.BodyColor.R - b.BodyColor.R) + MathF.Abs(a.BodyColor.G - b.BodyColor.G) + MathF.Abs(a.BodyColor.B - b.BodyColor.B);
                // The && binds before the ||, so a colour distance above 0.25 is enough alone,
                // while one between 0.1 and 0.25 passes only if the styles differ. Colours (0.8,
                // 0.2, 0.2) and (0.7, 0.2, 0.15) are 0.15 apart and therefore need different
                // styles.
                Assert.True(d > 0.25f || a.Style != b.Style && d > 0.1f, $"{a.DisplayName} and {b.DisplayName} look alike");
            }
        }
    }

    [Theory]
    [InlineData(7, "Siren_Red", "Siren_Blue")]
    [InlineData(8, "Siren_Red", "Siren_Blue")]
    [InlineData(9, "Siren_Red", "Siren_Blue")]
    [InlineData(9, "Livery_Cross", "Livery_Stripe")]
    [InlineData(4, "Sign_Taxi", "Sign_Driver")]
    [InlineData(10, "Windows", "DestinationSign")]
    [InlineData(26, "Windows", "StopArm")]
    [InlineData(25, "Ladder_Rail", "Siren_Red")]
    [InlineData(24, "Boom", "Beacon_Light")]
    public void Liveries_mark_the_service_vehicles(int number, string first, string second)
    {
        // The search starts at Body, so a marking attached elsewhere under the root would not be
        // found.
        var body = Built(number, out _).FindChild("Body")!;

        Assert.NotNull(body.FindChild(first));
        Assert.NotNull(body.FindChild(second));
    }

    [Fact]
    public void Police_lamps_flash_red_and_blue_and_the_taxi_shows_its_taxi_sign()
    {
        var police = Built(7, out _).FindChild("Body")!;
        Assert.True(police.FindChild("Siren_Red")!.GetComponent<LightFlare>()!.Color.R > 0.8f);
        Assert.True(police.FindChild("Siren_Blue")!.GetComponent<LightFlare>()!.Color.B > 0.8f);

        var taxi = Built(4, out _).FindChild("Body")!;
        Assert.True(taxi.FindChild("Sign_Taxi")!.ActiveSelf);
        // The driver sign has to exist but start hidden, as the lookup would otherwise fail before
        // ActiveSelf is read.
        Assert.False(taxi.FindChild("Sign_Driver")!.ActiveSelf);
    }

    [Fact]
    public void Repainting_changes_every_painted_panel_of_one_vehicle_only()
    {
        var first = Built(1, out _);
        var second = Built(1, out _);
        var paint = VehicleBodies.PaintOf(first)!;

        paint.Color = Color.Hex("#00ff00");

        // Panels count as painted when their material is the one PaintOf returned, so changing its
        // colour once reaches them all.
        var painted = BodyBounds.Meshes(first).Where(m => m.Material == paint).Select(m => m.GameObject.Name).ToList();
        Assert.Contains("Shell", painted);
        Assert.Contains("Roof", painted);
        // The second vehicle has the same number yet keeps the design colour, which shows that two
        // builds do not share one paint material.
        Assert.Equal(VehicleBodies.Design(1).BodyColor, VehicleBodies.PaintOf(second)!.Color);
        Assert.Null(VehicleBodies.PaintOf(new World().CreateObject("Bare")));
    }

    [Fact]
    public void The_bike_kit_rides_two_wheelers_quads_and_boards()
    {
        var bikeKit = VehicleBodies.All.Skip(1).Where(s => s!.UsesBikeKit).Select(s => s!.Kind).Distinct().Order().ToList();

        // Order sorts by enum value, so the expected kinds have to be written in that order and
        // not by vehicle number.
        Assert.Equal(new[] { VehicleKind.Motorbike, VehicleKind.PoliceMotorbike, VehicleKind.Bmx, VehicleKind.Skateboard, VehicleKind.Quad }, bikeKit);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(-1)]
    public void Numbers_outside_the_garage_are_refused(int number)
    {
        var root = new World().CreateObject("Vehicle");

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => VehicleBodies.Build(root, number));

        Assert.Contains("1..30", error.Message, StringComparison.Ordinal);
        // The number has to be checked before any part is created, so a refused build leaves the
        // root empty.
        Assert.Empty(root.Transform.Children);
    }

    [Fact]
    public void A_body_is_built_once_per_root_and_needs_a_root()
    {
        var root = Built(2, out _);

        // The second build is refused even though it asks for another number; changing a vehicle
        // takes a new root.
        Assert.Throws<InvalidOperationException>(() => VehicleBodies.Build(root, 3));
        Assert.Throws<ArgumentNullException>(() => VehicleBodies.Build(null!, 1));
    }

    [Fact]
    public void Wheel_names_are_checked()
    {
        Assert.Throws<ArgumentException>(() => VehicleBodies.Design(1).WheelPosition("Wheel_X"));
        // Y is the wheel radius, 0.31, and the positive Z shows that the front of a vehicle points
        // along +Z; X is 0 because a two-wheeler's wheels sit on the centre line.
        Assert.Equal(new Vector3(0f, 0.31f, 0.71f), VehicleBodies.Design(13).WheelPosition("Wheel_F"));
    }
}
