using System.Numerics;
using Roadtown.Content.Vehicles;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Hosting;
using Roadtown.Game.Player;
using Roadtown.Kits.Cars;

namespace Roadtown.Game.Tests.Player;

public sealed class CarCameraViewTests
{
    /// <summary>How far ahead of the vehicle's nose the road must show.</summary>
    private const float RoadAhead = 8f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_farther_and_the_close_view_see_the_road_ahead_over_the_roof_of_every_vehicle(int view)
    {
        var framing = new GameCameraFraming();
        Button_Camera.camera_number = view;
        try
        {
            foreach (var design in VehicleBodies.All)
            {
                if (design == null) continue;
                Vehicle_Type._camera_distance = design.CameraDistance;
                Vehicle_Type._camera_height = design.CameraHeight;
                float behind = framing.CameraDistance, high = framing.CameraHeight;
                float tail = -design.Length / 2, road = design.Length / 2 + RoadAhead;
                // the sight line from the camera down to the road ahead, where it passes over the vehicle's tail
                float sightOverTail = high * (road - tail) / (road + behind);
                float roof = design.GroundClearance + design.Height;
                Assert.True(sightOverTail > roof,
                    $"{design.DisplayName}: in view {view} the roof hides the road {RoadAhead} m ahead ({sightOverTail:0.00} m over the tail, roof {roof:0.00} m)");
            }
        }
        finally
        {
            Button_Camera.camera_number = 0;
        }
    }

    /// <summary>How far past the front bumper, at most, the road straight ahead must show in every camera step.</summary>
    private const float RoadFromBumper = 10f;

    /// <summary>The vehicles driven with the car kit, whose chase camera steps through the camera button's views.</summary>
    public static TheoryData<int> CarKitVehicles()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= PlayerVehicleCatalogue.Count; n++)
        {
            if (!PlayerVehicleCatalogue.Get(n).Body.UsesBikeKit) data.Add(n);
        }
        return data;
    }

    /// <summary>
    /// Each vehicle under control publishes its camera values and its kind (so its field of view); in each camera
    /// step the road straight ahead shows from a few metres past the bumper, over the roof and above the view's lower
    /// edge, and the top of the view reaches far down the road.
    /// </summary>
    [Theory]
    [MemberData(nameof(CarKitVehicles))]
    public void Every_camera_step_of_every_vehicle_shows_the_road_from_a_few_metres_past_the_bumper(int number)
    {
        ProcessFields.ResetToLaunchValues(new[] { typeof(Vehicle_Type).Assembly, typeof(CarController).Assembly });
        var world = new World(new WorldServices { Exceptions = ExceptionPolicy.Rethrow });
        var vehicle = world.Spawn(PlayerVehicles.Template(number), Vector3.Zero, Quaternion.Identity);
        var design = PlayerVehicleCatalogue.Get(number).Body;
        var sight = new RoadSight(vehicle, design.Length / 2);
        var kind = vehicle.GetComponent<Vehicle_Type>()!;
        var car = vehicle.GetComponent<CarController>()!;
        // seated after the vehicle's first frame, as the entry trigger seats the player
        world.Frame(1 / 60f);
        car.canControl = true;
        world.Frame(1 / 60f);
        Assert.True(kind.canControl, $"{design.DisplayName} is under control");
        float fov = Camera_FieldOfView.KindFieldOfView() ?? 50f;

        var steps = new List<(string Step, float Distance, float Height, float Offset)>();
        var framing = new GameCameraFraming();
        try
        {
            for (int step = 0; step < 3; step++)
            {
                Button_Camera.camera_number = step;
                steps.Add(($"step {step}", framing.CameraDistance, framing.CameraHeight, framing.CameraOffset));
            }
        }
        finally
        {
            Button_Camera.camera_number = 0;
        }
        float tailTop = design.GroundClearance + design.Height;
        var seen = steps.Select(s => (s.Step, s.Distance, s.Height, s.Offset, Road: sight.RoadFrom(s.Distance, s.Height, s.Offset, fov))).ToList();
        foreach (var s in steps)
        {
            // the top of the tail stays above the view's lower edge, so the vehicle itself is in the picture
            float lowerEdge = MathF.Atan2(s.Height - s.Offset, s.Distance) + fov * 0.5f * MathF.PI / 180f;
            Assert.True(MathF.Atan2(s.Height - tailTop, s.Distance - design.Length / 2) < lowerEdge, $"{design.DisplayName}: in {s.Step} its tail is under the view");
        }
        Assert.True(seen.All(s => s.Road <= RoadFromBumper),
            $"{design.DisplayName} (field of view {fov}°): " + string.Join("; ", seen.Select(s =>
                $"{s.Step} ({s.Distance:0.0} m back, {s.Height:0.0} m up, looking at {s.Offset:0.0} m) shows the road from {s.Road:0.0} m past the bumper")));
    }
}
