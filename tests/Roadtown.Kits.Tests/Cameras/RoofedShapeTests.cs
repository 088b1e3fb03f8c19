/*
 * Tests that the chase camera keeps out of a trigger volume when it carries a CameraBlocker. The
 * same scene runs with and without the marker, and the outcome is read from the view's position
 * and LastPullIn after three frames.
 */
using System.Numerics;
using Roadtown.Engine.Physics;
using Roadtown.Kits.Cameras;
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Cameras;

public sealed class RoofedShapeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reversed_under_an_awning_the_chase_camera_keeps_clear_of_it(bool blocker)
    {
        using var kit = new KitWorld();
        kit.Host.CameraDistance = 6f;
        kit.Host.CameraHeight = 2f;
        // an awning over the pavement behind the car, a trigger the car would pass under; only a marked one counts
        var awning = kit.World.CreateObject("Shop_Awning");
        awning.Transform.Position = new Vector3(0, 2.2f, -5f);
        awning.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(12f, 0.8f, 3f); });
        if (blocker) awning.Add<CameraBlocker>();
        var car = kit.Car();
        var rig = kit.World.CreateObject("Car_Camera");
        var view = kit.World.CreateObject("View", rig);
        view.Transform.LocalPosition = new Vector3(0, 0, -6f);
        var camera = rig.Add<CarCamera>(c => c.View = view.Transform);
        CarCamera.target = car.GameObject;
        CarCamera.update_target = true;
        kit.Frames(3);

        var p = camera.View!.Position;
        bool inside = MathF.Abs(p.X) < 6f && MathF.Abs(p.Y - 2.2f) < 0.4f && MathF.Abs(p.Z + 5f) < 1.5f;
        // Six metres back and 2 m up is (0, 2, -6), within the awning's height of 1.8 to 2.6 and
        // depth of -6.5 to -3.5. The unmarked row passes if the camera stays inside or is not
        // pulled in.
        Assert.Equal(blocker, !inside && camera.LastPullIn > 0f);
    }
}
