using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Game.Player;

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
}
